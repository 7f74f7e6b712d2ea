using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class HouseAdScreen
{
    public const string TemplatePath = "Online/HouseAd";

    private const float TopRow = 508;
    private const float StageY = 168;
    private const float BarWidth = 520;
    private const float BarHeight = 22;

    /// <summary>Where the sparkles twinkle on the stage, and how large each is.</summary>
    private static readonly (float X, float Y, float Size)[] s_sparkles =
    [
        (-180, 330, 40), (190, 300, 34), (-150, 170, 26), (170, 150, 30), (0, 372, 24),
    ];

    public static Node Template()
    {
        var screen = new Node("HouseAd");
        screen.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder });
        var logic = new HouseAdScreen { progressWidth = BarWidth };

        var stage = Picture("Stage", "ad_stage", 560, 500, 1).At(0, StageY);
        var beam = Picture("Spotlight", "ad_spotlight", 240, 420, 2);
        beam.GetComponent<Sprite>()!.Pivot = new(0.5f, 1);
        logic.spotlight = beam.At(0, StageY + 236);
        logic.star = Picture("Star", "ad_star", 170, 220, 4).At(0, StageY - 38);
        logic.sparkles = [.. s_sparkles.Select((s, i) => Picture($"Sparkle{i}", "ad_sparkle", s.Size, s.Size, 3).At(s.X, s.Y))];

        var chip = Picture("AdMarker", "ad_chip", 92, 46, 5, SpriteKind.Sliced).At(-248, TopRow);
        chip.AddChild(Text("Label", "Online_Ad_Marker", 24, Ink, 76, 34, 6).At(0, 2));

        var ring = Picture("Countdown", "loading_plate", 60, 60, 5).At(186, TopRow);
        var fill = Picture("Ring", "ad_ring", 60, 60, 6);
        var digits = new Node("Seconds");
        logic.ringLabel = digits.AddComponent(new Label { FontSize = 26, Color = Cream, Width = 40, Height = 34, Depth = 7, MaxLines = 1 });
        logic.ring = ring.With(fill, digits);

        logic.closeButton = IconButton("Close", "ad_close", 64, 88, 8, logic.Close).At(260, TopRow);

        var logo = Picture("Logo", "ad_logo", 84, 84, 2).At(0, -134);
        var agency = Text("Agency", "Online_Ad_Agency", 44, Yellow, 560, 56, 2, out var agencyLabel).At(0, -206);
        agencyLabel.OutlineWidth = 3;
        agencyLabel.OutlineColor = Ink;
        agencyLabel.MaxLines = 1;
        var slogan = Text("Slogan", "Online_Ad_Slogan", 28, Cream, 560, 40, 2).At(0, -258);
        var tagline = Text("Tagline", "Online_Ad_Tagline", 24, Mint, 560, 32, 2).At(0, -298);

        var reward = Text("Reward", "Online_Ad_RewardIn", 30, Yellow, 560, 40, 2, out logic.rewardLabel).At(0, -372);
        logic.hint = Text("Hint", "Online_Ad_WatchHint", 22, Cream.WithAlpha(0.8f), 560, 30, 2).At(0, -412);

        var track = Picture("Progress", "ad_bar", BarWidth + 8, BarHeight + 8, 2, SpriteKind.Sliced).At(0, -470);
        var bar = Picture("Fill", "ad_bar_fill", BarHeight, BarHeight, 3, SpriteKind.Sliced).At(-BarWidth / 2, 0);
        logic.progressFill = bar.GetComponent<Sprite>()!;
        logic.progressFill.Pivot = new(0, 0.5f);
        track.AddChild(bar);

        screen.AddComponent(logic);
        return screen.With(
            Cover("Backdrop", Night),
            stage, beam).With(logic.sparkles).With(
            logic.star, chip, ring, logic.closeButton,
            logo, agency, slogan, tagline, reward, logic.hint, track);
    }
}
