namespace GlowTrail.Engine;

/// <summary>What happened to a sound.</summary>
public enum AudioRecordKind
{
    Started,

    /// <summary>Stopped by code (or cut off to make room) before its end.</summary>
    Stopped,

    /// <summary>A clip that does not loop played to its end.</summary>
    Ended,
}

/// <summary>One line of the mixer's record: at what real time (scene seconds) a clip did what, how loud.</summary>
public readonly record struct AudioRecord(double Time, string Clip, AudioRecordKind Kind, float Volume, bool Loop);
