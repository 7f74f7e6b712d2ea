/*
 * Runs a scene's audio on a manual clock, so no test waits for real time. Sources made by Source
 * are heard by three routes: Frames moves clock and scene on together and the tests read positions
 * and records, RenderOffline hands back the mix as samples, and Pump fills a fake sink that the
 * test drains as a device would. Most clips are constant tones, which lets an expected level be
 * worked out by multiplying the clip's level by the volume.
 */
namespace GlowTrail.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    private const int Rate = 44100;
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;

    public AudioMixerTests() => _scene = new Scene(_clock);

    public void Dispose() => _scene.Dispose();

    /// <summary>A steady tone: every sample at <paramref name="level"/>, so levels are easy to reason about.</summary>
    private static AudioClip Tone(string name, double seconds, float level = 0.5f) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), 1, Rate);

    /// <summary>
    /// The node takes the clip's name and the source stays silent until Play is called on it.
    /// </summary>
    private AudioSource Source(AudioClip clip, bool loop = false, float volume = 1f)
    {
        var source = _scene.Add(new Node(clip.Name)).AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        return source;
    }

    /// <summary>
    /// The clock must move before the Tick that reads it; at the default step 15 frames make 0.25
    /// s.
    /// </summary>
    private void Frames(int count, double seconds = 1 / 60.0)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(seconds);
            _scene.Tick();
        }
    }

    private sealed class Sink(int rate) : IAudioSink
    {
        public readonly List<float> Written = [];
        /// <summary>
        /// Counted in stereo frames, not floats, and moved on by the test itself.
        /// </summary>
        public int Consumed;

        public int SampleRate => rate;

        /// <summary>
        /// Two floats make one frame: 1600 floats written and 300 frames consumed leave 500 queued.
        /// </summary>
        public int QueuedFrames => Written.Count / 2 - Consumed;

        public void Write(ReadOnlySpan<float> interleavedStereo) => Written.AddRange(interleavedStereo);
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_the_scene_clock_and_a_looping_one_goes_round()
    {
        var once = Source(Tone("once", 0.5));
        var loop = Source(Tone("loop", 0.3), loop: true);
        once.Play();
        loop.Play();

        Frames(15); // 0.25 s
        Assert.True(once.IsPlaying);
        Assert.Equal(0.25, once.Time, 2);

        Frames(18); // 0.55 s
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        // 0.55 % 0.3 is 0.25: one round is done and the second is 0.25 s in.
        Assert.Equal(0.55 % 0.3, loop.Time, 2);
        var records = _scene.Audio.Recorder.Records;
        // The loop has passed its seam by now, yet going round adds no record; its start is all
        // that is listed.
        Assert.Equal([("once", AudioRecordKind.Started), ("loop", AudioRecordKind.Started), ("once", AudioRecordKind.Ended)],
            records.Select(r => (r.Clip, r.Kind)));
        Assert.Equal(0.5, records[2].Time, 1);
    }

    [Fact]
    public void A_looping_clip_goes_round_without_a_jump_or_a_slip_at_its_seam_even_between_samples()
    {
        // 49 whole cycles in 0.1 s, so the clip itself joins smoothly; a pitch that is not a whole
        // number of samples a step reads across the seam, between the last sample and the first, on several rounds.
        const double Hz = 490, Amplitude = 0.5, Pitch = 1.21;
        var samples = Enumerable.Range(0, Rate / 10).Select(i => (float)(Amplitude * Math.Sin(2 * Math.PI * Hz * i / Rate))).ToArray();
        var source = Source(new AudioClip("round", samples, 1, Rate), loop: true);
        source.Pitch = (float)Pitch;
        source.Play();

        // Half a second at pitch 1.21 reads 0.605 s of a 0.1 s clip, so the seam is crossed six
        // times.
        var mixed = _scene.Audio.RenderOffline(0.5);
        // Over seven rounds the mix stays the one sine: no step at the seam, no phase lost there.
        var worst = 0.0;
        // The mix is interleaved stereo, so frame f has its left sample at f * 2; the right one is
        // not compared.
        for (var f = 0; f < mixed.Length / 2; f++)
        {
            var expected = Amplitude * Math.Sin(2 * Math.PI * Hz * f * Pitch / Rate);
            worst = Math.Max(worst, Math.Abs(mixed[f * 2] - expected));
        }
        // Reading between samples of a sine 90 samples long bends it by well under a thousandth.
        Assert.True(worst < 0.002, $"the looped sine is off by {worst:0.0000}");
    }

    [Fact]
    public void Pausing_holds_the_position_and_switching_the_node_off_silences_it()
    {
        var source = Source(Tone("t", 2));
        source.Play();
        Frames(6);
        source.Pause();
        var held = source.Time;
        Frames(30);
        // Exact equality, with no tolerance: 30 frames of clock time must add nothing while
        // paused.
        Assert.Equal(held, source.Time);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Frames(6);
        // Six frames before the pause and six after make 0.2 s; counting the paused ones would
        // give 0.7.
        Assert.Equal(0.2, source.Time, 2);

        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
        // An inactive node gives its voice back instead of playing on muted, so it takes no room
        // under the voice limit.
        Assert.Equal(0, _scene.Audio.VoiceCount);
    }

    [Fact]
    public void Beyond_the_voice_limit_the_oldest_clip_that_does_not_loop_is_cut_off()
    {
        var music = Source(Tone("music", 10), loop: true);
        music.Play();
        // With the music this is one voice more than the limit. The music is the oldest but loops,
        // so the cut falls on fx0, the next oldest.
        var effects = Enumerable.Range(0, AudioMixer.MaxVoices).Select(i => Source(Tone($"fx{i}", 10))).ToList();
        foreach (var fx in effects)
            fx.Play();

        Assert.Equal(AudioMixer.MaxVoices, _scene.Audio.VoiceCount);
        Assert.True(music.IsPlaying);
        Assert.False(effects[0].IsPlaying);
        Assert.True(effects[^1].IsPlaying);
        // A voice cut off is recorded as Stopped, which tells it from one that ran out and is
        // recorded as Ended.
        Assert.Equal(AudioRecordKind.Stopped, _scene.Audio.Recorder.Records.Single(r => r.Clip == "fx0" && r.Kind != AudioRecordKind.Started).Kind);
    }

    [Fact]
    public void Many_loud_voices_are_limited_softly_and_quiet_ones_pass_unchanged()
    {
        var quiet = Source(Tone("quiet", 1, 0.25f), volume: 0.8f);
        quiet.Play();
        var alone = _scene.Audio.RenderOffline(0.1);
        // 0.25 at volume 0.8 gives 0.2 in both channels, which the limiter must leave alone.
        Assert.All(alone, s => Assert.Equal(0.2f, s, 4));

        // Ten voices at 0.9 on top of the 0.2 would add up to 9.2, so the peak stays under the
        // ceiling by limiting alone.
        for (var i = 0; i < 10; i++)
            Source(Tone($"loud{i}", 1, 0.9f)).Play();
        var together = _scene.Audio.RenderOffline(0.1);
        var peak = AudioLevel.Peak(together);
        Assert.InRange(peak, SoftLimiter.Knee, SoftLimiter.Ceiling);
    }

    [Fact]
    public void A_pumped_sink_gets_each_frames_samples_after_a_short_lead_and_nothing_is_allocated()
    {
        var sink = new Sink(48000);
        var source = Source(Tone("music", 1), loop: true);
        source.Play();
        // No time has passed yet, so this first pump writes just the lead that keeps the device
        // fed between frames.
        _scene.Audio.Pump(sink);
        var lead = (int)(AudioMixer.TargetQueueSeconds * 48000);
        Assert.Equal(lead * 2, sink.Written.Count);
        // Room for 20 s is set aside now, because a list growing inside Write would count as an
        // allocation below. The test writes the lead and about 6 s.
        sink.Written.Capacity = 48000 * 2 * 20;

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _clock.Advance(1 / 60.0);
                _scene.Tick();
                sink.Consumed += 800; // the device plays one frame's worth
                _scene.Audio.Pump(sink);
            }
        }
        Run(60);
        // 60 frames at 800 samples make 48000, with two either way for rounding.
        Assert.InRange(sink.Written.Count / 2, lead + 48000 - 2, lead + 48000 + 2);
        Assert.Equal(0.5f, sink.Written[^1], 3);

        // The runtime may still be compiling faster code in the first windows, which allocates once;
        // a frame that allocated would show in every window.
        var least = long.MaxValue;
        for (var window = 0; window < 5; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(60);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // After 6 s of writing and draining at the same pace the queue must still be near the
        // lead, neither running dry nor piling up.
        Assert.InRange(sink.QueuedFrames, lead / 2, lead * 2);
    }

    [Fact]
    public void A_file_that_is_not_a_wave_is_an_error_naming_it()
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWave("effect/broken", "RIFF...."u8));
        Assert.Contains("effect/broken", error.Message);
    }
}
