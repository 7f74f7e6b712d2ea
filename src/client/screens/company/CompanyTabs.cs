using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>What the two tabbed popups of the company share: reading the tab asked for, and a tab button's look.</summary>
public static class CompanyTabs
{
    /// <summary>Element 0 of the data list as a tab (a tab or its number), else <paramref name="first"/>.</summary>
    public static T Read<T>(object[]? datas, T first) where T : struct, Enum
    {
        if (datas is not { Length: > 0 })
            return first;
        return datas[0] switch
        {
            T tab => tab,
            int number when Enum.IsDefined(typeof(T), number) => (T)Enum.ToObject(typeof(T), number),
            _ => first,
        };
    }

    /// <summary>The current tab is yellow with brown text, the others grey with light outlined text.</summary>
    public static void Show(Sprite? frame, Label? label, bool current)
    {
        if (frame != null)
            frame.SpriteName = current ? KitLook.YellowButton : KitLook.GreyButton;
        if (label != null)
        {
            label.Color = current ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
            label.OutlineWidth = current ? 0 : KitLook.TextOutlineWidth;
            label.OutlineColor = KitLook.TextOutline;
        }
    }
}
