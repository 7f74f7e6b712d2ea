namespace GlowTrail.Engine;

/// <summary>What a routine waits for before its next pass. A value type, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte
    {
        NextFrame,
        Frames,
        Seconds,
        RealSeconds,
        EndOfFrame,
        Until,
        While,
        Routine,
    }

    internal readonly Kind What;
    internal readonly double Amount;
    internal readonly Func<bool>? Condition;
    internal readonly Routine? Other;

    private Wait(Kind what, double amount = 0, Func<bool>? condition = null, Routine? other = null)
    {
        What = what;
        Amount = amount;
        Condition = condition;
        Other = other;
    }

    /// <summary>The next frame's routine step.</summary>
    public static Wait NextFrame => new(Kind.NextFrame);

    /// <summary>The given number of frames (1 is the next frame).</summary>
    public static Wait Frames(int count) => new(Kind.Frames, Math.Max(1, count));

    /// <summary>Seconds of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds);

    /// <summary>Seconds of real time, unaffected by the time scale and the frame-time cap.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>The end of this frame, after late update and before drawing.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Until the condition holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>As long as the condition holds; it is tested once a frame.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, condition: condition);

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, other: routine);
}
