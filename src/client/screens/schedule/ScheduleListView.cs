using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The list of schedules that the bought floors can take.</summary>
public sealed class ScheduleListView : UIParts
{
    public const string Voice = "manager_voice";

    public ScheduleGrid? grid;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(Voice);
        Node.SetActive(true);
        grid?.ShowUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        grid?.RefreshItemList();
    }
}
