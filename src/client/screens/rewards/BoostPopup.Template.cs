/*
 * Builds the boost popup's node tree and fills the widget fields that the popup's other half
 * refreshes while it is shown. RegisterTemplates files Build under the popup's template path, and
 * Build stacks four sections from top to bottom: description, stage, gauge and ad button. Each
 * section helper takes the popup under construction and stores its widgets in it as it goes, so a
 * widget left unassigned here is skipped by the null checks in the refresh methods.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class BoostPopup
{
    private const float Width = 560;
    private const float Height = 660;

    /// <summary>The producer's skin when the company names none.</summary>
    public const string DefaultProducerSkin = "producer_1";

    private const float DescY = 200;
    private const float DescHeight = 74;

    /// <summary>The stage the producer stands on: a sunk well with a glow behind the figure.</summary>
    private const float StageWidth = 480;
    private const float StageHeight = 250;
    private const float StageY = 30;
    private const float FigureScale = 1.45f;
    /// <summary>
    /// Measured from the stage's centre: with a half height of 125, the feet stand 29 above the
    /// well's lower edge.
    /// </summary>
    private const float FigureFeetY = -96;

    /// <summary>The figure draws over the window's own widgets; the burst of a charge two above it.</summary>
    private const int FigureSortingOffset = 2;
    private const int BoosterSceneAboveFigure = 2;

    private const float GaugeWidth = 440;
    private const float GaugeHeight = 40;
    private const float GaugeY = -130;
    private const float ButtonY = -228;
    private const float ButtonWidth = 280;

    private static readonly Color GlowTint = Color.FromBytes(0xff, 0xe6, 0x8a, 0xc0);

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.BoostPopup), Build);

    private static Node Build()
    {
        var root = Kit.Popup<BoostPopup>(title: "Boost_Title", height: Height, width: Width, onClose: p => p.OnClickCloseBtn, content: popup =>
        [
            Desc(popup).At(0, DescY),
            Stage(popup).At(0, StageY),
            Gauge(popup).At(0, GaugeY),
            AdButton(popup).At(0, ButtonY),
        ]);
        // Figure sets the model while the content is built, so it can join the window's skeleton
        // list only after Kit.Popup returns.
        if (root.GetComponent<BoostPopup>() is { model: { } model })
            root.GetComponent<UIWindow>()!.childSkeletonObj.Add(model);
        return root;
    }

    private static Node Desc(BoostPopup popup)
    {
        var node = Kit.Text(DescTerm, out var label, Width - 2 * KitLook.PopupPadding, KitLook.SmallSize, height: DescHeight,
            color: KitLook.InkSoft, name: "Desc");
        // The label is kept because ShowEarning swaps its term and colour between the normal text
        // and the warning.
        label.LineSpacing = 2;
        popup.descLabel = label;
        return node;
    }

    private static Node Stage(BoostPopup popup)
    {
        var stage = Kit.Plate(KitLook.ListWell, StageWidth, StageHeight, name: "Stage");
        var glow = Kit.Picture("effect_glow", out var glowSprite, 300, 300, "Glow").At(0, 10);
        glowSprite.Color = GlowTint;
        // Glow and sparkles share one parent, so Refresh shows or hides them with a single
        // SetActive; their differing periods keep the sparkles from moving in step.
        var spark = Kit.Group("Spark", glow,
            Sparkle(-150, 70, 30, 0.7f), Sparkle(140, 84, 26, 0.9f), Sparkle(-118, -40, 22, 0.8f), Sparkle(160, -20, 30, 0.6f));
        popup.sparkObj = spark;
        stage.AddChild(spark);
        stage.AddChild(Figure(popup).At(0, FigureFeetY));
        return stage;
    }

    private static Node Sparkle(float x, float y, float size, float seconds)
    {
        var node = Kit.Picture(KitLook.Sparkle, size, size, "Sparkle").At(x, y);
        node.AddComponent(new Bobbing { rise = 8, swell = 1.2f, seconds = seconds });
        return node;
    }

    /// <summary>
    /// The default skin is only a start: DressProducer puts on the company's skin at each ShowUI,
    /// and Refresh picks the animation.
    /// </summary>
    private static Node Figure(BoostPopup popup) =>
        UnitModels.Posed("Model", "producer", DefaultProducerSkin, FigureScale, FigureSortingOffset, out popup.model);

    private static Node Gauge(BoostPopup popup)
    {
        var gauge = Kit.Gauge(GaugeWidth, out popup.remainTimeSlider, out popup.remainTimelabel, GaugeHeight, "Remain");
        popup.remainTimelabel!.FontSize = KitLook.BodySize;
        return gauge;
    }

    /// <summary>A yellow button with the ad's mark before its term; the popup colours both.</summary>
    private static Node AdButton(BoostPopup popup)
    {
        var node = Kit.Button("Boost_Charge", popup.OnClickAdBtn, out popup.adBtn, out popup.adLabel, ButtonStyle.Main,
            ButtonWidth, name: "Ad");
        var text = node.Find("Label")!;
        // The label leaves the button so that it can be placed again inside a row with the icon.
        text.SetParent(null);
        var label = text.GetComponent<Label>()!;
        var icon = Kit.Icon(KitLook.PlayMark, out popup.adIcon, KitLook.PlayMarkSize, "AdIcon");
        // Narrowed by the icon and the gap, so that icon, gap and text together fit the width the
        // text had alone.
        label.Width -= icon.GetComponent<Sprite>()!.Width + KitLook.IconGap;
        node.AddChild(Kit.Row(icon, text).At(0, 3));
        // RefreshBtn applies this look before its own colours, so it needs the reference.
        popup.adLook = node.GetComponent<ButtonLook>();
        return node;
    }
}
