using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Growing the company: the upgrade tab (this level and the next, what the next asks and brings)
/// and the theme tab (every theme, and dressing the building in an owned one). Element 0 of the
/// data list may name the tab to open.
/// </summary>
public sealed partial class UpgradeInfoPopup : UIPopup
{
    public enum TapType
    {
        None = 0,
        Upgrade = 1,
        Thema = 2,
    }

    public TapType currentTap = TapType.None;

    public event Action<TapType>? OnChangeTap;

    public UpgradeInfoView? upgradeView;
    public ThemaListView? themaListView;
    public LocalizedLabel? descLabel;

    public readonly List<UIParts> uiParts = [];

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        var tab = CompanyTabs.Read(datas, TapType.Upgrade);
        base.ShowUI(datas);
        ChangeTap(tab);
        foreach (var part in uiParts)
            part.Refresh();
    }

    public void ChangeTap(TapType tapType)
    {
        if (tapType == currentTap)
            return;
        currentTap = tapType;
        if (tapType == TapType.Thema)
        {
            themaListView?.ShowUI([]);
            upgradeView?.HideUI();
            if (descLabel != null)
                descLabel.Term = "ThemaListDesc";
        }
        else
        {
            upgradeView?.ShowUI([]);
            themaListView?.HideUI();
            if (descLabel != null)
                descLabel.Term = "UpgradeInfoDesc";
        }
        OnChangeTap?.Invoke(currentTap);
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance && UIManager.Instance!.ContainsWindow(Node))
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
