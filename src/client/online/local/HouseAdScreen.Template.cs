/*
 * Builds the house ad's node tree and hands HouseAdScreen the nodes it drives while the spot runs.
 * Template lays out the stage, marks, texts and progress bar around one component instance, and
 * Star supplies the dancing figure or a still picture. Afterwards Open adapts the tree to rewarded
 * or plain ads, and Update moves the beam, sparkles, countdown and bar through the references
 * stored here.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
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

    /// <summary>The figure stands about 150 units tall; on the stage it is a head taller than that.</summary>
    private const float StarScale = 1.45f;
    private const string StarSkin = "singer_2";
    private const string StarAnimation = "action_2";

    /// <summary>Where the sparkles twinkle on the stage, and how large each is.</summary>
    private static readonly (float X, float Y, float Size)[] s_sparkles =
    [
        (-180, 330, 40), (190, 300, 34), (-150, 170, 26), (170, 150, 30), (0, 372, 24),
    ];

    /// <summary>The agency's star: one of the game's own singers, showing off on the stage.</summary>
    private static Node Star()
    {
        var node = new Node("Star") { LocalScale = new(StarScale, StarScale) };
        var rig = PackagedResources.Skeleton(UnitModels.RigPath);
        // Without the rig a still picture stands in. Its sizes are divided by StarScale because
        // the node's own scale multiplies them back, giving 170 by 220 on screen, and the offset
        // of half its height puts its foot at the node's origin, so both variants can be placed
        // alike.
        if (rig == null)
            return node.With(Kit.Picture("ad_star", 170 / StarScale, 220 / StarScale).At(0, 110 / StarScale));
        var figure = SkeletonAnimation.AddTo(node, rig);
        figure.SkinName = StarSkin;
        figure.AnimationName = StarAnimation;
        // Animate never touches the star, so the loop alone keeps it moving for the whole spot.
        figure.Loop = true;
        // Above the stage's panel: the star stands in front of the beam and the sparkles.
        node.GetComponent<SkeletonRenderer>()!.SortingOrder = LocalScreens.SortingOrder + 1;
        return node;
    }

    /// <summary>The spot, drawn in tree order: the stage, the beam and sparkles behind the star, then the marks and texts.</summary>
    public static Node Template()
    {
        var screen = new Node("HouseAd");
        screen.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder });
        var logic = new HouseAdScreen { progressWidth = BarWidth };

        var stage = Kit.Picture("ad_stage", 560, 500, "Stage").At(0, StageY);
        var beam = Kit.Picture("ad_spotlight", out var beamPicture, 240, 420, "Spotlight");
        // Pivoting at the top centre makes the beam swing from its upper end when Animate rotates
        // it. It hangs from y = 168 + 236 = 404 down to -16.
        beamPicture.Pivot = new(0.5f, 1);
        logic.spotlight = beam.At(0, StageY + 236);
        // Positions are relative to the screen, not the stage, since the sparkles become the
        // screen's children. Array order matters too: Animate shifts each one's phase by its
        // index.
        logic.sparkles = [.. s_sparkles.Select((s, i) => Kit.Picture("ad_sparkle", s.Size, s.Size, $"Sparkle{i}").At(s.X, s.Y))];
        logic.star = Star().At(0, StageY - 142);

        var chip = Kit.Plate("ad_chip", 124, 46, name: "AdMarker").At(-232, TopRow)
            .With(Kit.Text("Online_Ad_Marker", 104, KitLook.SmallSize + 2).At(0, 2));
        logic.ring = Kit.Picture("loading_plate", 60, 60, "Countdown").At(186, TopRow).With(
            Kit.Picture("ad_ring", 60, 60, "Ring"),
            Kit.Label("Seconds", out logic.ringLabel, 40, KitLook.BodySize, color: KitLook.Cream));
        logic.closeButton = CloseButton(logic.Close).At(260, TopRow);

        var logo = Kit.Picture("ad_logo", 84, 84, "Logo").At(0, -134);
        var agency = Kit.Text("Online_Ad_Agency", out var agencyLabel, 560, 44, color: Yellow, name: "Agency").At(0, -206);
        Kit.Outlined(agencyLabel).OutlineWidth = 3;
        var slogan = Kit.Text("Online_Ad_Slogan", 560, 28, color: KitLook.Cream, name: "Slogan").At(0, -258);
        var tagline = Kit.Text("Online_Ad_Tagline", 560, 24, color: Mint, name: "Tagline").At(0, -298);
        // Open hides this label for an ad without a reward and moves the progress bar to its
        // position.
        var reward = Kit.Text("Online_Ad_RewardIn", out logic.rewardLabel, 560, 30, color: Yellow, name: "Reward").At(0, -372);
        logic.hint = Kit.Text("Online_Ad_WatchHint", 560, KitLook.SmallSize, color: KitLook.Cream.WithAlpha(0.8f), name: "Hint").At(0, -412);

        // The fill starts as a square, the same minimum width Update keeps. With its pivot on the
        // left edge at x = -260, widening it to 520 grows it rightwards only, ending at 260.
        var bar = Kit.Plate("ad_bar_fill", out logic.progressFill, BarHeight, BarHeight, name: "Fill").At(-BarWidth / 2, 0);
        logic.progressFill.Pivot = new(0, 0.5f);
        var track = logic.progress = Kit.Plate("ad_bar", BarWidth + 8, BarHeight + 8, name: "Progress").At(0, -470).With(bar);

        // Awake hides closeButton and writes to ringLabel, so both must be assigned before it
        // runs.
        screen.AddComponent(logic);
        return Kit.Ordered(screen.With([
            Cover("Backdrop", Night), stage, beam, .. logic.sparkles, logic.star,
            chip, logic.ring, logic.closeButton, logo, agency, slogan, tagline, reward, logic.hint, track,
        ]));
    }
}
