/*
 * Shows which currency ran out, with its icon and a localized message in two parts. ShowUI takes
 * the currency from the data list, and Refresh turns wealthType into icon and text. Both button
 * handlers and HideUI end in the same guarded Close.
 */
using System.Globalization;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Tells the player that a currency is missing. Element 0 of the data list is the currency.</summary>
public sealed partial class ShortWealthPopup : UIPopup
{
    public const string ShowSound = "voice_oops";
    public const string ShortTerm = "short_{0}";
    public const string ShopTerm = "GoToShopDesc";

    public Label? message;
    public Sprite? wealthIcon;
    public QVWealth.WealthType wealthType;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        // Set before base.ShowUI, so a refresh from there on sees the new currency; with missing
        // or different data the previous value stays.
        if (datas is { Length: > 0 } && datas[0] is QVWealth.WealthType type)
            wealthType = type;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (wealthIcon != null)
            wealthIcon.SpriteName = GlowTrail.Client.UI.Kit.CurrencyIcon(wealthType);
        if (message != null)
            message.Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, ShortTerm, EnumHelper.FastToString(wealthType)))
                + "\n" + Localization.Get(ShopTerm);
    }

    /// <summary>Every shortfall gets a popup of its own, also above another one.</summary>
    public override bool CheckSameOpen(object[]? datas) => true;

    public void OnOkButtonPressed() => Close();

    public void OnNoButtonPressed() => Close();

    private void Close()
    {
        // Once the manager no longer lists this window, a further tap does nothing, not even the
        // click sound.
        if (!UIManager.HasInstance || !UIManager.Instance!.ContainsWindow(Node))
            return;
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance.CloseWindow(Node);
    }

    public override void HideUI() => Close();
}
