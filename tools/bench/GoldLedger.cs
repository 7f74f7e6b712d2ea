using Quorval;

namespace GlowTrail.Tools.Bench;

/// <summary>The gold that the rooms paid (their collections, a coach's and the player's taps), apart from every other gain.</summary>
public static class GoldLedger
{
    public static long Rooms { get; private set; }

    public static void Reset() => Rooms = 0;

    /// <summary>Runs <paramref name="collect"/> and books the gold it added as the rooms'.</summary>
    public static void Book(Action collect)
    {
        var before = Gold;
        collect();
        Rooms += Math.Max(0, Gold - before);
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
}
