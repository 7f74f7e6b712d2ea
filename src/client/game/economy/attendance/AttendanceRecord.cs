using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// Where the player is in the attendance cycle. The day moves on at a calendar reset only once its
/// reward was taken, so a missed day waits; after the last day the cycle starts again.
/// </summary>
public sealed class AttendanceRecord : QVEntity
{
    public const string SaveKey = "AttendanceRecord";

    /// <summary>The current day of the cycle; 0 before the first day.</summary>
    public int attendanceCount;

    /// <summary>The days of the cycle whose reward was taken.</summary>
    public int acceptCount;

    public AttendanceRecord()
        : base(SaveKey) { }

    /// <summary>Today's reward is waiting.</summary>
    public bool isAccept => acceptCount < attendanceCount;

    /// <summary>
    /// Pays today's reward <paramref name="fixVal"/> times (3 after an ad) and counts the day as
    /// taken; null when it is not today's row or nothing is waiting. A type that this cannot pay
    /// still takes the day.
    /// </summary>
    public RewardData? AeecptAttendance(AttendanceData attendance, long fixVal)
    {
        if (acceptCount >= attendanceCount || attendance.id != attendanceCount)
            return null;
        var amount = Saturating.Multiply(fixVal, attendance.rewardVal);
        RewardData? reward = null;
        switch (attendance.rewardType)
        {
            case RewardType.gold:
            case RewardType.cash:
            case RewardType.medal:
                QVRecord.wealth.IncreaseWealth((QVWealth.WealthType)attendance.rewardType, amount, true);
                reward = new RewardData(attendance.rewardType, 0, amount);
                break;
            case RewardType.awareness:
                EconomyLinks.Building.IncreaseAwareness(amount);
                reward = new RewardData(RewardType.awareness, 0, amount);
                break;
        }
        acceptCount++;
        return reward;
    }

    public override bool ResetCheck(QVResetFlag flag)
    {
        if (!Timef.Synced || flag == QVResetFlag.None)
            return false;
        // A waiting day stays; without any days there is nothing to move on to.
        if (acceptCount < attendanceCount || AttendanceTable.list.Count == 0)
            return true;
        if (attendanceCount < AttendanceTable.list.Count)
        {
            attendanceCount++;
        }
        else
        {
            attendanceCount = 1;
            acceptCount = 0;
        }
        return true;
    }

    public override JSONObject ExportData() => new JSONObject()
        .Add("attendanceCount", attendanceCount)
        .Add("acceptCount", acceptCount);

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // A day beyond the table, or more days taken than reached, is no place in the cycle: damage.
        var days = AttendanceTable.list.Count > 0 ? AttendanceTable.list.Count : int.MaxValue;
        var count = SavedValue.Int(data, "attendanceCount", 0, 0, days);
        acceptCount = SavedValue.Int(data, "acceptCount", 0, 0, count);
        attendanceCount = count;
    }
}
