using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The collection book: every trainer or every trainee of the tables, highest grade first, with the
/// ones never obtained marked, and how many of the tab's kind have been collected. The counts and marks
/// are read when a tab is shown. Element 0 of the data list may name the tab to open on.
/// </summary>
public sealed partial class CollectPopup : UIPopup, ITabbedWindow<CollectPopup.TapType>
{
    public const string ShowSound = "casting_popup";
    public const string TraineeDescTerm = "TraineeCollectTap";
    public const string TrainerDescTerm = "TrainerCollectTap";
    public const string CountFormat = "{0}/{1}";

    public TapType currentTap = TapType.None;

    TapType ITabbedWindow<TapType>.CurrentTab => currentTap;

    /// <summary>Raised with the new tab after every change of tab.</summary>
    public event Action<TapType>? OnChangeTap;

    public UnitListView? unitListView;
    public Label? descLabel;

    /// <summary>The window's parts refreshed on show.</summary>
    public readonly List<UIParts> uiParts = [];

    public Slider? collectSlider;
    public Label? collectLabel;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        base.ShowUI(datas);
        ChangeTap(TabOf(datas));
        foreach (var part in uiParts)
            part.Refresh();
    }

    /// <summary>Element 0 read as a whole number, else the trainers.</summary>
    private static TapType TabOf(object[]? datas)
    {
        if (datas is not { Length: > 0 })
            return TapType.TrainerList;
        return datas[0] switch
        {
            TapType tab => tab,
            int number => (TapType)number,
            string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => (TapType)parsed,
            _ => TapType.TrainerList,
        };
    }

    public void ChangeTap(TapType tapType)
    {
        if (tapType == currentTap)
            return;
        currentTap = tapType;
        var inventory = QVRecord.unitInven;
        switch (tapType)
        {
            case TapType.TraineeList:
                unitListView?.ShowUI(UnitListView.GridType.Collect_Trainee);
                SetDesc(TraineeDescTerm);
                SetCount(inventory.getList_Trainee.Count, UnitTable.TotalTraineeCount);
                break;
            case TapType.TrainerList:
                unitListView?.ShowUI(UnitListView.GridType.Collect_Trainer);
                SetDesc(TrainerDescTerm);
                SetCount(inventory.getList_Trainer.Count, UnitTable.TotalTrainerCount);
                break;
        }
        OnChangeTap?.Invoke(currentTap);
    }

    private void SetDesc(string term)
    {
        if (descLabel is LocalizedLabel localized)
            localized.Term = term;
        else if (descLabel != null)
            descLabel.Text = Localization.Get(term);
    }

    private void SetCount(int collected, int total)
    {
        if (collectLabel != null)
            collectLabel.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, collected, total);
        // An empty table counts as nothing collected, not as a broken gauge.
        if (collectSlider != null)
            collectSlider.Value = total > 0 ? Math.Clamp((float)collected / total, 0, 1) : 0;
    }

    public override void HideUI()
    {
        if (GetComponent<UIWindow>() is { removedWindow: true })
            return;
        UIManager.Instance?.CloseWindow(Node);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
