/*
 * Drives the game's start, saving and screen changes on simulated time and reads the outcome from
 * the window stack, the records and the stored preferences. Tests that look at the time before the
 * game has started run GameEntry and PassTitle themselves, while the others use StartGame, whose
 * callback writes the player's records before the building opens. Nothing moves until the host is
 * advanced, so each check belongs to one exact moment.
 */
using GlowTrail.Engine;
using GlowTrail.Client.Tests.Screens.Title;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens;

public sealed class GameSystemTests : BuildingScreenTest
{
    private static GameSystem Director => GameSystem.Instance!;

    [Fact]
    public void A_first_start_opens_the_building_behind_the_fade_and_the_tutorial_holds_the_start_until_it_has_closed()
    {
        TitleSteps.RememberConsent();
        new GlowTrail.Client.Screens.GameEntry().Start(Scene, BuildSettings.Empty);
        Assert.Equal(["Title"], UIManager.Instance!.WindowStack.Select(w => w.Name));
        PassTitle();
        Host.Frame();
        Assert.True(Director.IsChangingScreen);

        Host.Advance(StartSeconds);
        Assert.False(Director.IsChangingScreen);
        // The fade is over, but the tutorial lies on top of the building, so the game is not yet
        // started and playCount is still 0.
        Assert.Equal(["Building", "TutoPopup"], UIManager.Instance!.WindowStack.Select(w => w.Name));
        Assert.Equal(1, Host.Sounds.StartCount("bgm/bgm_ingame_1"));
        Assert.False(Director.IsGameStarted);
        Assert.Equal(0, QVRecord.playCount);

        Host.Tap(UIManager.Instance!.FindWindow(Type.TutoPopup)!.FindDeep("Yes")!);
        // The tap alone does not start the game; the start waits until the popup has finished
        // closing.
        Assert.False(Director.IsGameStarted);
        Host.Advance(TutorialCloseSeconds);
        Assert.True(Director.IsGameStarted);
        Assert.Equal(1, QVRecord.playCount);
        Assert.Equal(0f, Screen.movePos.Y);
    }

    [Fact]
    public void A_returning_player_goes_straight_to_work()
    {
        // An earlier playCount marks a returning player, so no tutorial opens. The start itself
        // adds one, from 3 to 4.
        StartGame(() => QVRecord.playCount = 3);
        Assert.Equal(["Building"], UIManager.Instance!.WindowStack.Select(w => w.Name));
        Assert.True(Director.IsGameStarted);
        Assert.Equal(4, QVRecord.playCount);
    }

    // The start's fade in and out take 1.7 s before the check: 298 s before the start is 299.7 s away.
    // A returning player sees no tutorial first.
    [Theory]
    [InlineData(298, false)]
    [InlineData(299, true)]
    public void Away_more_than_five_minutes_the_offline_popup_opens(int secondsAway, bool opens)
    {
        // The popup's template must be registered before the start, which opens the window by its
        // type.
        FollowUpPopup.Register(Type.OfflinePopup);
        // The stamp is local time, nine hours ahead of Start here. With 299 s the check sees 299 +
        // 1.7 = 300.7 s, just over the five minutes.
        Preferences.SetString(QVRecord.LastPlayTimeKey, QVRecord.FormatDate(Start.AddHours(9).AddSeconds(-secondsAway)));
        StartGame(() => QVRecord.playCount = 1);
        Assert.Equal(opens, UIManager.Instance!.ContainsWindow(Type.OfflinePopup));
        Assert.True(Director.IsGameStarted);
    }

    [Fact]
    public void The_save_timer_saves_only_when_the_last_save_is_older_than_its_term()
    {
        // The timers start with the game, 1.7 s in. A button saves 100 s in: the check at 301.7 s
        // finds 201.7 s since and waits the 98.3 s left, so the next save comes at 400 s.
        StartGame(() => QVRecord.playCount = 1);
        // StartGame has already used up StartSeconds, so only the rest is advanced to arrive at
        // 100 s.
        Host.Advance(100 - StartSeconds);
        QVRecord.SaveData();
        var buttonSave = QVRecord.SaveTime;
        // Goes to 399 s, past the check at 301.7 s and one second short of the due save; two more
        // seconds cross it.
        Host.Advance(299);
        Assert.Equal(buttonSave, QVRecord.SaveTime);
        Host.Advance(2);
        Assert.True(QVRecord.SaveTime > buttonSave);
    }

    [Fact]
    public void Pausing_saves_the_running_game_and_stamps_the_last_play_but_not_before_the_start()
    {
        TitleSteps.RememberConsent();
        new GlowTrail.Client.Screens.GameEntry().Start(Scene, BuildSettings.Empty);
        Scene.Pause(true);
        Scene.Pause(false);
        // Commit writes out what is pending, so a snapshot made by the early pause would be found
        // in the store.
        Preferences.Commit();
        Assert.False(Store.LoadAll().ContainsKey(QVRecord.SnapshotKey));

        PassTitle();
        Host.Advance(StartSeconds);
        CloseTutorial();
        Host.Advance(60);
        Scene.Pause(true);
        Preferences.Commit();
        var saved = Store.LoadAll();
        Assert.True(saved.ContainsKey(QVRecord.SnapshotKey));
        Assert.Equal(QVRecord.FormatDate(Scene.Clock.LocalNow), saved[QVRecord.LastPlayTimeKey].Text);
    }

    [Fact]
    public void Every_save_of_the_running_game_stamps_the_last_play_so_a_crash_pays_no_played_time()
    {
        // The last play is set to the moment of the start, so the stamp has to move on by 600 s
        // for the checks below to hold.
        Preferences.SetString(QVRecord.LastPlayTimeKey, QVRecord.FormatDate(Start.AddHours(9)));
        StartGame(() => QVRecord.playCount = 1);
        Host.Advance(600);
        QVRecord.SaveData();
        Preferences.Commit();
        // The game stops here without a pause or a quit; the next start counts from this save.
        Assert.Equal(QVRecord.FormatDate(Scene.Clock.LocalNow), Store.LoadAll()[QVRecord.LastPlayTimeKey].Text);
        Assert.True(QVRecord.CheckUnconnectedReward() < TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_screen_change_while_another_runs_is_ignored()
    {
        StartGame();
        // The two callbacks add different amounts so that the sum tells which ran: 1 for the first
        // only, 10 for the second only, 11 for both.
        var ran = 0;
        Director.ChangeScreen(Type.Building, GameSystem.FADE_CHANGE, () => ran++, null);
        Director.ChangeScreen(Type.Building, GameSystem.FADE_CHANGE, () => ran += 10, null);
        Host.Advance(StartSeconds);
        Assert.Equal(1, ran);
    }
}
