/*
 * Checks the producer figure on the building screen: whom it shows, when it starts to work, and
 * how fast it moves under a boost. Tests change the record or refresh the room, then read the
 * figure's model, action and time scale.
 */
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Producer;

public sealed class ProducerTests : BuildingScreenTest
{
    private static Quorval.Producer Figure => Screen.Node.FindDeep("ProduceRoom")!.GetComponent<ProduceRoom>()!.producer!;

    [Fact]
    public void The_company_s_producer_works_in_the_producer_room_and_a_level_up_with_the_same_producer_keeps_the_figure_as_it_is()
    {
        StartGame();
        Assert.True(Figure.isShow);
        Assert.Equal(Record.currentCompany!.producerData, Figure.unit);
        Assert.NotNull(Figure.model);
        Assert.Equal(Quorval.Producer.ActionType.Idle, Figure.currentAction);

        var model = Figure.model;
        // Eleven seconds take the figure from idle into production, so a refresh that restarted it
        // would show as a fall back to idle.
        Host.Advance(11);
        Assert.Equal(Quorval.Producer.ActionType.Production, Figure.currentAction);
        Screen.Node.FindDeep("ProduceRoom")!.GetComponent<ProduceRoom>()!.RefreshUnits();
        Assert.Same(model, Figure.model);
        Assert.Equal(Quorval.Producer.ActionType.Production, Figure.currentAction);
        Picture("producer-room");
    }

    [Fact]
    public void A_boost_speeds_the_producer_up_at_once_and_its_end_slows_it_down()
    {
        StartGame();
        // The remaining time is set before each switch, and no frame runs before the check, so the
        // speed must change within the call itself.
        QVRecord.boostRecord.remainTime = 300;
        QVRecord.boostRecord.BoostOn();
        Assert.Equal(Quorval.Producer.BoostTimeScale, Figure.model!.TimeScale);
        QVRecord.boostRecord.remainTime = 0;
        QVRecord.boostRecord.BoostOff();
        Assert.Equal(1f, Figure.model!.TimeScale);
    }
}
