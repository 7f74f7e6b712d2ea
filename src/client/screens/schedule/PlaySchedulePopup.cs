using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Asks once more before a room sets off on a schedule: which room, who goes, for how long.</summary>
public sealed partial class PlaySchedulePopup : UIPopup, IConfirmPopup
{
    public string showSoundName = "popup";

    public ScheduleData? scheduleData;
    public Room? targetRoom;
    public List<ScheduleSlot> slots = [];
    public Label? floorLabel;
    public Label? floorName;
    public Label? message;

    private Action? m_okAction;
    private Action? m_noAction;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(showSoundName);
        scheduleData = datas is { Length: > 0 } && datas[0] is ScheduleData s ? s : null;
        targetRoom = datas is { Length: > 1 } && datas[1] is Room r ? r : null;
        foreach (var slot in slots)
            slot.ShowUI([targetRoom!]);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (scheduleData is not { } s || targetRoom is not { } room)
            return;
        if (floorLabel != null)
            floorLabel.Text = ScheduleTexts.Floor(room.floor);
        if (floorName != null)
            floorName.Text = room.name;
        if (message != null)
            message.Text = Localization.Format("Schedule_PlayText", ScheduleTexts.Minutes(s), s.name);
    }

    public void SetCallBack(Action? okAction, Action? noAction)
    {
        m_okAction = okAction;
        m_noAction = noAction;
    }

    public void OnOkButtonPressed() => Answer(m_okAction);

    public void OnNoButtonPressed() => Answer(m_noAction);

    /// <summary>Only an open popup answers, so a second press finds it gone and does nothing.</summary>
    private void Answer(Action? action)
    {
        if (UIManager.Instance is not { } manager || !manager.ContainsWindow(Node))
            return;
        WindowSound.Play(WindowSound.Click);
        manager.CloseWindow(Node);
        action?.Invoke();
    }
}
