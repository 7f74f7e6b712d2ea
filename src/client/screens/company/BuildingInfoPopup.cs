using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The company at a glance: the company tab (its theme, bonus, income, floors and staff) and the
/// room tab (every room, bought or not). Element 0 of the data list may name the tab to open.
/// </summary>
public sealed partial class BuildingInfoPopup : TabbedPopup<BuildingInfoPopup.TapType>
{
    public const string ShowSound = "info_popup";

    public enum TapType
    {
        None = 0,
        Company = 1,
        Room = 2,
    }

    public CompanyInfoView? companyView;
    public RoomInfoView? roomView;
    public LocalizedLabel? titleLabel;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        Open(datas, TapType.Company, () =>
        {
            if (titleLabel != null && QVRecord.building?.currentCompany is { } company)
                titleLabel.Term = QVData.NameTerm(company.id);
        });
    }

    protected override string ShowTab(TapType tab)
    {
        if (tab == TapType.Room)
        {
            roomView?.ShowUI([]);
            companyView?.HideUI();
            return "BuildingInfoPopup_Text_3";
        }
        companyView?.ShowUI([]);
        roomView?.HideUI();
        return "BuildingInfoPopup_Text_2";
    }
}
