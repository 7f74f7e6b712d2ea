/*
 * Runs the whole game from its entry, saves, restarts it with a given time away, and checks the
 * offline popup after the title. Unlike the tests that spawn the popup directly, these cover the
 * save, the restart and the decision to offer earnings. After each start the title has to be
 * tapped through before any window can be looked up.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.Screens.Title;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Offline;

/// <summary>Coming back to the game after hours away, on the real save: the offline earnings are paid once.</summary>
public sealed class OfflineDriverTests
{
    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// Throws with a clear message when the popup is missing, so a return that offers nothing does
    /// not show up as a null reference.
    /// </summary>
    private static Node Offline => UIManager.Instance!.FindWindow(Type.OfflinePopup)
        ?? throw new InvalidOperationException("the offline popup is not open");

    [Theory]
    [InlineData("Content/AcceptChoice/Accept", 1)]
    [InlineData("Content/AdChoice/Ad", 2)]
    [InlineData("Content/DiaChoice/Dia", 5)]
    public void A_return_after_hours_away_pays_the_offline_earnings_once(string button, int times)
    {
        using var game = Driver.Driver.Start(Entry);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        game.Tap(UIManager.Instance!.FindWindow(Type.TutoPopup)!.FindDeep("Yes")!);
        game.Advance(1);
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(QVRecord.building.FindRoom_Floor(1)!.EquipTranee(0, trainee));
        // Thirty gems are the price of the fivefold choice, so that row can pay even if the player
        // starts with none.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 30, true);
        // The trainee and the gems must be saved before the restart, since the game comes back
        // from the save.
        QVRecord.SaveData();

        game.Restart(secondsAway: 3 * 3600);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        var income = QVRecord.building.TotalGainGold;
        var gold = Gold;
        var cash = QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);
        game.Tap(Offline.Find(button)!);
        if (times == 2)
        {
            // The ad has to run its full time before the back key leaves it, and the reward is
            // checked two frames later.
            game.Advance(HouseAdScreen.WatchSeconds + 0.5);
            game.Host.Key(Key.Back);
            game.Frame();
            game.Frame();
        }
        // Three hours pay 1200 times the income, as two hours do in the popup's own tests, so the
        // time counted is capped. With an income of 10 the choices pay 12,000, 24,000 and 60,000.
        Assert.Equal(gold + times * income * 1200, Gold);
        Assert.Equal(times == 5 ? cash - 30 : cash, QVRecord.wealth.GetWealth(QVWealth.WealthType.cash));
        game.Advance(2);

        // Taken, the time away is settled: coming back a minute later brings no second popup.
        game.Restart(secondsAway: 60);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        Assert.Null(UIManager.Instance!.FindWindow(Type.OfflinePopup));
        Assert.Equal(gold + times * income * 1200, Gold);
    }

    [Theory]
    [InlineData(4 * 60, false)]
    [InlineData(6 * 60, true)]
    public void The_director_offers_the_earnings_only_after_more_than_five_minutes_away(int secondsAway, bool offered)
    {
        using var game = Driver.Driver.Start(Entry);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        game.Tap(UIManager.Instance!.FindWindow(Type.TutoPopup)!.FindDeep("Yes")!);
        game.Advance(1);
        QVRecord.SaveData();

        game.Restart(secondsAway: secondsAway);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        // The rows lie a minute to either side of the limit, at 240 and 360 seconds, so the exact
        // second at which the offer starts is not pinned down.
        Assert.Equal(offered, UIManager.Instance!.FindWindow(Type.OfflinePopup) != null);
    }
}
