namespace GlowTrail.Engine;

/// <summary>The times of the current frame, in doubles where they accumulate.</summary>
public sealed class FrameTime
{
    /// <summary>No frame counts longer than this, so that a stall does not leap the simulation.</summary>
    public const double MaxFrameSeconds = 1.0 / 3.0;

    /// <summary>Scaled and capped seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Capped seconds since the last frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Uncapped real seconds since the last frame.</summary>
    public double RealDeltaTime { get; private set; }

    /// <summary>Scaled game time since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled (but capped) time since the scene started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real time since the scene started, from the clock.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The engine's time scale; 0 stops game time.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Begin(double realNow)
    {
        var real = Math.Max(0, realNow - RealTime);
        RealTime = realNow;
        RealDeltaTime = real;
        var capped = Math.Min(real, MaxFrameSeconds);
        UnscaledDeltaTime = (float)capped;
        DeltaTime = (float)(capped * TimeScale);
        UnscaledTime += capped;
        Time += capped * TimeScale;
        FrameCount++;
    }

    internal void Reset(double realNow)
    {
        RealTime = realNow;
        DeltaTime = UnscaledDeltaTime = 0;
        RealDeltaTime = 0;
        Time = UnscaledTime = 0;
        FrameCount = 0;
    }
}
