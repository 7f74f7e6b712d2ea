using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;

namespace Quorval;

public static partial class QVRecord
{
    /// <summary>
    /// One more step of trainee room for watching a rewarded ad; answers whether it was bought.
    /// With every step bought it answers no at once, showing no ad.
    /// </summary>
    public static void BuyTraineeFreeInven(Action<bool>? callback)
    {
        if (unitInven.IsSoldOutInven)
        {
            callback?.Invoke(false);
            return;
        }
        EconomyLinks.ShowRewardAD((success, _) =>
        {
            if (success)
            {
                WindowSound.Play("btn_buy");
                unitInven.BuyInven();
                SaveData();
                callback?.Invoke(true);
            }
            else
            {
                WindowSound.Play("btn_fail");
                callback?.Invoke(false);
            }
        });
    }
}
