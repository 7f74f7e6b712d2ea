using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The company at a glance: the company tab (its theme, bonus, income, floors and staff) and the
/// room tab (every room, bought or not). Element 0 of the data list may name the tab to open.
/// </summary>
public sealed partial class BuildingInfoPopup : UIPopup
{
    public const string ShowSound = "info_popup";

    public enum TapType
    {
        None = 0,
        Company = 1,
        Room = 2,
    }

    public TapType currentTap = TapType.None;

    public event Action<TapType>? OnChangeTap;

    public CompanyInfoView? companyView;
    public RoomInfoView? roomView;
    public LocalizedLabel? titleLabel;
    public LocalizedLabel? descLabel;

    /// <summary>The window's parts refreshed on show.</summary>
    public readonly List<GlowTrail.Client.UI.Windows.UIParts> uiParts = [];

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        var tab = CompanyTabs.Read(datas, TapType.Company);
        base.ShowUI(datas);
        ChangeTap(tab);
        if (titleLabel != null && QVRecord.building?.currentCompany is { } company)
            titleLabel.Term = QVData.NameTerm(company.id);
        foreach (var part in uiParts)
            part.Refresh();
    }

    public void ChangeTap(TapType tapType)
    {
        if (tapType == currentTap)
            return;
        currentTap = tapType;
        if (tapType == TapType.Room)
        {
            roomView?.ShowUI([]);
            companyView?.HideUI();
            if (descLabel != null)
                descLabel.Term = "BuildingInfoPopup_Text_3";
        }
        else
        {
            companyView?.ShowUI([]);
            roomView?.HideUI();
            if (descLabel != null)
                descLabel.Term = "BuildingInfoPopup_Text_2";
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
