using Quorval;

/// <summary>
/// Remembers the calendar date of the last check on the game clock (UTC) and tells which
/// boundaries (day, week, month, year) were crossed since. Weeks start on Monday.
/// </summary>
public sealed class DataResetChecker : QVEntity
{
    public const string Key = "ResetChecker";

    /// <summary>Days after which a week has surely ended, whatever the weekdays.</summary>
    private const int DaysInWeekMinusOne = 6;

    /// <summary>The year's length used to compare days across a new year.</summary>
    private const int DaysInYear = 365;

    private const QVResetFlag AllPeriods = QVResetFlag.Year | QVResetFlag.Monty | QVResetFlag.Week | QVResetFlag.Day;
    private const QVResetFlag AllButWeek = QVResetFlag.Year | QVResetFlag.Monty | QVResetFlag.Day;

    public DataResetChecker()
        : base(Key) { }

    public int recordYear;
    public int recordMonth;

    /// <summary>Monday 1 … Sunday 7.</summary>
    public int recordWeek;

    /// <summary>Day of the year, 1 to 366.</summary>
    public int recordDay;

    public QVResetFlag CheckResetFlag()
    {
        if (!Timef.Synced)
            return QVResetFlag.None;
        var now = Timef.time;
        int y = now.Year, m = now.Month, w = Weekday(now), d = now.DayOfYear;
        QVResetFlag result;
        if (recordYear < y)
        {
            result = d - recordDay + DaysInYear > DaysInWeekMinusOne || recordWeek > w ? AllPeriods : AllButWeek;
        }
        else
        {
            var g = recordMonth < m ? QVResetFlag.Monty | QVResetFlag.Day
                : recordDay < d ? QVResetFlag.Day
                : QVResetFlag.None;
            if (d - recordDay > DaysInWeekMinusOne || recordWeek > w)
                result = g | QVResetFlag.Week;
            else if (g == QVResetFlag.None)
                return QVResetFlag.None;
            else
                result = g;
        }
        recordYear = y;
        recordMonth = m;
        recordWeek = w;
        recordDay = d;
        return result;
    }

    /// <summary>Monday 1 … Saturday 6, Sunday 7.</summary>
    public static int Weekday(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    public override JSONObject ExportData() => new JSONObject()
        .Add("recordYear", recordYear)
        .Add("recordMonth", recordMonth)
        .Add("recordWeek", recordWeek)
        .Add("recordDay", recordDay);

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        recordYear = Read(data, "recordYear", static t => t.Year, recordYear);
        recordMonth = Read(data, "recordMonth", static t => t.Month, recordMonth);
        recordWeek = Read(data, "recordWeek", Weekday, recordWeek);
        recordDay = Read(data, "recordDay", static t => t.DayOfYear, recordDay);
    }

    /// <summary>A number is taken; a member of another kind gives today's value on the game clock.</summary>
    private static int Read(JSONObject data, string name, Func<DateTime, int> today, int current)
    {
        if (!data.Contains(name))
            return current;
        return data.Get(name) is int or long or float or double ? data.GetInt(name) : today(Timef.time);
    }
}
