using Quorval;

namespace GlowTrail.Client.Tests.Screens;

public sealed class BoostTests : BuildingScreenTest
{
    [Fact]
    public void A_boost_rains_money_turns_the_gauges_orange_and_speeds_the_trainees_up_but_not_their_coach()
    {
        StartGame(Saves.Late);
        var rain = Screen.cashEffect!;
        var trainee = Figures(1).tranees[0];
        var coach = Figures(1).trainer!;
        var gauge = Panel(3).parts.OfType<RoomInfoUI>().Single().sliderImg!;
        Assert.False(rain.ActiveSelf);
        Assert.Equal(RoomInfoUI.GaugeBasic, gauge.SpriteName);
        Assert.Equal(1, trainee.model!.TimeScale);

        Assert.True(QVRecord.boostRecord.Charge());
        Host.Advance(1);
        Assert.True(rain.ActiveSelf);
        Assert.Equal(RoomInfoUI.GaugeBooster, gauge.SpriteName);
        Assert.Equal(Trainee.BoostTimeScale, trainee.model!.TimeScale);
        Assert.Equal(1, coach.model!.TimeScale);
        Picture("building-boost");

        QVRecord.boostRecord.UpdateTimer(QVRecord.boostRecord.remainTime + 1);
        Host.Frame();
        Assert.False(rain.ActiveSelf);
        Assert.Equal(1, trainee.model!.TimeScale);
    }

    [Fact]
    public void With_effects_switched_off_no_money_rains_even_during_a_boost()
    {
        StartGame(() =>
        {
            EffectObjectPool.Instance!.isOnEffect = false;
            QVRecord.boostRecord.remainTime = 600;
        });
        Assert.False(Screen.cashEffect!.ActiveSelf);
        Assert.True(QVRecord.boostRecord.isBoostOn);
    }
}
