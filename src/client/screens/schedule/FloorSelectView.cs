/*
 * Shows the facts of one schedule beside a grid of rooms, and starts that schedule in the room
 * picked there. scheduleData has to be set before ShowUI or Refresh, since both end in
 * RefreshScheduleInfo, which returns at once without it. The pick itself stays in the grid, and
 * selectRoom is read from it when needed. OnClickPlayBtn passes schedule and room to the confirm
 * popup, and the room starts only from that popup's callback.
 */
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// Picks the room that goes on a schedule: the schedule's length, needs, floors and rewards over
/// the rooms it allows, and a start that asks once more before the room sets off.
/// </summary>
public sealed partial class FloorSelectView : UIParts
{
    public ScheduleData? scheduleData { get; set; }

    public SelectFloorGrid? grid;
    public Label? scheduleTitle;
    public Label? timeLabel;
    public Label? traineeMessage;
    public Node[] floorObj = [];
    public Label[] floorLabel = [];
    public Node? allFloorObj;
    public Label? awarenessLabel;
    public Label? goldLabel;
    public Button? playBtn;
    public List<RowFit> alignTools = [];

    /// <summary>
    /// The grid goes first because RefreshScheduleInfo reads its selectRoom to decide whether the
    /// play button is enabled.
    /// </summary>
    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        grid?.ShowUI();
        RefreshScheduleInfo();
    }

    public override void Refresh()
    {
        base.Refresh();
        grid?.RefreshItemList();
        RefreshScheduleInfo();
    }

    public void RefreshScheduleInfo()
    {
        if (scheduleData is not { } s)
            return;
        if (scheduleTitle != null)
            scheduleTitle.Text = s.name;
        if (timeLabel != null)
            timeLabel.Text = ScheduleTexts.Duration(s);
        if (traineeMessage != null)
            traineeMessage.Text = ScheduleTexts.Condition(s);
        var all = s.IsAllFloor();
        allFloorObj?.SetActive(all);
        // An all-floor schedule shows allFloorObj and no chips; otherwise conditions beyond the
        // floorObj nodes are left out.
        var count = all ? 0 : Math.Min(s.floorConditionInfo.Count, floorObj.Length);
        for (var i = 0; i < floorObj.Length; i++)
        {
            var shown = i < count;
            floorObj[i].SetActive(shown);
            if (!shown)
                continue;
            // Centres the shown chips on x = 0: three sit at -1, 0 and 1 times ChipPitch, two at
            // -0.5 and 0.5.
            floorObj[i].LocalPosition = new System.Numerics.Vector3((i - (count - 1) / 2f) * ChipPitch, 0, 0);
            if (i < floorLabel.Length)
                floorLabel[i].Text = ScheduleTexts.Floor(s.floorConditionInfo[i]);
        }
        if (awarenessLabel != null)
            awarenessLabel.Text = ScheduleTexts.AwarenessRange(s);
        if (goldLabel != null)
            goldLabel.Text = ScheduleTexts.GoldRange(s);
        if (playBtn != null)
            playBtn.isEnabled = grid?.selectRoom is { } chosen && s.IsReadySchdule(chosen);
        // Fitting comes last, once the labels hold their new texts.
        foreach (var row in alignTools)
            row.Fit();
    }

    public void OnClickPlayBtn()
    {
        // Checks readiness again at the click, as the room can have changed since the button was
        // last refreshed.
        if (scheduleData is not { } s || grid?.selectRoom is not { } room || !s.IsReadySchdule(room))
            return;
        WindowSound.Play(SelectFloorItem.SelectSound);
        var popup = UIManager.Instance?.SpawnUIScreen(Type.PlaySchedulePopup, true, [s, room]);
        popup?.GetComponent<IConfirmPopup>()?.SetCallBack(() =>
        {
            // The room may have changed while the question was open; the stage shows only a running schedule.
            if (room.PlaySchedule(s))
                ScheduleScreen.Instance?.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleProgress, room);
        }, null);
        QVRecord.SaveData();
    }
}
