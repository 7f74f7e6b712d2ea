using System.Globalization;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// The company tab: the theme the building wears, the company's gold bonus, what the building earns
/// a second, how many floors are open, and how many trainers and trainees work there.
/// </summary>
public sealed class CompanyInfoView : UIParts
{
    public ThemaInfo? themaInfo;
    public Label? statusLabel;
    public Label? gainGoldLabel;
    public GlowTrail.Client.UI.RowFit? gainGoldAlign;
    public Label? roomFloorLabel;
    public Label? trainerCountLabel;
    public Label? traineeCountLabel;

    /// <summary>The hint under the tab, shown with it.</summary>
    public Node? textBoxText;

    public Label? schduleCountLabel;

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        textBoxText?.SetActive(true);
    }

    public override void HideUI()
    {
        base.HideUI();
        textBoxText?.SetActive(false);
    }

    public override void Refresh()
    {
        var building = QVRecord.building;
        if (building == null)
            return;
        themaInfo?.ShowUI([building.selectThema!]);
        if (statusLabel != null)
            statusLabel.Text = CompanyText.Status(building.currentCompany);
        if (gainGoldLabel != null)
            gainGoldLabel.Text = CompanyText.Gold(building.TotalGainGold);
        gainGoldAlign?.Fit();
        if (roomFloorLabel != null)
            roomFloorLabel.Text = CompanyText.Floor(building.buyFloor);
        if (trainerCountLabel != null)
            trainerCountLabel.Text = Count(JobType.Trainer);
        if (traineeCountLabel != null)
            traineeCountLabel.Text = Count(JobType.Trainee);
    }

    private static string Count(JobType job) =>
        (QVRecord.unitInven?.FindUnits(job).Count ?? 0).ToString(CultureInfo.InvariantCulture);
}
