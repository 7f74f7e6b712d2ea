/*
 * Plays effects through the sound manager on a headless host and checks when it grants, refuses,
 * reuses and frees voices. The base class has reset the static state and made the host before a
 * test first reads SoundManager.instance, which creates the manager. Tests add clips of known
 * length, so the time that Frame and Host.Advance let pass decides which of them still sound.
 * Results are read from two sides: the manager's voice counts, and the host's recorder with its
 * starts, stops and ends. Waits of 0.11 s between plays of one clip get past the delay that would
 * otherwise refuse the second.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class SoundEffectTests : SoundTest
{
    [Fact]
    public void The_manager_is_made_once_from_its_template_with_a_music_source()
    {
        var manager = SoundManager.instance;
        Assert.Same(manager, SoundManager.instance);
        Assert.Single(Host.Scene.Root.Children, n => n.Name == "SoundManager");
        Assert.NotNull(manager.bgmSource);
        Assert.NotNull(manager.soundSourcePool);

        // The windows and the building play through it once it has started.
        WindowSound.Play(WindowSound.Click);
        BuildingServices.PlayBgm("bgm_title");
        Assert.Equal(["bgm/bgm_title", "effect/btn_main"], Playing().Order());

        Node.Destroy(manager.Node);
        Frame();
        // HasInstance is asked first because reading instance makes a new manager, after which the
        // old one's absence could no longer be seen.
        Assert.False(SoundManager.HasInstance);
        Assert.NotSame(manager, SoundManager.instance);
    }

    [Fact]
    public void A_clip_starts_at_most_once_per_delay_of_real_time_even_while_game_time_stands()
    {
        var sound = SoundManager.instance;
        // With game time standing still, only real time can let the later play through.
        Host.Scene.Time.TimeScale = 0;
        Assert.NotNull(sound.PlaySound("btn_main", false, 0.1));
        Frame(0.05);
        Assert.Null(sound.PlaySound("btn_main", false, 0.1));
        Assert.NotNull(sound.PlaySound("btn_fail", false, 0.1)); // another clip is not held back
        Frame(0.1);
        // This is 0.15 s after the first start, past the delay of 0.1 s; the try at 0.05 s was too
        // early. The refused try did not start the delay afresh.
        Assert.NotNull(sound.PlaySound("btn_main", false, 0.1));
        Assert.Equal(2, Sounds.StartCount("effect/btn_main"));

        // One long stall counts in full, though a frame's game time is capped at a third of a second.
        Host.Scene.Time.TimeScale = 1;
        Frame(1.05);
        // The stall of 1.05 s exceeds the delay of 1 s, whereas game time capped at a third of a
        // second would still refuse the clip.
        Assert.NotNull(sound.PlaySound("btn_main", false, 1));
        Frame(0.9);
        Assert.Null(sound.PlaySound("btn_main", false, 1));
    }

    [Fact]
    public void A_sixth_voice_of_one_clip_cuts_off_its_voices_in_turn()
    {
        // Seven plays 0.11 s apart take 0.77 s, so a clip of 5 s cannot end by itself and free a
        // voice during the test.
        AddClip("effect/long", 5);
        var sound = SoundManager.instance;
        var voices = new List<SoundObject?>();
        for (var i = 0; i < 7; i++)
        {
            voices.Add(sound.PlaySound("long", false, 0.1));
            Frame(0.11);
        }

        Assert.Equal(5, voices.Take(5).Distinct().Count());
        Assert.Same(voices[0], voices[5]);
        Assert.Same(voices[1], voices[6]);
        Assert.Equal(5, Playing().Count);
        Assert.Equal(7, Sounds.StartCount("effect/long"));
        // A voice that is cut off is logged as Stopped, not Ended: seven starts less two stops
        // leave the five that sound.
        Assert.Equal(2, Sounds.Records.Count(r => r.Kind == AudioRecordKind.Stopped));
        Assert.Equal(5, sound.VoiceCount);
    }

    [Fact]
    public void Twenty_busy_voices_refuse_a_clip_without_any_until_one_is_free()
    {
        // At 0.8 s this clip outlasts the 0.66 s up to the counts below, then ends within the 0.3
        // s advance that follows them.
        AddClip("effect/short", 0.8);
        for (var c = 0; c < 4; c++)
            AddClip($"effect/long_{c}", 5);
        var sound = SoundManager.instance;
        Assert.NotNull(sound.PlaySound("short"));
        Frame(0.11);
        for (var i = 0; i < 5; i++)
        {
            // One short voice and five rounds of four make 21 requests for 20 voices, so only the
            // last may be refused. The count of four starts for long_3 proves that it was.
            for (var c = 0; c < 4; c++)
                Assert.True(sound.PlaySound($"long_{c}") != null || (c == 3 && i == 4));
            Frame(0.11);
        }
        Assert.Equal(20, sound.VoiceCount);
        Assert.Equal(0, sound.IdleVoiceCount);
        Assert.Equal(4, Sounds.StartCount("effect/long_3"));

        // The short clip ends and gives its voice back; the next play takes it, and no new voice is made.
        Host.Advance(0.3);
        Assert.Equal(1, sound.IdleVoiceCount);
        Assert.Equal(AudioRecordKind.Ended, Sounds.Records.Last(r => r.Clip == "effect/short").Kind);
        Assert.NotNull(sound.PlaySound("long_3"));
        Assert.Equal(20, sound.VoiceCount);
        Assert.Equal(0, sound.IdleVoiceCount);
    }

    [Fact]
    public void Muting_the_effects_stops_every_voice_once_and_refuses_plays_until_they_are_back()
    {
        AddClip("effect/long", 5);
        var sound = SoundManager.instance;
        sound.PlaySound("long");
        Frame(0.11);
        sound.PlaySound("long");
        sound.PlaySound("btn_main");
        Frame();

        sound.SFX_Volume = 0;
        Assert.Empty(Playing());
        Assert.Equal(3, sound.IdleVoiceCount);
        // Six seconds outlast the 5 s clip, so an end action left over from before the muting
        // would have run by now and raised the idle count.
        Host.Advance(6); // no end action runs later to give a voice back twice
        Assert.Equal(3, sound.IdleVoiceCount);
        Assert.Null(sound.PlaySound("btn_main"));

        sound.SFX_Volume = 1;
        Assert.NotNull(sound.PlaySound("long"));
        // The play takes one of the three idle voices, so two stay idle and the total does not
        // grow.
        Assert.Equal(2, sound.IdleVoiceCount);
        Assert.Equal(3, sound.VoiceCount);
    }

    [Fact]
    public void Stopping_loops_frees_every_looping_voice_and_leaves_the_others()
    {
        AddClip("effect/hum", 1);
        AddClip("effect/long", 5);
        var sound = SoundManager.instance;
        for (var i = 0; i < 3; i++)
        {
            sound.PlaySound("hum", true);
            Frame(0.11);
        }
        sound.PlaySound("long");
        Host.Advance(2); // the loops go round past their clip's end

        Assert.Equal(["effect/hum", "effect/hum", "effect/hum", "effect/long"], Playing().Order());
        sound.StopAllLoopSound();
        Assert.Equal(["effect/long"], Playing());
        Assert.Equal(3, sound.IdleVoiceCount);

        sound.StopSound("long");
        Assert.Empty(Playing());
        Assert.Equal(4, sound.IdleVoiceCount);
        // Stopping a clip that has no voice must leave the idle count at 4; a higher count would
        // mean a voice was given back twice.
        sound.StopSound("long"); // nothing left to stop
        sound.StopSound("missing");
        Assert.Equal(4, sound.IdleVoiceCount);
    }

    [Fact]
    public void Frames_in_which_music_and_effects_only_play_on_allocate_nothing()
    {
        AddClip("effect/long", 5);
        AddClip("bgm/tune", 1);
        var sound = SoundManager.instance;
        sound.PlayBgm("tune", 1);
        for (var i = 0; i < 3; i++)
        {
            sound.PlaySound("long");
            Frame(0.11);
        }
        // The voices are started before the count begins, since starting may allocate. The 120
        // frames are about 2 s, too short for a 5 s clip to end. Playing builds a list, so it is
        // called only after the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, Playing().Count);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_looked_up_again_later()
    {
        var sound = SoundManager.instance;
        Assert.Null(sound.PlaySound("later"));
        AddClip("effect/later", 0.2);
        // No frame passes between the two plays, so a failed lookup must neither be remembered nor
        // hold the clip back as if it had started.
        Assert.NotNull(sound.PlaySound("later"));
        Assert.Equal(1, Sounds.StartCount("effect/later"));
    }
}
