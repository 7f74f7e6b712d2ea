using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class LeaderboardScreen
{
    public const string TemplatePath = "Online/Leaderboard";

    private const float FrameWidth = 580;
    private const float FrameHeight = 860;
    private const float CardWidth = 520;
    private const float CardHeight = 136;
    private const float BandMiddle = 40;

    public static Node Template()
    {
        var screen = new Node("Leaderboard");
        screen.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder });
        var logic = screen.AddComponent(new LeaderboardScreen());

        var frame = Picture("Frame", "popup_frame", FrameWidth, FrameHeight, 1, SpriteKind.Sliced);
        var title = Text("Title", "Online_Leaderboard_Title", 34, Cream, FrameWidth - 80, 48, 2, out var titleLabel)
            .At(0, FrameHeight / 2 - BandMiddle);
        titleLabel.MaxLines = 1;

        var scope = Picture("Scope", "ad_chip", 220, 46, 2, SpriteKind.Sliced).At(0, 312);
        scope.AddChild(Text("Label", "Online_Leaderboard_AllTime", 22, Ink, 196, 32, 3, out logic.scopeLabel).At(0, 2));

        var card = Picture("Profile", "online_card", CardWidth, CardHeight, 2, SpriteKind.Sliced).At(0, 196);
        var avatar = Picture("Avatar", "online_avatar", 96, 96, 3).At(-190, 4);
        var name = Plain("Name", 30, Ink, 360, 40, 3, out logic.nameLabel).At(50, 30);
        logic.nameLabel.Alignment = TextAlignment.Left;
        var state = Text("State", "Online_NotSignedIn", 30, Ink, 360, 40, 3, out logic.stateLabel).At(50, 30);
        logic.stateLabel.Alignment = TextAlignment.Left;
        var id = Text("Id", "", 20, Ink.WithAlpha(0.65f), 360, 28, 3, out logic.idLabel).At(50, -8);
        logic.idLabel.Alignment = TextAlignment.Left;
        logic.idLabel.MaxLines = 1;
        var local = Text("Where", "Online_Profile_Local", 20, ButtonInk, 360, 28, 3, out var localLabel).At(50, -40);
        localLabel.Alignment = TextAlignment.Left;
        card.With(avatar, name, state, id, local);

        var trophy = Picture("Trophy", "online_trophy", 140, 150, 2).At(0, 10);
        var empty = Text("Empty", "Online_Leaderboard_Empty", 32, Ink, 500, 44, 2).At(0, -104);
        var hint = Text("Hint", "Online_Leaderboard_EmptyHint", 22, Ink.WithAlpha(0.75f), 470, 96, 2, out var hintLabel).At(0, -184);
        hintLabel.LineSpacing = 4;
        var close = Button("Close", "new_bt_yellow", "Online_Close", ButtonInk, 280, 84, 2, logic.OnClickClose).At(0, -330);

        return screen.With(Cover("Dim", Color.Black.WithAlpha(0.6f)), frame.With(title, scope, card, trophy, empty, hint, close));
    }
}
