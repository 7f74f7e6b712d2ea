/*
 * Checks what a running boost changes on the building screen: the money rain, the gauge sprites
 * and the trainees' animation speed. The boost is started through the record, by Charge or by a
 * remaining time in the save, and the screen picks it up as frames run. The last test compares
 * draw order, so that the rain covers rooms and figures but no text.
 */
using GlowTrail.Engine;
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

        // One second more than remains, so the timer runs out in this single call; the next frame
        // puts the screen back.
        QVRecord.boostRecord.UpdateTimer(QVRecord.boostRecord.remainTime + 1);
        Host.Frame();
        Assert.False(rain.ActiveSelf);
        Assert.Equal(1, trainee.model!.TimeScale);
    }

    [Fact]
    public void With_effects_switched_off_no_money_rains_even_during_a_boost()
    {
        // The remaining time is saved before the title is passed, so the game opens with the boost
        // already on. The last assert shows that the effects switch, not an ended boost, keeps the
        // rain away.
        StartGame(() =>
        {
            EffectObjectPool.Instance!.isOnEffect = false;
            QVRecord.boostRecord.remainTime = 600;
        });
        Assert.False(Screen.cashEffect!.ActiveSelf);
        Assert.True(QVRecord.boostRecord.isBoostOn);
    }

    [Fact]
    public void The_money_rain_falls_in_front_of_the_rooms_and_their_figures_and_behind_every_text_and_card()
    {
        StartGame(Saves.Late);
        Assert.True(QVRecord.boostRecord.Charge());
        Host.Advance(1);
        var rain = Screen.cashEffect!.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.NotEmpty(rain);
        var root = Screen.Node.GetComponent<Panel>()!;
        var figures = Screen.rooms.SelectMany(r => r.Node.GetComponentsInChildren<Renderer>(includeInactive: true)).ToList();
        // The room panels (names, gauges, timers, the locked room's card) and the screen's HUD.
        var read = Screen.roomUIs.SelectMany(r => r.Node.GetComponentsInChildren<Panel>(includeInactive: true)
                .Append(r.Node.GetComponentInParent<Panel>()!))
            .Concat(Screen.Node.FindDeep("Hud")!.GetComponentsInChildren<Panel>(includeInactive: true))
            .Where(p => p != root).ToList();
        // Assert.All passes on an empty list, so a failed search would otherwise go unnoticed.
        Assert.NotEmpty(read);
        foreach (var drop in rain)
        {
            // Tuples compare the layer first and the order only on a tie: (1, 0) lies above (0,
            // 500).
            Assert.All(read, p => Assert.True((p.SortingLayer, p.SortingOrder).CompareTo((drop.SortingLayer, drop.SortingOrder)) > 0,
                $"{p.Node.Name} at {p.SortingOrder} is under the rain at {drop.SortingOrder}"));
            // The engine type is written in full because the inherited method Panel has the same
            // short name.
            Assert.All(figures.Where(f => f is not GlowTrail.Engine.Panel), f => Assert.True(f.SortingOrder < drop.SortingOrder, $"{f.Node.Name} over the rain"));
        }
    }
}
