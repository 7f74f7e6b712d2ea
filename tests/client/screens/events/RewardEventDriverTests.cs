using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.Screens.Title;
using GlowTrail.Engine;
using Quorval;
using EventStatus = GlowTrail.Client.Game.Economy.RewardEventRecord.EventStatus;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Events;

/// <summary>The flying rewards in the whole game on the real save: caught, missed behind another screen, and coming again.</summary>
public sealed class RewardEventDriverTests
{
    /// <summary>The cool-down and a flight, with room to spare.</summary>
    private const double MostWait = 60 + 20;

    private const double Step = 0.25;

    /// <summary>Close enough to the middle to be tapped on any screen.</summary>
    private const float InReach = 200;

    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static RewardEventObject Flyer => Building.Instance!.Node.GetComponentInChildren<RewardEventObject>(includeInactive: true)!;

    private static long Wealth => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold) + QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);

    private static bool WaitFor(Driver.Driver game, Func<bool> condition)
    {
        for (var t = 0.0; t < MostWait; t += Step)
        {
            if (condition())
                return true;
            game.Advance(Step);
        }
        return condition();
    }

    /// <summary>Waits for an object to come into reach and catches it, watching the ad when it offers one.</summary>
    private static void Catch(Driver.Driver game)
    {
        Assert.True(WaitFor(game, () => Flyer.isMoving && MathF.Abs(Flyer.Node.LocalPosition.X) < InReach), "a reward flies by");
        var before = Wealth;
        game.Tap(Flyer.Node);
        if (UIManager.Instance!.PeekWindow() is { } top && top.Name is "BirdPopup" or "GiftBoxPopup")
        {
            game.Advance(0.6);
            game.Tap(top.Find("Content/Ad")!);
            game.Advance(HouseAdScreen.WatchSeconds + 0.5);
            game.Host.Key(Key.Back);
            game.Frame();
            game.Frame();
        }
        Assert.True(Wealth > before, "the reward was paid");
        Assert.False(Flyer.isMoving);
        Assert.Equal(EventStatus.Idle, QVRecord.rewardEventRecord.currentStatus);
        if (UIManager.Instance!.FindWindow(Type.RewardPopup) is { } reward)
            UIManager.Instance.CloseWindow(reward);
        game.Advance(1);
    }

    [Fact]
    public void Rewards_come_again_after_one_was_caught_and_after_the_screen_was_switched_off_mid_flight()
    {
        using var game = Driver.Driver.Start(Entry);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        game.Tap(UIManager.Instance!.FindWindow(Type.TutoPopup)!.FindDeep("Yes")!);
        game.Advance(1);
        // The first day's check-in follows the tutorial and covers the building until it is closed.
        if (UIManager.Instance!.FindWindow(Type.AttendancePopup) is { } checkIn)
        {
            game.Tap(checkIn.Find("Content/Close")!);
            game.Advance(1);
        }
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(QVRecord.building.FindRoom_Floor(1)!.EquipTranee(0, trainee));

        Catch(game);
        Catch(game);

        // Another screen over the building switches it off, as the window manager does: the flight is lost, not the next one.
        Assert.True(WaitFor(game, () => Flyer.isMoving), "a reward flies by");
        var screen = Building.Instance!.Node;
        screen.SetActive(false);
        game.Advance(1);
        Assert.Equal(EventStatus.Idle, QVRecord.rewardEventRecord.currentStatus);
        screen.SetActive(true);
        Catch(game);
    }
}
