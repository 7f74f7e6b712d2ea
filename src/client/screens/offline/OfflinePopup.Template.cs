/*
 * Builds the node tree of the offline earnings popup and registers it under the window's template
 * path. Build hands the parts to Kit.Popup; making them fills the popup's label and sprite fields,
 * which SetParam and Refresh write to later. Reward, Dia and Choice each put together one
 * composite part.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class OfflinePopup
{
    /// <summary>
    /// The three choices span 2 × 180 + 168 = 528 of this width, which leaves 26 at each side.
    /// </summary>
    private const float Width = 580;
    private const float Height = 566;
    private const float TextWidth = 500;

    /// <summary>Where the parts sit, from the frame's centre.</summary>
    private const float PictureY = 123, TimeY = 1, RewardY = -81, ChoicesY = -211, CaptionAbove = 70;

    private const float PictureWidth = 300, PictureHeight = 150;
    private const float RewardSize = 44, RewardIconHeight = 48;

    /// <summary>Three buttons side by side: as it is, the ad's double and the gems' five-fold.</summary>
    private const float ChoiceWidth = 168, ChoicesApart = 180;

    public const string Picture = "offline_night";

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.OfflinePopup), Build);

    private static Node Build()
    {
        var root = Kit.Popup<OfflinePopup>(title: "OfflinePopup_Title", height: Height, width: Width, onClose: p => p.OnNoButtonPressed, content: popup =>
        [
            Kit.Picture(Picture, PictureWidth, PictureHeight, "Picture").At(0, PictureY),
            Kit.Label("Time", out popup.timeLabel, TextWidth, KitLook.BodySize, height: 2 * Kit.OneLine(KitLook.BodySize)).At(0, TimeY),
            Reward(popup).At(0, RewardY),
            Choice(Kit.Button("Offline_Take", popup.OnClickAccept, width: ChoiceWidth, name: "Accept"), l => popup.acceptRewardLabel = l)
                .At(-ChoicesApart, ChoicesY),
            Choice(Kit.AdButton("Offline_Double", popup.OnClickAD, out _, width: ChoiceWidth, name: "Ad"), l => popup.adRewardLabel = l).At(0, ChoicesY),
            Choice(Dia(popup), l => popup.diaRewardLabel = l).At(ChoicesApart, ChoicesY),
        ]);
        var window = root.GetComponent<UIWindow>()!;
        // Ties the end of the closing transition to the popup, which then runs the follow-up given
        // through SetCallBack.
        window.removeTransitionComplete = root.GetComponent<OfflinePopup>()!.OnRemoveTransitionComplete;
        return root;
    }

    /// <summary>The gold of the time away, large, beside a heap of coins.</summary>
    private static Node Reward(OfflinePopup popup)
    {
        var icon = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), RewardIconHeight, "Icon");
        // Of the 80 held back from the text width, 12 go to the gap and 68 remain for the icon.
        var amount = Kit.Label("Amount", out popup.rewardLabel, TextWidth - 80, RewardSize);
        return Kit.Row(12, icon, amount);
    }

    /// <summary>The gem button: its price, and "x5" on its face.</summary>
    private static Node Dia(OfflinePopup popup)
    {
        var node = Kit.PriceButton(QVWealth.WealthType.cash, popup.OnClickDia, out _, out var amount, width: ChoiceWidth, name: "Dia");
        // Uses the same constants as the affordability check in Refresh and the caption in
        // SetParam, so price and multiplier agree with them.
        amount.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{OfflineReward.CashPrice} ×{OfflineReward.CashMultiplier}");
        popup.diaLabel = amount;
        // Refresh sets this sprite, and colours the amount by whether the player has enough gems.
        popup.diaBtnBG = node.GetComponent<Sprite>();
        return node;
    }

    /// <summary>A button with what it pays written over it.</summary>
    private static Node Choice(Node button, Action<Label> keep)
    {
        var caption = Kit.Label("Caption", out var label, ChoiceWidth + 8, KitLook.SmallSize, color: KitLook.InkSoft);
        // The caller stores the label in the popup field that SetParam fills with this button's
        // gold.
        keep(label);
        return Kit.Group(button.Name + "Choice", button, caption.At(0, CaptionAbove));
    }
}
