using System.Globalization;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The player's currencies: one balance and one lifetime total per type. Every change of a balance
/// goes through here and is announced by <see cref="ChangeWealth"/>. Sums and products saturate at
/// the largest 64-bit value instead of wrapping, and negative amounts are refused.
/// </summary>
public sealed class QVWealth : QVEntity
{
    public const string Key = "KDWealth";
    public const long StartGold = 50000;
    public const long StartCash = 20;
    public const string TotalPrefix = "total_";

    public enum WealthType
    {
        gold = 0,
        cash = 1,
        medal = 2,

        /// <summary>The price type of products bought with real money.</summary>
        macket = 10,

        /// <summary>The price type of products paid by watching an ad.</summary>
        ad = 11,
    }

    /// <summary>Every type in ascending numeric order: the order of the saved members.</summary>
    public static readonly WealthType[] Types = Enum.GetValues<WealthType>();

    public readonly Dictionary<WealthType, long> wealths = [];
    public readonly Dictionary<WealthType, long> totalWealths = [];

    public QVWealth()
        : base(Key)
    {
        foreach (var type in Types)
        {
            wealths[type] = 0;
            totalWealths[type] = 0;
        }
        IncreaseWealth(WealthType.gold, StartGold, true);
        IncreaseWealth(WealthType.cash, StartCash, true);
    }

    /// <summary>Raised with the type and its new balance after a balance changed.</summary>
    public event Action<WealthType, long>? ChangeWealth;

    public long GetWealth(WealthType wealthType) => wealths.GetValueOrDefault(wealthType);

    public long GetTotalWealth(WealthType wealthType) => totalWealths.GetValueOrDefault(wealthType);

    /// <summary>True when the balance covers <paramref name="spend"/>; a negative amount is never covered.</summary>
    public bool CheckWealth(WealthType wealthType, long spend) => spend >= 0 && GetWealth(wealthType) >= spend;

    public bool SpendWealth(WealthType wealthType, long spend)
    {
        if (!CheckWealth(wealthType, spend))
            return false;
        var balance = wealths[wealthType] -= spend;
        ChangeWealth?.Invoke(wealthType, balance);
        return true;
    }

    public void IncreaseWealth(WealthType wealthType, long increase, bool callEvent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(increase);
        var balance = wealths[wealthType] = SaturatingAdd(GetWealth(wealthType), increase);
        totalWealths[wealthType] = SaturatingAdd(GetTotalWealth(wealthType), increase);
        if (callEvent)
            ChangeWealth?.Invoke(wealthType, balance);
    }

    /// <summary>a + b for amounts, held at <see cref="long.MaxValue"/> instead of wrapping.</summary>
    public static long SaturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        // Overflow happened when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0)
            return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>A price times a count, computed wide and held at <see cref="long.MaxValue"/>; a negative count is refused.</summary>
    public static long TotalPrice(long price, long count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var product = (Int128)price * count;
        return product > long.MaxValue ? long.MaxValue : (long)product;
    }

    public override JSONObject ExportData()
    {
        var data = new JSONObject();
        foreach (var type in Types)
            data.Add(type.ToString(), GetWealth(type).ToString(CultureInfo.InvariantCulture));
        foreach (var type in Types)
            data.Add(TotalPrefix + type, GetTotalWealth(type).ToString(CultureInfo.InvariantCulture));
        return data;
    }

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        foreach (var type in Types)
        {
            var name = type.ToString();
            if (data.Contains(name))
            {
                var text = data.GetString(name);
                var balance = wealths[type] = ParseAmount(name, text);
                Logger.Info(name + " : " + text);
                ChangeWealth?.Invoke(type, balance);
            }
            var totalName = TotalPrefix + name;
            if (data.Contains(totalName))
                totalWealths[type] = ParseAmount(totalName, data.GetString(totalName));
        }
    }

    // No operation takes a balance or a total below zero, so a negative one is damage, not debt.
    private static long ParseAmount(string name, string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"\"{name}\" holds \"{text}\", not a whole amount of zero or more.");
}
