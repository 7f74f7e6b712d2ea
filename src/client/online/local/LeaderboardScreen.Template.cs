/*
 * Builds the leaderboard's node tree: a dimmed backdrop and a frame holding the scope chip, the
 * profile card, the empty-board message and two ways to close. The texts set here are only
 * defaults. LeaderboardScreen.Show overwrites the scope, name and id and switches the state label,
 * using the label references stored on the component during the build.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class LeaderboardScreen
{
    public const string TemplatePath = "Online/Leaderboard";

    private const float FrameWidth = 580;
    private const float FrameHeight = 860;
    private const float CardWidth = 520;
    private const float CardHeight = 156;
    private const float CardTextWidth = 360;
    private const float IdWidth = 480;

    public static Node Template()
    {
        var screen = new Node("Leaderboard");
        screen.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder });
        var logic = screen.AddComponent(new LeaderboardScreen());

        // The title is centred, so a close button's width is taken off both sides, though only the
        // right side has one.
        var title = Kit.Text("Online_Leaderboard_Title", FrameWidth - 80 - 2 * KitLook.CloseSize, KitLook.TitleSize, color: KitLook.Cream, name: "Title");
        // Centre line of the title band, 4 units below the frame's top edge, shared by the title
        // and the close button.
        var bandY = FrameHeight / 2 - KitLook.TitleBandHeight / 2 - 4;
        var scope = Kit.Plate("ad_chip", 220, 46, name: "Scope").At(0, 312)
            .With(Kit.Text("Online_Leaderboard_AllTime", out logic.scopeLabel, 196, KitLook.SmallSize).At(0, 2));

        // Name and State sit on the same spot, and Show leaves only one readable: a signed-in
        // player hides State, while a missing player empties Name.
        var card = Kit.Plate("online_card", CardWidth, CardHeight, name: "Profile").At(0, 186).With(
            Kit.Picture("online_avatar", 84, 84, "Avatar").At(-196, 18),
            Kit.Label("Name", out logic.nameLabel, CardTextWidth, 30, alignment: TextAlignment.Left).At(50, 36),
            Kit.Text("Online_NotSignedIn", out logic.stateLabel, CardTextWidth, 30, alignment: TextAlignment.Left, name: "State").At(50, 36),
            Kit.Text("", out logic.idLabel, IdWidth, KitLook.MinTextSize, color: KitLook.InkSoft, name: "Id").At(0, -50),
            Kit.Text("Online_Profile_Local", CardTextWidth, KitLook.MinTextSize, color: KitLook.OnYellow, alignment: TextAlignment.Left, name: "Where").At(50, 2));

        // The corner button and the bottom button share OnClickClose, which ignores a call once
        // the node is destroyed.
        var frame = Kit.Plate(KitLook.PopupFrame, FrameWidth, FrameHeight, name: "Frame").With(
            title.At(0, bandY),
            CloseButton(logic.OnClickClose).At(FrameWidth / 2 - KitLook.CloseSize / 2 - 10, bandY),
            scope,
            card,
            Kit.Picture("online_trophy", 140, 150, "Trophy").At(0, 10),
            Kit.Text("Online_Leaderboard_Empty", 500, 32, name: "Empty").At(0, -104),
            Kit.Text("Online_Leaderboard_EmptyHint", 470, KitLook.SmallSize, height: 96, color: KitLook.InkSoft, name: "Hint").At(0, -184),
            Button("Online_Close", logic.OnClickClose, ButtonStyle.Main, 280, KitLook.ButtonHeight, "CloseButton").At(0, -330));
        return Kit.Ordered(screen.With(Cover("Dim", Dim), frame));
    }
}
