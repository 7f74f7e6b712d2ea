/*
 * Exercises the timed boost: charging it up to a limit, running it down frame by frame, and saving
 * what is left. One BoostRecord serves each test, and the constructor subscribes _onOff to its
 * change event, so the list shows every announcement in order. Run plays the part of the game loop
 * for the countdown.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class BoostTests : EconomyTest
{
    private readonly BoostRecord _boost = new(BoostRecord.SaveKey);
    private readonly List<bool> _onOff = [];

    public BoostTests() => _boost.OnChangeBoost += _onOff.Add;

    /// <summary>Frames of the scene, each handing its frame time to the boost as the director does.</summary>
    private void Run(double seconds, double frame = 0.25)
    {
        // The 1e-9 keeps rounding in the summed frame times from adding a frame. 299.5 seconds at
        // 0.25 make 1198 frames.
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            Clock.Advance(frame);
            Scene.Tick();
            _boost.UpdateTimer();
        }
    }

    [Fact]
    public void Charges_add_five_minutes_up_to_six()
    {
        Assert.True(_boost.Charge());
        Assert.Equal(300, _boost.remainTime);
        Assert.Equal([true], _onOff);
        Assert.Equal(1, Statistic(RecordType.booster_ad));

        _boost.remainTime = 1500;
        Assert.True(_boost.Charge());
        Assert.Equal((1800, 6, true), (_boost.remainTime, _boost.chargeCount, _boost.isMaxCharge));
        // Another 300 seconds would pass 1800, so the charge is refused. The event list stays at
        // one entry because the boost was on throughout.
        _boost.remainTime = 1500.5f;
        Assert.False(_boost.Charge());
        Assert.Equal([true], _onOff);
    }

    [Fact]
    public void The_boost_counts_down_on_frame_time_and_ends_once()
    {
        _boost.Charge();
        Run(299.5);
        Assert.Equal(0.5f, _boost.remainTime, 3);
        Assert.True(_boost.isBoostOn);
        // Half a second is left and a whole one runs: the time must stop at 0, not -0.5, and the
        // frames after the end must not announce it again.
        Run(1.0);
        Assert.Equal(0, _boost.remainTime);
        Assert.Equal([true, false], _onOff);
    }

    [Fact]
    public void The_record_saves_its_time_and_loading_announces_the_state()
    {
        _boost.remainTime = 120;
        Assert.Equal("{\"remainTime\":120.0}", _boost.ExportData().ToString());
        var copy = new BoostRecord(BoostRecord.SaveKey);
        var states = new List<bool>();
        copy.OnChangeBoost += states.Add;
        copy.ImportData(new JSONObject(_boost.ExportData().ToString()));
        copy.ImportData(new JSONObject("{\"remainTime\":0.0}"));
        Assert.Equal([true, false], states);
        Assert.Equal(0, copy.chargeCount);
    }
}
