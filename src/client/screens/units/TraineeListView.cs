using System.Globalization;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>The player's trainees with the count against the roster's size; without any, what to do next.</summary>
public sealed class TraineeListView : UIParts
{
    public List<TraineeListGrid> grids = [];
    public Label? countLabel;

    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        foreach (var grid in grids)
            grid.ShowUI();
        RefreshCountUI();
    }

    public override void Refresh()
    {
        foreach (var grid in grids)
            grid.RefreshItemList();
        RefreshCountUI();
    }

    public void RefreshCountUI()
    {
        if (countLabel == null)
            return;
        var inventory = QVRecord.unitInven;
        countLabel.Text = Localization.Format("Casting_Count",
            inventory.FindUnits(JobType.Trainee).Count.ToString(CultureInfo.InvariantCulture),
            inventory.inventorySize.ToString(CultureInfo.InvariantCulture));
    }
}
