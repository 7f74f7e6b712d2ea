namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// Whole amounts of currency that cannot wrap: a price times a count, or a sum of many prices, stops
/// at the largest value instead of turning negative and paying the buyer.
/// </summary>
public static class Amount
{
    public static long Multiply(long value, long count) =>
        Saturate((Int128)value * count);

    public static long Add(long a, long b) => Saturate((Int128)a + b);

    public static long Sum(IEnumerable<long> values)
    {
        Int128 total = 0;
        foreach (var value in values)
            total = Int128.Clamp(total + value, long.MinValue, long.MaxValue);
        return (long)total;
    }

    public static long Saturate(Int128 value) => (long)Int128.Clamp(value, long.MinValue, long.MaxValue);
}
