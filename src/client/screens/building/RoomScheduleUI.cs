/*
 * Shows a room's schedule as a countdown that turns into a collect button. Refresh hides the panel
 * when the room has no schedule; otherwise it fills in the name and picks the collect or the ad
 * button by the room's state. No room event is subscribed: Update polls, redrawing the time and
 * calling Refresh when the state differs from prevState. Both buttons call OnClickComplete, which
 * decides by state what the press does.
 */
using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The panel of a room away on a schedule: which one, the time left, and a button that collects
/// the finished schedule's reward or finishes a running one for an ad.
/// </summary>
public sealed class RoomScheduleUI : UIParts
{
    public Room? m_room;
    public Label? nameLabel;
    public Label? remainTimeLabel;

    /// <summary>Collects the reward of a finished schedule.</summary>
    public Node? acceptObj;

    /// <summary>Finishes the running schedule for an ad.</summary>
    public Node? adObj;

    public Room.RoomState prevState;

    private long _shownSeconds = -1;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            m_room = bound;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_room is not { currentSchedule: { } schedule, isSchedule: true } room)
        {
            Node.SetActive(false);
            return;
        }
        prevState = room.currentState;
        Node.SetActive(true);
        if (nameLabel != null)
            nameLabel.Text = Localization.Format("SchedulePlayNow", schedule.scheduleData?.name ?? "");
        // Forces UpdateTime to write the label, since the seconds it compares are never negative.
        _shownSeconds = -1;
        UpdateTime();
        var complete = room.currentState == Room.RoomState.ScheduleComplete;
        acceptObj?.SetActive(complete);
        adObj?.SetActive(!complete);
    }

    protected override void Update()
    {
        if (m_room == null)
            return;
        UpdateTime();
        if (m_room.currentState != prevState)
            Refresh();
    }

    private void UpdateTime()
    {
        if (remainTimeLabel == null || m_room == null)
            return;
        // Any state but Schedule counts as no time left, so a finished schedule reads 00:00:00; an
        // overdue one is raised to zero below.
        var left = m_room.currentState == Room.RoomState.Schedule && m_room.currentSchedule is { } s ? s.reaminTime : TimeSpan.Zero;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // Whole seconds, cut rather than rounded, limit label writes to one per visible change:
        // 3725.8 seconds becomes 3725 and reads 01:02:05.
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        remainTimeLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>The panel itself: the schedule screen, behind the fade cover.</summary>
    public void OnClickSchedule()
    {
        WindowSound.Play(WindowSound.Click);
        // The callback runs later, so it takes the room held at the press even if m_room is bound
        // anew meanwhile.
        var room = m_room;
        UIManager.Instance?.FadeInOutScreen(
            () => UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.ScheduleScreen, true, [room!]), null);
    }

    public void OnClickComplete()
    {
        var room = m_room;
        if (room?.currentSchedule == null)
        {
            WindowSound.Play("btn_fail");
            return;
        }
        switch (room.currentState)
        {
            case Room.RoomState.ScheduleComplete:
                WindowSound.Play("btn_buy");
                var rewards = room.AcceptScheduleReward();
                UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [rewards!]);
                QVRecord.SaveData();
                break;
            case Room.RoomState.Schedule:
                EconomyLinks.ShowRewardAD((success, _) =>
                {
                    // The schedule may have ended by itself while the ad was running, so the state
                    // is checked again before completion is forced.
                    if (!success || room.currentState != Room.RoomState.Schedule)
                    {
                        WindowSound.Play("btn_fail");
                        return;
                    }
                    WindowSound.Play("btn_buy");
                    // No reward is given here; that takes another press, handled by the
                    // ScheduleComplete case.
                    room.ForceCompleteSchedule();
                    QVRecord.SaveData();
                });
                break;
        }
    }
}
