using GlowTrail.Engine;

/// <summary>
/// The one generator of every game outcome: WELL512 over sixteen 32-bit words. It seeds itself
/// from the local clock on first use; tests set the state.
/// </summary>
public static class Well512
{
    public const int StateWords = 16;
    private const uint TemperMask = 0xDA442D20u;

    private static readonly uint[] s_state = new uint[StateWords];
    private static int s_index;
    private static bool s_seeded;

    static Well512() => StaticState.Register(() =>
    {
        Array.Clear(s_state);
        s_index = 0;
        s_seeded = false;
    });

    public static int index => s_index;

    /// <summary>Fills the state with sixteen 31-bit values of a small generator seeded with <paramref name="seed"/>.</summary>
    public static void Seed(uint seed)
    {
        var x = seed;
        for (var i = 0; i < StateWords; i++)
        {
            // splitmix32 steps, cut to 31 bits.
            x += 0x9E3779B9u;
            var z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            s_state[i] = (z ^ (z >> 16)) & 0x7FFFFFFFu;
        }
        s_index = 0;
        s_seeded = true;
    }

    /// <summary>Sets the sixteen words and the index, for replays and tests.</summary>
    public static void SetState(ReadOnlySpan<uint> state, int index = 0)
    {
        if (state.Length != StateWords)
            throw new ArgumentException($"The state has {StateWords} words.", nameof(state));
        if (index is < 0 or >= StateWords)
            throw new ArgumentOutOfRangeException(nameof(index));
        state.CopyTo(s_state);
        s_index = index;
        s_seeded = true;
    }

    public static uint Next()
    {
        if (!s_seeded)
            SeedFromClock();
        var i = s_index;
        var a = s_state[i];
        var c = s_state[(i + 13) & 15];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = s_state[(i + 9) & 15];
        c ^= c >> 11;
        a = s_state[i] = b ^ c;
        var d = a ^ ((a << 5) & TemperMask);
        i = (i + 15) & 15;
        s_index = i;
        a = s_state[i];
        s_state[i] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        return s_state[i];
    }

    /// <summary>A value from <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>.</summary>
    public static int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue)
            throw new ArgumentOutOfRangeException(nameof(maxValue), $"The range {minValue} to {maxValue} is empty.");
        return NextWide(minValue, maxValue);
    }

    /// <summary>A value from <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>, computed in 64 bits.</summary>
    internal static int NextWide(long minValue, long maxValue) =>
        (int)(minValue + (long)((ulong)Next() % (ulong)(maxValue - minValue)));

    private static void SeedFromClock()
    {
        // The low 32 bits of the local clock's ticks; without any clock (a tool, a bare test) a fixed seed.
        var clock = Timef.ClockOrNull;
        Seed(clock == null ? 0x2545F491u : unchecked((uint)clock.LocalNow.Ticks));
    }
}
