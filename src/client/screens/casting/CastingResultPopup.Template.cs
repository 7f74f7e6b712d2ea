using System.Numerics;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class CastingResultPopup
{
    private const float Width = 600;
    private const float Height = 960;
    private const float StageWidth = 560;
    private const float StageHeight = 740;
    private const float StageY = 30;

    /// <summary>The two candidates' feet, their size, and the scout's behind them.</summary>
    private const float AnchorX = 132;
    private const float AnchorY = -270;
    private const float CandidateScale = 1.7f;
    private const float ScoutY = -70;
    private const float ScoutScale = 1.25f;

    /// <summary>The aura under a candidate, and where the reveal's effect bursts above the feet.</summary>
    private const float AuraScale = 1.5f;
    private const float AuraLift = 120;
    private const float RevealEffectLift = 140;

    private const float BeamWidth = 250;
    private const float BeamHeight = 680;
    private const float CountY = -420;
    private const float CountWidth = 380;
    private const float CountHeight = 72;

    /// <summary>How dark the stage goes around the light.</summary>
    private const float DarkAlpha = 0.6f;

    /// <summary>Sorting offsets of what is drawn between the popup's own panel and the cast unit.</summary>
    private const int ScoutDepth = 1;
    private const int BlackDepth = 3;
    private const int LightDepth = 4;
    private const int AuraDepth = 4;

    /// <summary>The three stages: a street corner, a showcase stage with curtains, and a gala under gold.</summary>
    private static readonly Stage[] s_stages =
    [
        new(Util.hexToColor("f4c98f"), Util.hexToColor("c98b5a"), Curtains: false, Valance: false, Effect: null, Set: StreetSet),
        new(Util.hexToColor("5b4a8a"), Util.hexToColor("3b2f63"), Curtains: true, Valance: false, Effect: EffectTemplates.TrainerRecruit),
        new(Util.hexToColor("2b2350"), Util.hexToColor("8a6a2b"), Curtains: true, Valance: true, Effect: EffectTemplates.Firecracker),
    ];

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.CastingResult_1), () => Build(s_stages[0]));
        Templates.Register(UIManager.TemplatePath(Type.CastingResult_2), () => Build(s_stages[1]));
        Templates.Register(UIManager.TemplatePath(Type.CastingResult_3), () => Build(s_stages[2]));
    }

    private static Node Build(Stage stage)
    {
        var root = Kit.Popup<CastingResultPopup>(title: "Casting_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton,
            content: (popup, title) =>
            {
                popup.titleLabel = title;
                popup.revealEffect = stage.Effect;
                return
                [
                    Backdrop(stage).At(0, StageY),
                    Scout(popup).At(0, ScoutY),
                    Anchors(popup),
                    Dark(popup).At(0, StageY),
                    Lights(popup),
                    Countdown(popup).At(0, CountY),
                ];
            });
        var window = root.GetComponent<UIWindow>()!;
        var popup = root.GetComponent<CastingResultPopup>()!;
        window.notifyUpdateAlpha = true;
        popup.effectParent = window.WindowContent;
        // The panels lie between the dummy and the cast unit: the dark falls on the dummy, the light behind the chosen one.
        popup.blackPanel!.Depth = popup.blackPanel.SortingOrder = BlackDepth;
        popup.lightPanel!.Depth = popup.lightPanel.SortingOrder = LightDepth;
        if (popup.scout != null)
            window.childSkeletonObj.Add(popup.scout);
        foreach (var aura in popup.auras)
            window.childSkeletonObj.Add(aura);
        return root;
    }

    /// <summary>The street audition's set: a corner at dusk, drawn at the stage's size with its own frame.</summary>
    private const string StreetSet = "casting_street";

    /// <summary>The stage: a wall, a floor, and for the finer castings curtains and a valance; or a set drawn whole.</summary>
    private static Node Backdrop(Stage stage)
    {
        if (stage.Set != null)
            return Kit.Picture(stage.Set, StageWidth, StageHeight, "Stage");
        var node = Kit.Plate(KitLook.Slot, StageWidth, StageHeight, stage.Wall, "Stage");
        var floorHeight = StageHeight * 0.3f;
        node.AddChild(Kit.Plate(KitLook.Slot, StageWidth - 8, floorHeight, stage.Floor, "Floor")
            .At(0, -StageHeight / 2 + floorHeight / 2 + 4));
        node.AddChild(Kit.Picture("title_glow", 420, 300, "Glow").At(0, 40));
        if (stage.Curtains)
        {
            node.AddChild(Kit.Picture("title_curtain", 110, StageHeight - 8, "CurtainLeft").At(-StageWidth / 2 + 59, 0));
            var right = Kit.Picture("title_curtain", 110, StageHeight - 8, "CurtainRight").At(StageWidth / 2 - 59, 0);
            right.LocalScale = new Vector2(-1, 1);
            node.AddChild(right);
        }
        if (stage.Valance)
            node.AddChild(Kit.Picture("title_valance", StageWidth - 8, 120, "Valance").At(0, StageHeight / 2 - 64));
        return node;
    }

    private static Node Scout(CastingResultPopup popup)
    {
        var holder = UnitModels.Posed("Scout", "scout", "scout", ScoutScale, ScoutDepth, out popup.scout);
        // The scout waits off stage until the reveal calls it.
        foreach (var figure in holder.Children)
            figure.SetActive(false);
        return holder;
    }

    private static Node Anchors(CastingResultPopup popup)
    {
        var group = new Node("Candidates");
        popup.modelParents = new Node[2];
        for (var i = 0; i < 2; i++)
        {
            var anchor = new Node($"Anchor{i}") { LocalScale = new Vector2(CandidateScale, CandidateScale) };
            popup.modelParents[i] = anchor;
            group.AddChild(anchor.At(i == 0 ? -AnchorX : AnchorX, AnchorY));
        }
        return group;
    }

    private static Node Dark(CastingResultPopup popup)
    {
        var node = new Node("BlackPanel");
        popup.blackPanel = node.AddComponent(new Panel { Alpha = 0 });
        node.AddChild(Kit.Plate(KitLook.Slot, StageWidth, StageHeight, Color.Black.WithAlpha(DarkAlpha), "Dark"));
        return node;
    }

    /// <summary>A beam and an aura over each anchor; the reveal shows the pair over the cast unit.</summary>
    private static Node Lights(CastingResultPopup popup)
    {
        var node = new Node("LightPanel");
        popup.lightPanel = node.AddComponent(new Panel { Alpha = 0 });
        popup.lightObjects = new Node[2];
        popup.auras = new SkeletonAnimation[2];
        var rig = PackagedResources.Skeleton("skeletons/aura");
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -AnchorX : AnchorX;
            var light = new Node($"Light{i}");
            light.AddChild(Kit.Picture("title_spotlight", BeamWidth, BeamHeight, "Beam").At(0, AnchorY + BeamHeight / 2 - 30));
            popup.lightObjects[i] = light;
            node.AddChild(light.At(x, 0));
            var aura = new Node($"Aura{i}") { LocalScale = new Vector2(AuraScale, AuraScale) };
            if (rig != null)
            {
                var skeleton = SkeletonAnimation.AddTo(aura, rig);
                skeleton.Color = Color.White.WithAlpha(0);
                if (aura.GetComponent<SkeletonRenderer>() is { } renderer)
                    renderer.SortingOrder = AuraDepth;
                popup.auras[i] = skeleton;
            }
            aura.SetActive(false);
            node.AddChild(aura.At(x, AnchorY + AuraLift));
        }
        if (rig == null)
            popup.auras = [];
        return node;
    }

    private static Node Countdown(CastingResultPopup popup)
    {
        var pill = Kit.Plate(KitLook.DarkPill, out var frame, CountWidth, CountHeight, name: "Count");
        popup.btnFrame = frame;
        pill.AddChild(Kit.Label("Text", out popup.btnText, CountWidth - 40, KitLook.ButtonTextSize, color: KitLook.White)
            .At(0, 1));
        return pill;
    }
}
