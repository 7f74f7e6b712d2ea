using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

public static partial class Kit
{
    /// <summary>The icon of a currency, as the prices and counters show it; "" for real money.</summary>
    public static string CurrencyIcon(QVWealth.WealthType currency) => currency switch
    {
        QVWealth.WealthType.gold => "icon_cash",
        QVWealth.WealthType.cash => "icon_dia",
        QVWealth.WealthType.medal => "icon_medal",
        QVWealth.WealthType.ad => "icon_ad",
        _ => "",
    };

    /// <summary>The icon of awareness, the company's popularity.</summary>
    public const string AwarenessIcon = "icon_popularity";

    /// <summary>A currency's icon and an amount, centred together, within <paramref name="width"/>.</summary>
    public static Node PriceRow(QVWealth.WealthType currency, out Label amount, float width, float size = KitLook.BodySize,
        Color? color = null) => PriceRow(currency, out amount, out _, width, size, color);

    public static Node PriceRow(QVWealth.WealthType currency, out Label amount, out Sprite icon, float width,
        float size = KitLook.BodySize, Color? color = null) =>
        AmountRow(CurrencyIcon(currency), out amount, out icon, width, size, color);

    /// <summary>Any icon (awareness, a reward's) and an amount, centred together.</summary>
    public static Node AmountRow(string iconSprite, out Label amount, out Sprite icon, float width,
        float size = KitLook.BodySize, Color? color = null)
    {
        var iconNode = Icon(iconSprite, out icon, KitLook.PriceIconHeight, "Icon");
        var room = width - iconNode.GetComponent<Sprite>()!.Width - KitLook.IconGap;
        var text = Label("Amount", out amount, room, size, color: color ?? KitLook.Ink, text: "0");
        return Row(iconNode, text);
    }

    /// <summary>
    /// A counter of the top bar: a dark pill with the currency's icon at its left, the amount, and a
    /// plus button at its right when <paramref name="onPlus"/> is given.
    /// </summary>
    public static Node Counter(string iconSprite, out Label amount, float width = 200, Action? onPlus = null,
        string name = "Counter")
    {
        var pill = Plate(KitLook.DarkPill, width, KitLook.CounterHeight, name: name);
        var icon = Icon(iconSprite, KitLook.CounterIconHeight, "Icon");
        var iconWidth = icon.GetComponent<Sprite>()!.Width;
        var left = -width / 2 + 14;
        pill.AddChild(icon.At(left + iconWidth / 2, 0));
        var right = width / 2 - (onPlus != null ? KitLook.PlusSize + 10 : 14);
        var textLeft = left + iconWidth + KitLook.IconGap;
        var text = Label("Amount", out amount, right - textLeft, KitLook.CounterSize, color: KitLook.White,
            alignment: TextAlignment.Right, text: "0");
        pill.AddChild(text.At((textLeft + right) / 2, 1));
        if (onPlus != null)
        {
            var plus = Picture(KitLook.PlusMark, out var face, KitLook.PlusSize, KitLook.PlusSize, "Plus");
            // The picture is small; the press reaches further, as far as a finger needs.
            plus.AddComponent(new BoxCollider { Size = new(KitLook.MinPressSize, KitLook.MinPressSize) });
            plus.AddComponent(new Button { Target = face }).Clicked += onPlus;
            pill.AddChild(plus.At(width / 2 - KitLook.PlusSize / 2 - 6, 0));
        }
        return pill;
    }

    public static Node Counter(QVWealth.WealthType currency, out Label amount, float width = 200, Action? onPlus = null) =>
        Counter(CurrencyIcon(currency), out amount, width, onPlus, EnumHelper.FastToString(currency));
}
