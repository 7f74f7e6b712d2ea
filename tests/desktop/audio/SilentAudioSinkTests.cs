using GlowTrail.Engine;

namespace GlowTrail.Desktop.Tests;

public sealed class SilentAudioSinkTests
{
    [Fact]
    public void What_is_written_drains_at_the_playback_rate()
    {
        var clock = new ManualClock();
        var sink = new SilentAudioSink(clock, sampleRate: 1000);
        sink.Write(new float[2 * 100]);
        Assert.Equal(100, sink.QueuedFrames);
        clock.Advance(0.04);
        Assert.Equal(60, sink.QueuedFrames);
        sink.Write(new float[2 * 10]);
        Assert.Equal(70, sink.QueuedFrames);
        clock.Advance(1);
        Assert.Equal(0, sink.QueuedFrames);
        sink.Write(new float[2 * 5]);
        Assert.Equal(5, sink.QueuedFrames);
    }
}
