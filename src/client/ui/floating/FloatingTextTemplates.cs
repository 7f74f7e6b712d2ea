using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The floating texts' effects, registered under "effect/{key}": a damage number with a hit star in
/// front of it, a heal number, and a short message. The texts lie on a body scaled to interface units
/// times BodyScale, so that the rise's 0.4 and the icon's 0.66 are a fair share of a number. Beside
/// them, a dropped present that hops in scene units (half the screen's height each).
/// </summary>
public static class FloatingTextTemplates
{
    public const string DamageNumber = "damage_number";
    public const string HealNumber = "heal_number";
    public const string Message = "message_text";
    public const string HitStar = "battle/hit_star";
    public const string DropItem = "drop_item";
    public const string DropRig = EffectTemplates.RigFolder + "droptem";

    /// <summary>Interface units in one scene unit, the unit a drop's hop is measured in.</summary>
    public const float SceneUnit = 568;

    /// <summary>The effect's scale: its texts are laid out in units four times smaller than the scene's.</summary>
    /// <summary>Interface units per unit of the texts' own space.</summary>
    public const float BodyScale = 56;
    private const float NumberSize = 1f;
    private const float MessageSize = 0.7f;
    private const float IconSize = 0.9f;
    private const float Outline = 0.16f;

    private static readonly Color s_outline = Color.FromHex("352215");

    public static void RegisterAll()
    {
        Templates.Register(EffectObject.TemplateFolder + DamageNumber, () => Number(DamageNumber, Color.FromHex("ffe14d"), withIcon: true));
        Templates.Register(EffectObject.TemplateFolder + HealNumber, () => Number(HealNumber, Color.FromHex("8ef06a"), withIcon: false));
        Templates.Register(EffectObject.TemplateFolder + Message, BuildMessage);
        Templates.Register(EffectObject.TemplateFolder + DropItem, BuildDrop);
    }

    private static TextMesh Text(Node node, float size, Color colour) => node.AddComponent(new TextMesh
    {
        FontSize = size,
        Color = colour,
        OutlineWidth = Outline,
        OutlineColor = s_outline,
        SortingOrder = EffectSortingOrder,
    });

    /// <summary>Above the figures, which draw at their own order.</summary>
    public const int EffectSortingOrder = 50;

    private static Node Body(Node root)
    {
        var body = new Node("Body") { LocalScale = new(BodyScale, BodyScale) };
        root.AddChild(body);
        return body;
    }

    private static Node Number(string name, Color colour, bool withIcon)
    {
        var root = new Node(name);
        var body = Body(root);
        var text = new Node("Number");
        var effect = root.AddComponent(new DamageEffect { damageText = Text(text, NumberSize, colour) });
        body.AddChild(text);
        if (withIcon)
        {
            var icon = new Node("Icon");
            icon.AddComponent(new Panel { SortingOrder = EffectSortingOrder });
            effect.frontImg = icon.AddComponent(new Sprite { SpriteName = HitStar, Width = IconSize, Height = IconSize });
            body.AddChild(icon);
        }
        return root;
    }

    private static Node BuildMessage()
    {
        var root = new Node(Message);
        var text = new Node("Text");
        root.AddComponent(new MessageEffect { text = Text(text, MessageSize, Color.White) });
        Body(root).AddChild(text);
        return root;
    }

    /// <summary>The present on a body in scene units; its picture is scaled back to interface units.</summary>
    private static Node BuildDrop()
    {
        var root = new Node(DropItem);
        var effect = root.AddComponent(new DropEffect());
        var body = new Node("Body") { LocalScale = new(SceneUnit, SceneUnit) };
        var item = new Node("Item");
        var picture = new Node("Picture") { LocalScale = new(1 / SceneUnit, 1 / SceneUnit) };
        effect.item = item;
        if (PackagedResources.Skeleton(DropRig) is { } rig)
        {
            var skeleton = effect.skeleton = SkeletonAnimation.AddTo(picture, rig);
            skeleton.AnimationState.DefaultMix = 0;
            skeleton.AnimationName = DropEffect.IdleAnimation;
            skeleton.Loop = true;
            if (picture.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = EffectSortingOrder;
        }
        else
        {
            Logger.Warning($"The drop has no rig at {DropRig}.");
        }
        return root.With(body.With(item.With(picture)));
    }
}
