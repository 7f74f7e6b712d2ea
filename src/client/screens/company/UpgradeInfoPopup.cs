using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>
/// Growing the company: the upgrade tab (this level and the next, what the next asks and brings)
/// and the theme tab (every theme, and dressing the building in an owned one). Element 0 of the
/// data list may name the tab to open.
/// </summary>
public sealed partial class UpgradeInfoPopup : TabbedPopup<UpgradeInfoPopup.TapType>
{
    public enum TapType
    {
        None = 0,
        Upgrade = 1,
        Thema = 2,
    }

    public UpgradeInfoView? upgradeView;
    public ThemaListView? themaListView;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        Open(datas, TapType.Upgrade);
    }

    protected override string ShowTab(TapType tab)
    {
        if (tab == TapType.Thema)
        {
            themaListView?.ShowUI([]);
            upgradeView?.HideUI();
            return "ThemaListDesc";
        }
        upgradeView?.ShowUI([]);
        themaListView?.HideUI();
        return "UpgradeInfoDesc";
    }
}
