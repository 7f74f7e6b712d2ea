using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The developer's popup: wipe the save, or add cash, awareness or gold. Reached only with the developer menu on.</summary>
public sealed partial class DebugPopup : UIPopup
{
    public const long AddedCash = 10000;
    public const int AddedAwareness = 100;

    /// <summary>As much gold as the wallet holds: it caps at the largest 64-bit amount.</summary>
    public const long AddedGold = 223372036854775807;

    public void OnClickCloseBtn()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }

    public void OnClickReset()
    {
        WindowSound.Play("btn_main");
        // Once the cover is opaque every preference is deleted, and the title replaces every window.
        GameSystem.Instance?.ChangeScreen(UIManager.UIWindowType.Title, GameSystem.FADE_CHANGE, QVRecord.DeleteData, null);
    }

    public void OnClickAddCash()
    {
        WindowSound.Play("btn_main");
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, AddedCash, true);
        QVRecord.SaveData();
    }

    public void OnClickAddAwareness()
    {
        WindowSound.Play("btn_main");
        QVRecord.building.IncreaseAwareness(AddedAwareness);
        QVRecord.SaveData();
    }

    public void OnClickAddGold()
    {
        WindowSound.Play("btn_main");
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, AddedGold, true);
        QVRecord.SaveData();
    }
}
