/*
 * Builds the node trees of both offer windows from one template, switched by the event type.
 * RegisterTemplates ties each window type to a Build call, which places the stage, texts, reward
 * row and ad button around the frame's centre. The labels made here are handed to the popup, whose
 * Refresh fills them in. Once the tree stands, Build looks up the stage's model by name and
 * attaches it to the window.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using EventType = GlowTrail.Client.Game.Economy.RewardEventRecord.EventType;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class RewardADPopup
{
    private const float Height = 640;
    private const float TextWidth = 480;

    /// <summary>Where the parts sit, from the frame's centre.</summary>
    private const float StageY = 120, DescY = -48, RewardY = -122, CountY = -172, ButtonY = -240;

    private const float StageWidth = 360, StageHeight = 230;

    /// <summary>The model on the stage, larger than it flies; the box's balloons need the room.</summary>
    private const float BirdScale = 1.7f, GiftScale = 1.25f;

    private const float RewardSize = 40, RewardIconHeight = 44;

    /// <summary>The model over the popup's panel.</summary>
    private const int ModelSortingOffset = 2;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.BirdPopup), () => Build(EventType.Gold_Letter));
        Templates.Register(UIManager.TemplatePath(Type.GiftBoxPopup), () => Build(EventType.GiftBox));
    }

    private static Node Build(EventType type)
    {
        var gift = type == EventType.GiftBox;
        var root = Kit.Popup<RewardADPopup>(title: gift ? "GiftBox_Title" : "Bird_Title", height: Height, onClose: p => p.OnClickCloseBtn, content: popup =>
        {
            // Set while building, since the opening sound, the amount shown and the reward
            // accepted after the ad all go by this field, which otherwise stays at the gold
            // letter.
            popup.eventType = (int)type;
            var parts = new List<Node>
            {
                Stage(gift).At(0, StageY),
                Kit.Text(gift ? "GiftBox_Desc" : "Bird_Desc", TextWidth, KitLook.BodySize, height: 2 * Kit.OneLine(KitLook.BodySize),
                    name: "Desc").At(0, DescY),
                Reward(popup, gift).At(0, RewardY),
                Kit.AdButton(gift ? "GiftBox_Open" : "Bird_Open", popup.OnClickADBtn, out _, width: 300, name: "Ad").At(0, ButtonY),
            };
            // For the bird showCountLabel stays null, and Refresh then skips the count.
            if (gift)
                parts.Add(Kit.Label("Count", out popup.showCountLabel, TextWidth, KitLook.SmallSize, color: KitLook.InkSoft).At(0, CountY));
            return [.. parts];
        });
        var window = root.GetComponent<UIWindow>()!;
        // The name must match the node made in Stage, which adds none when the rig is not found;
        // the window then opens with the sky alone.
        if (root.FindDeep("Model")?.GetComponent<SkeletonAnimation>() is { } model)
        {
            window.childSkeletonObj.Add(model);
            if (model.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = ModelSortingOffset;
        }
        return root;
    }

    /// <summary>A sunny window of sky with the bird or the gift box bobbing in it.</summary>
    private static Node Stage(bool gift)
    {
        var stage = Kit.Plate(KitLook.ListWell, StageWidth, StageHeight, name: "Stage");
        // The sky is 344 by 214 on a plate of 360 by 230, which leaves a rim of 8 on each side.
        stage.AddChild(Kit.Picture("event_sky", StageWidth - 16, StageHeight - 16, "Sky"));
        var rig = PackagedResources.Skeleton(RewardEventObject.Rigs[gift ? (int)EventType.GiftBox : (int)EventType.Gold_Letter]);
        if (rig != null)
        {
            var scale = gift ? GiftScale : BirdScale;
            var model = new Node("Model").At(0, gift ? -14 : 0);
            model.LocalScale = new System.Numerics.Vector2(scale, scale);
            var animation = SkeletonAnimation.AddTo(model, rig);
            animation.AnimationName = RewardEventObject.ModelAnimation;
            animation.Loop = true;
            stage.AddChild(model);
        }
        return stage;
    }

    private static Node Reward(RewardADPopup popup, bool gift)
    {
        // The icon has to agree with Refresh, which prints the gift box's amount as a plain number
        // and the bird's with a dollar sign.
        var icon = Kit.Icon(Kit.CurrencyIcon(gift ? QVWealth.WealthType.cash : QVWealth.WealthType.gold), RewardIconHeight, "Icon");
        var amount = Kit.Label("Amount", out popup.rewardLabel, TextWidth - 80, RewardSize);
        return Kit.Row(12, icon, amount);
    }
}
