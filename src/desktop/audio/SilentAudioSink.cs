using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// Output for a machine without an audio device: what is written is dropped, but it drains at the
/// playback rate, so the mixer writes no faster than it would for a real device.
/// </summary>
internal sealed class SilentAudioSink(IClock clock, int sampleRate = SdlAudioSink.Rate) : IAudioSink
{
    private double _queuedUntil;

    public int SampleRate => sampleRate;

    public int QueuedFrames => (int)Math.Round(Math.Max(0, (_queuedUntil - clock.RealSeconds) * sampleRate));

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        var now = clock.RealSeconds;
        _queuedUntil = Math.Max(_queuedUntil, now) + interleavedStereo.Length / 2.0 / sampleRate;
    }
}
