using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The theme tab: every theme of the building in a two-column list, a large card of the one being
/// looked at, and the button that dresses the building in it when the company owns it.
/// </summary>
public sealed class ThemaListView : UIParts
{
    public ThemaGrid? grid;
    public ThemaInfo? selectInfo;
    public Button? equipBtn;

    /// <summary>The theme being looked at; the building's own when the tab opens.</summary>
    public ThemaData? selectData { get; set; }

    public override void ShowUI(object[]? datas)
    {
        selectData = QVRecord.building?.selectThema;
        Node.SetActive(true);
        grid?.ShowUI();
        selectInfo?.ShowUI([selectData!]);
        UpdateEquip();
    }

    public override void Refresh()
    {
        base.Refresh();
        selectInfo?.ShowUI([selectData!]);
        grid?.RefreshItemList();
        UpdateEquip();
    }

    /// <summary>Looks at a theme; nothing in the game calls it, the cells set the theme themselves.</summary>
    public void SelectThema(ThemaData themaData)
    {
        selectData = themaData;
        Refresh();
    }

    private void UpdateEquip()
    {
        if (equipBtn != null)
            equipBtn.isEnabled = selectData?.isOwen == true;
    }

    public void OnClickEquipBtn()
    {
        WindowSound.Play(WindowSound.Click);
        EquipThema();
    }

    /// <summary>Dresses the building in the theme being looked at; refused for a theme not owned.</summary>
    public void EquipThema()
    {
        if (selectData is not { } thema)
            return;
        QVRecord.building?.SelectThema(thema);
        Refresh();
    }
}
