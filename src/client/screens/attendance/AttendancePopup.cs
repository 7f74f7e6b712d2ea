using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The daily attendance: a cell for every day of the cycle, the days taken stamped, and today's
/// reward to take once, or three times after a rewarded ad. The director opens it when a reward waits.
/// </summary>
public sealed partial class AttendancePopup : UIPopup
{
    public readonly List<AttendanceItem> items = [];

    /// <summary>Shown where the take buttons go while no reward waits.</summary>
    public Node? waitingNote;

    protected override void Awake()
    {
        base.Awake();
        items.Clear();
        items.AddRange(Node.GetComponentsInChildren<AttendanceItem>(includeInactive: true));
    }

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        foreach (var item in items)
            item.ShowUI([]);
        ShowWaitingNote();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var item in items)
            item.Refresh();
        ShowWaitingNote();
    }

    private void ShowWaitingNote() => waitingNote?.SetActive(!items.Exists(i => i.AcceptObj is { ActiveSelf: true }));

    public void OnNoButtonPressed()
    {
        WindowSound.Play(WindowSound.Click);
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
