/*
 * Checks how a synth text becomes timed notes and how a looping song is rendered to samples. Parse
 * fails the test on any reported problem, so the tests work on a valid source.
 */
namespace GlowTrail.Tools.Pack.Tests;

public sealed class SynthTests
{
    private static SynthSource Parse(string text)
    {
        var problems = new Problems();
        var source = SynthParser.Parse("test.synth", text, problems);
        Assert.Empty(problems.All);
        return source!;
    }

    [Fact]
    public void Patterns_lay_notes_out_by_tempo_and_steps_and_holds_lengthen_them()
    {
        var source = Parse("""
            tempo 120
            steps 2
            instrument a
              wave sine
            pattern p
              a C4 - . E4
            song p p
            """);
        Assert.Equal(2.0, source.SongLength, 6); // four half-beat steps, twice
        // At 120 beats a minute and two steps a beat, a step lasts 0.25 s. The hold stretches C4
        // to two steps, the dot is a rest, and E4 starts at 0.75 s; the second round adds 1 s.
        Assert.Equal([(0.0, 0.5), (0.75, 0.25), (1.0, 0.5), (1.75, 0.25)], source.Notes.Select(n => (n.Start, n.Length)));
        Assert.Equal(261.63, source.Notes[0].Frequency, 2);
        Assert.Equal(329.63, source.Notes[1].Frequency, 2);
    }

    [Fact]
    public void A_loop_is_exactly_its_song_long_and_what_rings_past_the_end_sounds_at_its_start()
    {
        var source = Parse("""
            tempo 120
            loop
            instrument a
              wave sine
              envelope 0 0 1 0.2
            pattern p
              a . . . C4
            """);
        var samples = SynthRenderer.Render(source);
        Assert.Equal(SynthRenderer.SampleRate / 2, samples.Length);
        // The note fills the last of four 0.125 s steps, and its 0.2 s release has nowhere to go
        // but the start.
        Assert.True(Engine.AudioLevel.Rms(samples.AsSpan(0, 2000)) > 0.1, "the release wraps round to the start");
        // This stretch lies after the wrapped release and before the note at 0.375 s, so it must
        // be silent.
        Assert.Equal(0, Engine.AudioLevel.Peak(samples.AsSpan(12000, 2000)));
    }
}
