using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One schedule of the list: the room on its first floor with that room's trainees, what it pays,
/// how many schedules the room may still start today, and the control that fits the room's state:
/// start (or a greyed start), progress with its time and a finish for an ad, or the reward to take.
/// </summary>
public sealed partial class ScheduleItem : ListObjectBase
{
    public const string StampEffect = "stamp_deploy";

    public Label? nameLabel;
    public Label? durationLabel;
    public Label? conditionLabel;
    public Label? floorLabel;
    public List<ScheduleSlot> unitSlots = [];
    public Label? awarenessLabel;
    public Label? goldLabel;
    public Label? dailyCountLabel;
    public Label? remainTimeLabel;
    public Slider? progressSlider;
    public Node? IdleObj;
    public Node? progressObj;
    public Node? completeObj;
    public Node? acitveBtn;
    public Node? disableBtn;
    public Node? forceCompleteBtn;

    /// <summary>Where the start's stamp lands: under its parent, at its place and scale.</summary>
    public Node? stampEffect;

    public Room? mTargetRoom;

    private ScheduleData? schedule => data as ScheduleData;

    public override void setLoad()
    {
        if (schedule is not { } s)
            return;
        mTargetRoom = s.GetTargetRoom();
        var floors = s.GetTargetFloors();
        if (floorLabel != null)
            floorLabel.Text = floors.Count > 0 ? ScheduleTexts.Floor(floors[0]) : "";
        if (nameLabel != null)
            nameLabel.Text = s.name;
        if (durationLabel != null)
            durationLabel.Text = ScheduleTexts.Duration(s);
        if (conditionLabel != null)
            conditionLabel.Text = ScheduleTexts.Condition(s);
        foreach (var slot in unitSlots)
            slot.ShowUI([mTargetRoom!]);
        if (awarenessLabel != null)
            awarenessLabel.Text = ScheduleTexts.AwarenessRange(s);
        if (goldLabel != null)
            goldLabel.Text = ScheduleTexts.GoldRange(s);
        if (dailyCountLabel != null)
            dailyCountLabel.Text = Localization.Format("DailyScheduleCount", mTargetRoom?.remainScheduleCnt ?? 0, ScheduleTexts.DailyCount);

        var room = mTargetRoom;
        var ready = room != null && s.IsReadySchdule(room);
        if (ready || room == null || room.currentState == Room.RoomState.Idle)
        {
            acitveBtn?.SetActive(ready);
            disableBtn?.SetActive(!ready);
            forceCompleteBtn?.SetActive(false);
            IdleObj?.SetActive(true);
            progressObj?.SetActive(false);
            completeObj?.SetActive(false);
            SetSlider(0);
            return;
        }
        acitveBtn?.SetActive(false);
        disableBtn?.SetActive(false);
        IdleObj?.SetActive(false);
        var running = room.currentState == Room.RoomState.Schedule;
        forceCompleteBtn?.SetActive(running);
        progressObj?.SetActive(running);
        completeObj?.SetActive(room.currentState == Room.RoomState.ScheduleComplete);
        SetSlider(running && room.currentSchedule is { } info ? info.progressVal : 1);
        if (running)
            UpdateProgress();
    }

    protected override void Update()
    {
        if (progressObj is not { ActiveSelf: true } || mTargetRoom?.currentSchedule == null)
            return;
        if (mTargetRoom.currentState != Room.RoomState.Schedule)
        {
            setLoad();
            return;
        }
        UpdateProgress();
    }

    private void UpdateProgress()
    {
        if (mTargetRoom?.currentSchedule is not { } info)
            return;
        if (info.IsComplete)
        {
            SetTime(-1, ScheduleTexts.DoneTime);
            SetSlider(1);
            return;
        }
        var left = info.reaminTime;
        var seconds = (long)left.TotalSeconds;
        if (seconds != _shownSeconds)
            SetTime(seconds, ScheduleTexts.TimeLeft(left));
        SetSlider(info.progressVal);
    }

    /// <summary>The second last written, so a running row formats its time once a second, not every frame.</summary>
    private long _shownSeconds = long.MinValue;

    private void SetTime(long seconds, string text)
    {
        _shownSeconds = seconds;
        if (remainTimeLabel != null && remainTimeLabel.Text != text)
            remainTimeLabel.Text = text;
    }

    private void SetSlider(float value)
    {
        if (progressSlider != null)
            progressSlider.Value = value;
    }

    public void OnClickPlayBtn()
    {
        if (schedule is not { } s || mTargetRoom is not { } room || !s.IsReadySchdule(room))
            return;
        WindowSound.Play(WindowSound.Click);
        Stamp();
        room.PlaySchedule(s);
        Rebind();
    }

    /// <summary>The "deployed" stamp thumps onto the row as the trainees set off.</summary>
    private void Stamp()
    {
        if (stampEffect?.Parent is not { } parent || EffectObjectPool.Instance?.ShowObject(StampEffect, true, null) is not { } effect)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth((gridBase?.scrollPanel?.SortingOrder ?? 0) + 1);
        effect.Node.SetParent(parent);
        effect.Node.LocalPosition = stampEffect.LocalPosition;
        effect.Node.LocalScale = stampEffect.LocalScale;
    }

    /// <summary>
    /// Binds every visible row again, not this one alone: the rows that send the same room show its
    /// new state at once.
    /// </summary>
    private void Rebind()
    {
        if (gridBase is { } grid)
            grid.SetAllItemImgLoad();
        else
            setLoad();
    }

    public void OnClickProgressBtn()
    {
        if (mTargetRoom is not { isSchedule: true } room)
            return;
        WindowSound.Play(WindowSound.Click);
        ScheduleScreen.Instance?.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleProgress, room);
    }

    public void OnClickComplete()
    {
        if (schedule == null || mTargetRoom is not { currentSchedule: not null, currentState: Room.RoomState.Schedule } room)
            return;
        WindowSound.Play(WindowSound.Click);
        EconomyLinks.ShowRewardAD((success, _) =>
        {
            // The room may have finished by itself while the ad ran: then there is nothing to finish.
            if (!success || !room.ForceCompleteSchedule())
            {
                WindowSound.Play("btn_fail");
                return;
            }
            WindowSound.Play("btn_buy");
            Rebind();
            QVRecord.SaveData();
        });
    }

    public void OnClickAccept()
    {
        if (schedule == null || mTargetRoom is not { currentSchedule: not null, currentState: Room.RoomState.ScheduleComplete } room)
            return;
        WindowSound.Play("btn_buy");
        var rewards = room.AcceptScheduleReward();
        ScheduleRewards.Show(rewards, null);
        Rebind();
        QVRecord.SaveData();
    }
}
