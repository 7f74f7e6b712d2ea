using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

/// <summary>
/// Measures every packaged clip, so that a new sound that clips, clicks or stands out in loudness
/// fails the build. The figures are in docs/content.md.
/// </summary>
public sealed class PackagedSoundTests : BuildingTest
{
    /// <summary>Headroom every clip keeps below full scale.</summary>
    private const float MaxPeak = 0.9f;

    /// <summary>An effect starts and ends at rest, or it clicks when it starts or stops.</summary>
    private const float MaxEdge = 0.01f;

    /// <summary>How far one effect's loudness, or one tune's, may lie from the middle of its kind.</summary>
    private const double EffectSpreadDb = 3;
    private const double TuneSpreadDb = 2;

    /// <summary>The music sits at least this far under the effects.</summary>
    private const double MusicUnderEffectsDb = 4;

    private const double MinTuneSeconds = 30;

    /// <summary>The largest step a loop's seam may take, however busy the tune is around it.</summary>
    private const float MaxSeamStep = 0.02f;

    /// <summary>Loudness of an effect: the RMS of its loudest tenth of a second.</summary>
    private const double WindowSeconds = 0.1;

    /// <summary>Every effect the game's windows, figures and effects play.</summary>
    private static readonly string[] GameEffects =
    [
        "btn_main", "btn_fail", "btn_buy", "btn_+", "btn_-", "popup", "popup_on", "popup_trainer", "popup_casting",
        "info_popup", "casting_popup", "roulette_popup", "buy", "reward", "cash_reward", "cash_sound", "gold_get",
        "double", "boom", "booster_ing", "stamp", "fired", "recruit", "trainer_recruit", "cha_equip", "deploy_cancel",
        "appear", "get_character", "casting_voice", "casting_start", "audience", "result_sound", "building_complete",
        "droptem_ready", "droptem_get", "jewel_box", "bird_card", "f_friend", "welcome", "manager_voice",
        "producer_hmm", "producer_happy", "voice_cheers", "voice_snoring", "voice_unbelievable", "voice_oops", "heal",
        "buiding_1", "buiding_2", "building_result", "keyboard",
    ];

    private static List<AudioClip> Clips(string folder) =>
        [.. PackagedResources.Paths(ResourceKind.Audio).Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)).Order().Select(p => PackagedResources.Clip(p)!)];

    [Fact]
    public void Every_sound_and_tune_the_game_names_is_packaged()
    {
        var units = UnitTableTouchSounds();
        var missing = GameEffects.Concat(units).Select(n => "effect/" + n)
            .Concat(ThemaTable.datas.Values.Select(t => "bgm/" + t.bgm))
            .Concat(ScheduleTable.datas.Values.Select(s => "bgm/" + s.bgm))
            .Append("bgm/bgm_title").Append("bgm/bgm_ingame_1")
            .Where(path => PackagedResources.Clip(path) == null)
            .Distinct();
        Assert.Empty(missing);
        Assert.NotEmpty(units);
    }

    [Fact]
    public void Effects_keep_headroom_start_and_end_at_rest_and_are_evenly_loud()
    {
        var effects = Clips("effect");
        Assert.True(effects.Count >= GameEffects.Length);
        var median = Median(effects.Select(LoudnessDb));
        Assert.All(effects, clip =>
        {
            var s = clip.Samples;
            Assert.True(AudioLevel.Peak(s) <= MaxPeak, $"{clip.Name} peaks at {AudioLevel.Peak(s):0.00}");
            Assert.True(Math.Abs(s[0]) <= MaxEdge && Math.Abs(s[^1]) <= MaxEdge, $"{clip.Name} starts at {s[0]:0.000} and ends at {s[^1]:0.000}");
            var off = LoudnessDb(clip) - median;
            Assert.True(Math.Abs(off) <= EffectSpreadDb, $"{clip.Name} is {off:+0.0;-0.0} dB from the other effects");
        });
    }

    [Fact]
    public void Tunes_are_long_loops_without_a_click_evenly_loud_and_under_the_effects()
    {
        var tunes = Clips("bgm");
        Assert.True(tunes.Count >= 6);
        var median = Median(tunes.Select(RmsDb));
        var effects = Median(Clips("effect").Select(LoudnessDb));
        Assert.True(median <= effects - MusicUnderEffectsDb, $"the music is at {median:0.0} dB and the effects at {effects:0.0} dB");
        Assert.All(tunes, clip =>
        {
            Assert.True(clip.Length >= MinTuneSeconds, $"{clip.Name} is {clip.Length:0.0} s long");
            Assert.True(AudioLevel.Peak(clip.Samples) <= MaxPeak, $"{clip.Name} peaks at {AudioLevel.Peak(clip.Samples):0.00}");
            var seam = SeamStep(clip, out var around);
            Assert.True(seam <= around, $"{clip.Name} jumps by {seam:0.0000} at its loop point, where it moves by at most {around:0.0000}");
            var off = RmsDb(clip) - median;
            Assert.True(Math.Abs(off) <= TuneSpreadDb, $"{clip.Name} is {off:+0.0;-0.0} dB from the other tunes");
        });
    }

    [Fact]
    public void The_seam_check_hears_a_click()
    {
        var tune = Clips("bgm")[0];
        var clicked = (float[])tune.Samples.Clone();
        clicked[^1] += 0.2f;
        Assert.True(SeamStep(new AudioClip("clicked", clicked, 1, tune.SampleRate), out var around) > around);
    }

    private static IEnumerable<string> UnitTableTouchSounds() =>
        UnitTable.units.Values.SelectMany(t => t.Values).Select(u => u.touchSound).OfType<string>().Where(s => s.Length > 0).Distinct();

    /// <summary>
    /// The step from the loop's last sample to its first, and twice the largest step the tune itself
    /// takes within 10 ms either side (between samples other than those two), at most
    /// <see cref="MaxSeamStep"/>: a seam that jumps further than that is heard as a click.
    /// </summary>
    private static float SeamStep(AudioClip clip, out float around)
    {
        var s = clip.Samples;
        var near = clip.SampleRate / 100;
        var largest = 0f;
        for (var i = 2; i < near; i++)
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
        around = MathF.Min(2 * largest, MaxSeamStep);
        return MathF.Abs(s[0] - s[^1]);
    }

    private static double RmsDb(AudioClip clip) => Db(AudioLevel.Rms(clip.Samples));

    /// <summary>The RMS of the loudest window, stepped by a tenth of the window.</summary>
    private static double LoudnessDb(AudioClip clip)
    {
        var s = clip.Samples.AsSpan();
        var window = Math.Min(s.Length, (int)(WindowSeconds * clip.SampleRate));
        var loudest = 0f;
        for (var at = 0; at + window <= s.Length; at += Math.Max(1, window / 10))
            loudest = MathF.Max(loudest, AudioLevel.Rms(s.Slice(at, window)));
        return Db(loudest);
    }

    private static double Db(float level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
