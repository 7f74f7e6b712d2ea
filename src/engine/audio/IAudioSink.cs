namespace GlowTrail.Engine;

/// <summary>
/// The host's audio output: interleaved stereo float samples at <see cref="SampleRate"/>. The engine
/// writes after each frame to keep a little audio queued; a host without a device drops it all.
/// </summary>
public interface IAudioSink
{
    int SampleRate { get; }

    /// <summary>Sample frames (one left and one right value each) written but not yet played.</summary>
    int QueuedFrames { get; }

    void Write(ReadOnlySpan<float> interleavedStereo);
}
