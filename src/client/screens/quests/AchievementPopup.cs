/*
 * Shows the achievements in a scrolling list that ShowUI fills from the quest record. While the
 * popup is enabled it listens to QVRecord.OnIncreaseRecord, and each event runs Refresh, which
 * reloads the items without setting the list again.
 */
using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>Every achievement in a list, following each statistic as it is counted while the popup is open.</summary>
public sealed partial class AchievementPopup : UIPopup
{
    public const string ShowSound = "producer_happy";

    public AchievementScrollView? scrollView;

    private bool _subscribed;

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        WindowSound.Play(ShowSound);
        scrollView?.setData(AchievementScrollView.GetList(), 0);
    }

    public override void Refresh()
    {
        base.Refresh();
        scrollView?.SetAllItemImgLoad();
    }

    protected override void OnEnable()
    {
        if (_subscribed)
            return;
        QVRecord.OnIncreaseRecord += Refresh;
        _subscribed = true;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        // OnDisable and OnDestroy both come here; the flag lets the handler be removed once for
        // each time it was added.
        if (!_subscribed)
            return;
        QVRecord.OnIncreaseRecord -= Refresh;
        _subscribed = false;
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
