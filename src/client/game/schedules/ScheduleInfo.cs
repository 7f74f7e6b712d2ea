using Quorval.Battle;
using GlowTrail.Client.Game.Building;
using Quorval;

namespace GlowTrail.Client.Game.Schedules;

/// <summary>
/// A room's running schedule. It keeps no timer: completion follows from the start and the game
/// clock, so time away counts.
/// </summary>
public class ScheduleInfo(Room targetRoom, ScheduleData scheduleData, DateTime startTime)
{
    /// <summary>Cash per whole minute left when finishing early; never less than one minute's.</summary>
    public const int CashPerMinute = 10;

    public Room targetRoom { get; } = targetRoom;

    public ScheduleData scheduleData { get; } = scheduleData;

    /// <summary>On the game clock, UTC.</summary>
    public DateTime startTime { get; private set; } = startTime;

    public DateTime endTime => startTime.AddSeconds(scheduleData.spendTime);

    /// <summary>Time left; negative once complete.</summary>
    public TimeSpan reaminTime => endTime - Timef.time;

    public bool IsComplete => endTime <= Timef.time;

    /// <summary>The share of the time done, from 0 to 1.</summary>
    public float progressVal =>
        scheduleData.spendTime <= 0 ? 1f : Math.Clamp((float)((Timef.time - startTime).TotalSeconds / scheduleData.spendTime), 0f, 1f);

    /// <summary>The cash price of finishing now.</summary>
    public long GetCostofCompletion() => Math.Max((long)reaminTime.TotalMinutes, 1) * CashPerMinute;

    public void ForceComplete() => startTime = Timef.time.AddSeconds(-scheduleData.spendTime);

    /// <summary>Moves the room on once the time is up; the argument is not needed.</summary>
    public void UpdateTimer(float deltaTime)
    {
        if (IsComplete && targetRoom.currentState != Room.RoomState.ScheduleComplete)
            targetRoom.ChangeState(Room.RoomState.ScheduleComplete);
    }

    /// <summary>
    /// Draws the reward anew: gold first, then awareness, and lists awareness first. The gold is
    /// raised by the room's and the building's gold bonus as they stand now.
    /// </summary>
    public List<RewardData> GetReward()
    {
        var gold = scheduleData.GetRewardGold();
        var awareness = scheduleData.GetRewardAwareness();
        var bonus = targetRoom.unitGainGold + BuildingServices.Building.GetStatus(StatusItem.gain_gold);
        var paidGold = Util.Floor((bonus / 100f + 1f) * gold);
        return
        [
            new RewardData(RewardType.awareness, -1, awareness),
            new RewardData(RewardType.gold, -1, paidGold),
        ];
    }
}
