using System.Globalization;
using System.Text;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// How many units of each product the player bought: all time, today, this week and this month.
/// Prices and purchase limits read these; the calendar reset clears the periodic counts.
/// </summary>
public sealed class BuyRecord : QVEntity
{
    /// <summary>The periods; also the names of the product table's limit periods.</summary>
    public enum RecordType
    {
        Total = 0,
        Daily = 1,
        Weekly = 2,
        Monthly = 3,
    }

    /// <summary>The key the record hub saves it under.</summary>
    public const string SaveKey = "DailyBuyRecord";

    private const string KeyPrefix = "buyCounts_";

    private static readonly RecordType[] s_periods = Enum.GetValues<RecordType>();

    /// <summary>Product id to purchases, per period; every period is always present.</summary>
    public readonly Dictionary<RecordType, Dictionary<int, int>> buyCountsDic = [];

    public BuyRecord(string key)
        : base(key)
    {
        foreach (var period in s_periods)
            buyCountsDic[period] = [];
    }

    /// <summary>Adds the units to every period; a count stops at the largest 32-bit value.</summary>
    public void IncreaseBuyCount(QVData product, int buyCount)
    {
        foreach (var period in s_periods)
        {
            var counts = buyCountsDic[period];
            counts[product.id] = (int)Math.Clamp((long)counts.GetValueOrDefault(product.id) + buyCount, 0, int.MaxValue);
        }
    }

    /// <summary>The product's count in one period. Asking adds an entry of 0, which is then saved.</summary>
    public int GetBuyCount(RecordType type, QVData product)
    {
        var counts = buyCountsDic[type];
        if (!counts.TryGetValue(product.id, out var count))
            counts[product.id] = count = 0;
        return count;
    }

    /// <summary>A new month or year clears the month, week and day; a new week the week and day; a new day the day.</summary>
    public override bool ResetCheck(QVResetFlag flag)
    {
        if (!Timef.Synced)
            return false;
        if ((flag & (QVResetFlag.Year | QVResetFlag.Monty)) != 0)
            Clear(RecordType.Monthly, RecordType.Weekly, RecordType.Daily);
        if ((flag & QVResetFlag.Week) != 0)
            Clear(RecordType.Weekly, RecordType.Daily);
        if ((flag & QVResetFlag.Day) != 0)
            Clear(RecordType.Daily);
        return flag != 0;
    }

    private void Clear(params ReadOnlySpan<RecordType> periods)
    {
        foreach (var period in periods)
            buyCountsDic[period].Clear();
    }

    /// <summary>{"buyCounts_Total":[{"id":6001,"count":2}, …], "buyCounts_Daily":[…], …} in period order.</summary>
    public override JSONObject ExportData()
    {
        var text = new StringBuilder("{");
        foreach (var period in s_periods)
        {
            if (period != RecordType.Total)
                text.Append(',');
            text.Append('"').Append(KeyPrefix).Append(period).Append("\":[");
            var first = true;
            foreach (var (id, count) in buyCountsDic[period])
            {
                if (!first)
                    text.Append(", ");
                first = false;
                text.Append(CultureInfo.InvariantCulture, $"{{\"id\":{id}, \"count\":{count}}}");
            }
            text.Append(']');
        }
        return new JSONObject(text.Append('}').ToString());
    }

    /// <summary>
    /// Reads every period present. The export never writes an id twice in one period; should a
    /// save hold one anyway, the larger count stands rather than the load failing.
    /// </summary>
    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        foreach (var period in s_periods)
        {
            var counts = buyCountsDic[period];
            counts.Clear();
            var entries = data.GetJSONList(KeyPrefix + period);
            if (entries == null)
                continue;
            foreach (var entry in entries)
            {
                var id = entry.GetInt("id");
                var count = entry.GetInt("count", 0);
                counts[id] = Math.Max(count, counts.GetValueOrDefault(id, count));
            }
        }
    }
}
