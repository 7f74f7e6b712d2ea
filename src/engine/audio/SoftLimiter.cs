namespace GlowTrail.Engine;

/// <summary>
/// Leaves quiet samples alone and bends loud ones smoothly towards full scale, so that many voices
/// together never clip: the output never goes beyond <see cref="Ceiling"/>.
/// </summary>
public static class SoftLimiter
{
    /// <summary>Below this level a sample passes unchanged.</summary>
    public const float Knee = 0.8f;

    /// <summary>The loudest the output gets, a little under full scale.</summary>
    public const float Ceiling = 0.98f;

    public static float Apply(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        const float room = Ceiling - Knee;
        var bent = Knee + room * MathF.Tanh((a - Knee) / room);
        return x < 0 ? -bent : bent;
    }

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Apply(samples[i]);
    }
}
