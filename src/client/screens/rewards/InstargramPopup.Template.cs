/*
 * Builds the popup's node tree: the phone photo with its hearts, a description, the gold amount,
 * then the take buttons and the cool-down in about the same spot. RegisterTemplates hands Build to
 * the template registry under this window's path. Each helper stores the labels and nodes it makes
 * in the popup's fields. The popup's Refresh later fills those fields and shows either acceptObj
 * or timeObj.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class InstargramPopup
{
    private const float Width = 580;
    private const float Height = 720;

    public const string PhonePicture = "fan_post_phone";

    /// <summary>Where the trainee's portrait lies on the phone's photo, from the phone's centre.</summary>
    private const float PortraitY = 9;
    private const float PortraitSize = 124;

    private const float PhoneY = 140;
    private const float DescY = -40;
    private const float DescHeight = 64;
    private const float RewardY = -106;

    /// <summary>The three ways to take the bonus, side by side, each with its factor over it.</summary>
    private const float ChoicesY = -260;
    /// <summary>
    /// Measured from centre to centre: 178 less the button width of 164 leaves a gap of 14, and the
    /// three span 2 * 178 + 164 = 520 of the popup's 580.
    /// </summary>
    private const float ChoiceApart = 178;
    private const float ChoiceWidth = 164;
    private const float FactorAbove = 70;

    /// <summary>
    /// May overlap ChoicesY, since Refresh has just one of the two groups active at a time.
    /// </summary>
    private const float TimeY = -250;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.InstargramPopup), Build);

    private static Node Build() =>
        Kit.Popup<InstargramPopup>(title: "Instar_Title", height: Height, width: Width, onClose: p => p.OnClickCloseBtn, content: popup =>
        [
            Phone(popup).At(0, PhoneY),
            Desc().At(0, DescY),
            Reward(popup).At(0, RewardY),
            Choices(popup).At(0, ChoicesY),
            Cooling(popup).At(0, TimeY),
        ]);

    private static Node Phone(InstargramPopup popup)
    {
        var phone = Kit.Picture(PhonePicture, 220, 280, "Phone");
        // ShowPortrait later puts the trainee's picture on this sprite; the portrait is a child of
        // the phone, so it moves with it.
        phone.AddChild(Kit.Fitted(out popup.portrait, PortraitSize, PortraitSize, "Portrait").At(0, PortraitY));
        // Each heart has its own seconds value, from 0.65 to 0.9, so the four do not swell in
        // step.
        var hearts = Kit.Group("Hearts", Heart(-150, 40, 40, 0.8f), Heart(146, 86, 34, 0.65f), Heart(136, -52, 28, 0.9f),
            Heart(-132, -70, 26, 0.7f));
        return Kit.Group("Post", hearts, phone);
    }

    private static Node Heart(float x, float y, float size, float seconds)
    {
        // The height is 30/32 of the width, so a heart of size 40 is 37.5 high.
        var node = Kit.Picture("effect_heart", size, size * 30 / 32, "Heart").At(x, y);
        node.AddComponent(new Bobbing { rise = 10, swell = 1.12f, seconds = seconds });
        return node;
    }

    private static Node Desc()
    {
        var node = Kit.Text("Instar_Desc", out var label, Width - 2 * KitLook.PopupPadding, KitLook.BodySize, height: DescHeight,
            name: "Desc");
        label.LineSpacing = 2;
        return node;
    }

    private static Node Reward(InstargramPopup popup)
    {
        var plate = Kit.Plate(KitLook.DarkPill, 300, 60, name: "Reward");
        var row = Kit.AmountRow(Kit.CurrencyIcon(QVWealth.WealthType.gold), out popup.rewardLabel, out _, 270, KitLook.TitleSize,
            KitLook.White);
        Kit.Outlined(popup.rewardLabel!);
        plate.AddChild(row.At(0, 1));
        return plate;
    }

    private static Node Choices(InstargramPopup popup)
    {
        var free = Kit.Button("Instar_Take", popup.OnClickAcceptBtn, ButtonStyle.Reward, ChoiceWidth, name: "Take");
        var ad = Kit.AdButton("Instar_Watch", popup.OnClickAdBtn, out _, ChoiceWidth, name: "Ad");
        var cash = Kit.PriceButton(QVWealth.WealthType.cash, popup.OnClickCashBtn, out _, out popup.cashLabel, ChoiceWidth,
            name: "Cash");
        // Written once because CashPrice is a constant; Refresh changes only the label's colour,
        // to red when the cash does not suffice.
        popup.cashLabel!.Text = CashPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The factor terms are captions only. What is paid comes from FreeFactor, AdFactor and
        // CashFactor in the click handlers, so a changed factor needs its caption changed too.
        var group = Kit.Group("Accept",
            Choice(free, "Instar_x1").At(-ChoiceApart, 0),
            Choice(ad, "Instar_x2").At(0, 0),
            Choice(cash, "Instar_x5").At(ChoiceApart, 0));
        // Holds the buttons together with their factors, so one SetActive hides them all during
        // the cool-down.
        popup.acceptObj = group;
        return group;
    }

    /// <summary>A button with its factor ("x2") in large letters over it.</summary>
    private static Node Choice(Node button, string factorTerm)
    {
        var factor = Kit.Text(factorTerm, ChoiceWidth, KitLook.TitleSize, color: KitLook.Ink, name: "Factor");
        return Kit.Group(button.Name + "Choice", factor.At(0, FactorAbove), button);
    }

    private static Node Cooling(InstargramPopup popup)
    {
        var text = Kit.Text("Instar_Next", Width - 2 * KitLook.PopupPadding, KitLook.BodySize, color: KitLook.InkSoft, name: "Text");
        var pill = Kit.Plate(KitLook.DarkPill, 220, 64, name: "Time");
        pill.AddChild(Kit.Label("Label", out popup.timeLabel, 190, KitLook.TitleSize, color: KitLook.White).At(0, 1));
        Kit.Outlined(popup.timeLabel!);
        var group = Kit.Group("Cooling", text.At(0, 44), pill.At(0, -16));
        popup.timeObj = group;
        // Starts hidden while the buttons start shown, so the two groups do not overlap before the
        // first Refresh picks one.
        group.SetActive(false);
        return group;
    }
}
