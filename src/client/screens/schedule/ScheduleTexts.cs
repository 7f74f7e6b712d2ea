using GlowTrail.Client.Game;
using System.Globalization;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>How the schedule windows write floors, reward ranges, durations, times left and what a schedule needs.</summary>
public static class ScheduleTexts
{
    public const string FloorFormat = "{0}F";
    public const string GoldRangeFormat = "${0} - ${1}";
    public const string AwarenessRangeFormat = "{0} - {1}";
    public const string TimeFormat = "{0:D2}:{1:D2}:{2:D2}";
    public const string DoneTime = "00:00:00";

    /// <summary>How many schedules a room may start in a day, as the daily count shows it.</summary>
    public const int DailyCount = 10;

    public static string Floor(int floor) => string.Format(CultureInfo.InvariantCulture, FloorFormat, floor);

    /// <summary>The gold a schedule pays, its amounts grouped as every amount of the game is.</summary>
    public static string GoldRange(ScheduleData s) => string.Format(CultureInfo.InvariantCulture, GoldRangeFormat,
        Amounts.Grouped((long)s.GetStatus(StatusItem.gain_gold_min)), Amounts.Grouped((long)s.GetStatus(StatusItem.gain_gold_max)));

    public static string AwarenessRange(ScheduleData s) => string.Format(CultureInfo.InvariantCulture, AwarenessRangeFormat,
        Amounts.Grouped((long)s.GetStatus(StatusItem.gain_awareness_min)), Amounts.Grouped((long)s.GetStatus(StatusItem.gain_awareness_max)));

    /// <summary>Whole minutes, a started minute counting as one.</summary>
    public static int Minutes(ScheduleData s) => (int)Math.Ceiling(s.spendTime / 60.0);

    public static string Duration(ScheduleData s) => Localization.Format("Minute", Minutes(s));

    /// <summary>Hours, minutes and seconds of a time left; whole days are not shown.</summary>
    public static string TimeLeft(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, TimeFormat, left.Hours, left.Minutes, left.Seconds);

    public static string RarityName(int grade) => EnumHelper.FastToString((Rarity)grade);

    /// <summary>Whom the schedule needs: a count of trainees, of a least grade when it names one.</summary>
    public static string Condition(ScheduleData s) => Localization.Format(
        s.needTraineesGrade != 0 ? "Schedule_Rank_ConditionMessage" : "Schedule_ConditionMessage",
        RarityName(s.needTraineesGrade), s.needTraineesCount);
}
