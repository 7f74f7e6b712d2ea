using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Casting, the paid draw of new trainees: the casting tab lists the casting products with their
/// prices, the other tab the player's trainees. Element 0 of the data list may name the tab to open.
/// </summary>
public sealed partial class CastingPopup : UIPopup, ITabbedWindow<CastingPopup.TapType>
{
    public const string ShowSound = "casting_popup";

    public TapType currentTap = TapType.None;

    TapType ITabbedWindow<TapType>.CurrentTab => currentTap;

    /// <summary>Raised with the new tab after every change of tab.</summary>
    public event Action<TapType>? OnChangeTap;

    public CastingProductView? castingView;
    public TraineeListView? traineeView;
    public Label? descLabel;

    /// <summary>The window's parts refreshed on show.</summary>
    public readonly List<UIParts> uiParts = [];

    /// <summary>Shown once the opening transition has ended.</summary>
    public Node? textMessage;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        var tab = datas is { Length: > 0 } && datas[0] is TapType given ? given : TapType.Casting;
        base.ShowUI(datas);
        ChangeTap(tab);
        foreach (var part in uiParts)
            part.Refresh();
    }

    /// <summary>The window's refresh (after the roster grew, say) reaches the roster on show.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (traineeView is { isShow: true })
            traineeView.Refresh();
    }

    public void ChangeTap(TapType tapType)
    {
        if (tapType == currentTap)
            return;
        currentTap = tapType;
        if (tapType == TapType.TraineeList)
        {
            traineeView?.ShowUI([]);
            castingView?.HideUI();
            SetDesc("TraineeCollectDesc");
        }
        else
        {
            castingView?.ShowUI([]);
            traineeView?.HideUI();
            SetDesc("TrainerCollectDesc");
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

    /// <summary>Bound to the end of the opening transition.</summary>
    public void AddTransitionComplete() => textMessage?.SetActive(true);

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
