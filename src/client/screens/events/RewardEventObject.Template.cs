using GlowTrail.Engine;

namespace Quorval;

public sealed partial class RewardEventObject
{
    /// <summary>Over the rooms and their panels, under the screen's counters and menus.</summary>
    public const int SortingOrder = Building.OverlaySortingOrder - 1;

    /// <summary>Larger than the pictures, so a moving target is easy to catch.</summary>
    private const float TouchWidth = 140, TouchHeight = 130;

    /// <summary>The rigs of the three kinds, in the order of the event types.</summary>
    public static readonly string[] Rigs = ["skeletons/events/letter", "skeletons/events/bird", "skeletons/events/gift_box"];

    /// <summary>The flying object, at the screen's centre; the window draws its models in its own order.</summary>
    public static Node Template(UIWindow window, Node screen)
    {
        var holder = new Node("RewardEvent");
        window.childPanel.Add(holder.AddComponent(new Panel { SortingOrder = SortingOrder }));
        var node = new Node("Object");
        var logic = new RewardEventObject { burstParent = screen };
        node.AddComponent(new Area { Width = TouchWidth, Height = TouchHeight });
        logic.touchArea = node.AddComponent(new BoxCollider());
        node.AddComponent(new Button()).Clicked += logic.OnClickObject;
        for (var i = 0; i < Rigs.Length; i++)
        {
            if (PackagedResources.Skeleton(Rigs[i]) is not { } rig)
                continue;
            var model = new Node("Model" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var animation = SkeletonAnimation.AddTo(model, rig);
            if (model.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = SortingOrder;
            window.childSkeletonObj.Add(animation);
            model.SetActive(false);
            node.AddChild(model);
            logic.models[i] = animation;
        }
        node.AddComponent(logic);
        return holder.With(node);
    }
}
