namespace GlowTrail.Engine;

/// <summary>
/// The engine's own generator, for cosmetic randomness only (a jitter, a spin). Game outcomes
/// never come from here. Seeded, so that a run can be replayed.
/// </summary>
public static class EngineRandom
{
    private static uint s_state = 0x9E3779B9u;

    static EngineRandom() => StaticState.Register(() => s_state = 0x9E3779B9u);

    public static void Seed(uint seed) => s_state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>xorshift32: 32 random bits.</summary>
    public static uint NextUInt()
    {
        var x = s_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        s_state = x;
        return x;
    }

    /// <summary>A value in [0, 1).</summary>
    public static float Value() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A value in [min, max).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));
}
