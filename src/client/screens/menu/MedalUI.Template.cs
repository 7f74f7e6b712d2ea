using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class MedalUI
{
    public const string Rig = "skeletons/hud/medal_box";

    /// <summary>The box's cell: a button face with the box over a gauge of the medals, within 100 × 100.</summary>
    public const float Size = 96;
    private const float GaugeWidth = 84;
    private const float GaugeHeight = 30;
    private const float BoxY = -14;
    private const float GaugeY = -28;

    /// <summary>The box draws over the building screen's other overlays.</summary>
    private const int RigSortingOffset = 2;

    /// <summary>The cell, its logic added to <paramref name="parts"/>; its rig keeps its place in <paramref name="window"/>'s order.</summary>
    public static Node Template(UIWindow window, List<UIParts> parts)
    {
        var logic = new MedalUI();
        var cell = Kit.Plate(KitLook.GreyButton, out var face, Size, Size, name: "Medal");
        cell.AddComponent(new BoxCollider());
        cell.AddComponent(new Button { Target = face, DisabledTint = Color.White }).Clicked += logic.OnClickOpenBtn;
        logic.btnSprite = face;
        if (PackagedResources.Skeleton(Rig) is { } rig)
        {
            var box = new Node("Box").At(0, BoxY);
            logic.medal = SkeletonAnimation.AddTo(box, rig);
            logic.medal.AnimationState.SetAnimation(0, Off, true);
            if (box.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = Building.OverlaySortingOrder + RigSortingOffset;
            window.childSkeletonObj.Add(logic.medal);
            cell.AddChild(box);
        }
        var gauge = Kit.Gauge(GaugeWidth, out logic.slider, out var text, GaugeHeight, "Gauge");
        text.FontSize = KitLook.MinTextSize;
        logic.label = text;
        logic.btnLabel = text;
        // The gauge lies over the box's rig, so it is a panel of its own above it.
        var gaugeNode = new Node("Front");
        var panel = gaugeNode.AddComponent(new Panel { SortingOrder = Building.OverlaySortingOrder + RigSortingOffset + 1 });
        window.childPanel.Add(panel);
        cell.AddChild(gaugeNode.With(Kit.Ordered(gauge).At(0, GaugeY)));
        cell.AddComponent(logic);
        parts.Add(logic);
        return cell;
    }
}
