/*
 * Checks how the sound manager switches, stops, mutes and resumes its one music track, and how the
 * two volumes pass to and from the preferences. The base constructor resets the static state and
 * makes the host before this class adds its two tracks of 2 s, so the clips land in fresh
 * resources. The manager is created by the first read of SoundManager.instance, and what a test
 * wants it to find must be in place by then.
 */
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class SoundMusicTests : SoundTest
{
    public SoundMusicTests()
    {
        AddClip("bgm/tune_a", 2);
        AddClip("bgm/tune_b", 2);
    }

    [Fact]
    public void A_requested_track_loops_and_the_same_request_does_not_restart_it()
    {
        var sound = SoundManager.instance;
        sound.PlayBgm("tune_a", 1);
        // Three seconds run past the end of the 2 s track, so with a single start it can still
        // sound only by looping.
        Host.Advance(3);
        sound.PlayBgm("tune_a", 1);
        Assert.Equal(["bgm/tune_a"], Playing());
        Assert.Equal(1, Sounds.StartCount("bgm/tune_a"));
        Assert.True(Sounds.LastStart("bgm/tune_a")!.Value.Loop);

        sound.StopBgm();
        Assert.Empty(Playing());
        Assert.Equal("tune_a", sound.GetPreBgmName());
        // The name is still remembered after a stop, yet the same request must start the track
        // again: a matching name alone is no reason to skip it.
        sound.PlayBgm("tune_a", 1);
        Assert.Equal(2, Sounds.StartCount("bgm/tune_a"));

        sound.PlayBgm("tune_b", 1);
        Assert.Equal(["bgm/tune_b"], Playing());
    }

    [Fact]
    public void A_missing_track_leaves_the_old_one_playing_and_asking_for_the_old_one_again_switches_back()
    {
        var sound = SoundManager.instance;
        sound.PlayBgm("tune_a", 1);
        sound.PlayBgm("no_such_tune", 1);
        Assert.Equal(["bgm/tune_a"], Playing());
        Assert.Equal("no_such_tune", sound.GetPreBgmName());
        // The missing name has become the last request, so tune_a counts as a change and starts a
        // second time although it was still sounding.
        sound.PlayBgm("tune_a", 1);
        Assert.Equal(2, Sounds.StartCount("bgm/tune_a"));
    }

    [Fact]
    public void Muted_music_takes_a_new_track_silently_and_plays_it_when_turned_back_on()
    {
        var sound = SoundManager.instance;
        sound.PlayBgm("tune_a", 1);
        sound.Music_Volume = 0;
        Assert.Empty(Playing());
        sound.PlayBgm("tune_b", 1);
        // The repeated request while muted must not make the manager forget that tune_b is still
        // waiting to be heard.
        sound.PlayBgm("tune_b", 1);
        Assert.Empty(Playing());

        sound.Music_Volume = 1;
        Assert.Equal(["bgm/tune_b"], Playing());
        Assert.Equal(1f, Sounds.LastStart("bgm/tune_b")!.Value.Volume);
    }

    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void The_volumes_come_from_the_preferences_with_one_when_absent(float? music, float? effects, float wantMusic, float wantEffects)
    {
        // A null leaves the key absent. The keys are written before instance is first read,
        // because the new manager takes its volumes from them.
        if (music is { } m)
            Preferences.SetFloat("BGM_Volume", m);
        if (effects is { } e)
            Preferences.SetFloat("SFX_Volume", e);
        var sound = SoundManager.instance;
        Assert.Equal(wantMusic, sound.Music_Volume);
        Assert.Equal(wantEffects, sound.SFX_Volume);
        Assert.Equal(wantEffects > 0, sound.PlaySound("btn_main") != null);
    }

    [Fact]
    public void Setting_one_volume_writes_both()
    {
        var sound = SoundManager.instance;
        sound.SFX_Volume = 0;
        // Frame commits the preferences; the store is read only after that.
        Frame();
        var saved = Store.LoadAll();
        Assert.Equal(PreferenceValue.Of(1f), saved["BGM_Volume"]);
        Assert.Equal(PreferenceValue.Of(0f), saved["SFX_Volume"]);

        // A new run reads them back.
        StaticState.ResetAll();
        // The same store is opened again after the reset, so the new manager can know only what
        // was committed.
        Preferences.Open(Store);
        using var next = new HeadlessHost();
        Assert.Equal(0f, SoundManager.instance.SFX_Volume);
        Assert.Equal(1f, SoundManager.instance.Music_Volume);
    }
}
