using System.Globalization;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// How every buy button says no: the fail sound, and when the wallet is short of the price the
/// warning popup with the translation of "short_{0}" for the currency's name.
/// </summary>
public static class WalletRefusal
{
    public const string FailSound = "btn_fail";

    public const string ShortTerm = "short_{0}";

    /// <summary>The refusal of a purchase that cannot be made; the warning only when the currency is what is short.</summary>
    public static void Refuse(QVWealth.WealthType type, long price)
    {
        WindowSound.Play(FailSound);
        if (!QVRecord.wealth.CheckWealth(type, price))
            WarnShort(type);
    }

    /// <summary>The warning popup of a currency the player is short of.</summary>
    public static void WarnShort(QVWealth.WealthType type) =>
        UIManager.Instance?.SpawnUIScreen(Type.WarningMessagePopup, true, [ShortText(type)]);

    public static string ShortText(QVWealth.WealthType type) =>
        Localization.Get(string.Format(CultureInfo.InvariantCulture, ShortTerm, EnumHelper.FastToString(type)));
}
