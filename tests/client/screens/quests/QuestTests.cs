/*
 * Drives the mission popup and the achievement popup through the player's quest records and checks
 * what is shown, paid, played and saved. The constructor gives the test a new player. The mission
 * tests change the quests in the static record before opening the popup, then read its panels
 * through the small helpers. Taking a reward goes through a pointer tap, and in the two paying
 * tests also through a direct second call of the handler, which must add nothing. The achievement
 * test instead changes its statistic while the popup is open and expects the row to follow.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Quests;

/// <summary>The quest and achievement popups played by pointer on a new player's records and the packaged quest tables.</summary>
public sealed class QuestTests : KitTest
{
    /// <summary>Today's quest of five gold collections; the challenge that pays gold and gems.</summary>
    private const int FiveCollections = 9501, GoldAndGems = 9008;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each of them and theory
    /// rows do not inherit one another's quest steps or balances.
    /// </summary>
    public QuestTests()
    {
        NewPlayer();
    }

    private static QuestRecord Quests => QVRecord.questRecord;

    private static long Wealth(QVWealth.WealthType type) => QVRecord.wealth.GetWealth(type);

    /// <summary>
    /// Quest state has to be set before this call where a test wants the popup to open on it. The
    /// second that is run gives the popup time to settle before its labels and sounds are read.
    /// </summary>
    private MissionPopup OpenMissions()
    {
        var popup = Spawn(Type.MissionPopup).GetComponent<MissionPopup>()!;
        Advance(1);
        return popup;
    }

    /// <summary>
    /// Single throws when the popup has no panel of that kind or more than one, so a wrong layout
    /// fails here and not in a later assertion.
    /// </summary>
    private static QuestUI Panel(MissionPopup popup, QuestUI.UIType type) =>
        popup.parts.OfType<QuestUI>().Single(p => p.uiType == type);

    /// <summary>
    /// A hidden place becomes "-", which keeps positions and count visible in the result: two
    /// rewards in three places read as "$5,000", "3", "-".
    /// </summary>
    private static string[] Rewards(QuestUI panel) =>
        [.. panel.rewardAlign.Select((place, i) => place.ActiveSelf ? panel.rewardVal[i].Text : "-")];

    /// <summary>
    /// Gives null when another window, or none, is on top, so a caller that expects the reward
    /// popup fails on the missing data.
    /// </summary>
    private object[]? RewardPopupData() =>
        Manager.PeekWindow() is { Name: "RewardPopup" } window ? window.GetComponent<UIPopup>()!.Datas : null;

    [Fact]
    public void A_quest_short_of_its_target_shows_its_count_and_a_grey_button_that_takes_nothing()
    {
        var row = QuestTable.GetData(FiveCollections)!;
        Quests.dailyQuest = new QuestInfo(row);
        // The multiplication runs before the division because these are whole numbers: 3 / 5 alone
        // would be 0. With a target of 5 this adds 5 * 3 / 5 = 3, which gives the "(3/5)" text and
        // the 0.6 slider below.
        Quests.dailyQuest.AddProgress(row.GetCheckCount(0) * 3 / 5);
        var popup = OpenMissions();
        var daily = Panel(popup, QuestUI.UIType.Daily);
        Assert.Equal($"({row.GetCheckCount(0) * 3 / 5}/{row.GetCheckCount(0)})", daily.progressLabel!.Text);
        Assert.Equal(0.6f, daily.progressSlider!.Value, 3);
        Assert.Equal(KitLook.GreyButton, daily.acceptBtnImg!.SpriteName);
        Assert.Equal(UIManager.textColor_gray, daily.acceptLabel!.Color);
        Assert.Equal("producer_hmm", Played[^1]);

        // Read just before the tap, so the comparison covers the tap alone. The missing "buy"
        // sound is a second sign that the press was turned down.
        var gold = Wealth(QVWealth.WealthType.gold);
        Host.Tap(Part(daily.Node, "Quest/Take"));
        Assert.Equal(gold, Wealth(QVWealth.WealthType.gold));
        Assert.DoesNotContain("buy", Played);
    }

    [Fact]
    public void Taking_a_challenge_pays_its_rewards_once_saves_and_moves_the_chain_on()
    {
        Quests.challengeQuest = new QuestInfo(QuestTable.GetData(GoldAndGems)!);
        // Adds exactly the target, the smallest progress that makes the challenge ready to take.
        Quests.challengeQuest.AddProgress(Quests.challengeQuest.checkCount);
        var popup = OpenMissions();
        var challenge = Panel(popup, QuestUI.UIType.Challenge);
        Assert.Equal(["$5,000", "3", "-"], Rewards(challenge));
        Assert.Equal(KitLook.YellowButton, challenge.acceptBtnImg!.SpriteName);
        Picture("missions-ready");

        var (gold, cash) = (Wealth(QVWealth.WealthType.gold), Wealth(QVWealth.WealthType.cash));
        var take = Part(challenge.Node, "Quest/Take");
        Host.Tap(take);
        // The popup receives one argument, and that argument is the whole list of rewards. Single
        // unwraps the argument and IsType insists on the exact list type.
        var paid = Assert.IsType<List<RewardData>>(Assert.Single(RewardPopupData()!));
        Assert.Equal([(RewardType.gold, 5000L), (RewardType.cash, 3L)], paid.Select(r => (r.rewardType, r.rewardVal)));
        // Calls the handler directly, as a second press would. The chain has moved on by now, so
        // the totals checked next must hold one payment: 5000 gold and 3 cash, not twice that.
        challenge.OnClickAcceptBtn();
        Assert.Equal((gold + 5000, cash + 3), (Wealth(QVWealth.WealthType.gold), Wealth(QVWealth.WealthType.cash)));
        // The Single call does the real checking here: it throws if "buy" was played no times or
        // more than once.
        Assert.Equal("buy", Played.Single(p => p == "buy"));
        Assert.NotEqual(GoldAndGems, Quests.challengeQuest!.dataID);
        Assert.Equal(Quests.challengeQuest.name, challenge.questName!.Text);
        Assert.True(Preferences.HasKey(QuestRecord.SaveKey), "the quest record was saved");
    }

    [Fact]
    public void A_finished_chain_hides_the_challenge_and_says_so()
    {
        var challenge = Quests.challengeQuest!;
        // A quest counts as finished once its step reaches maxStep, so setting the step skips
        // playing through the chain. It must happen before the popup opens.
        challenge.step = challenge.data!.maxStep;
        var panel = Panel(OpenMissions(), QuestUI.UIType.Challenge);
        Assert.False(panel.questObj!.ActiveSelf);
        Assert.True(panel.emptyObj!.ActiveSelf);
        Assert.Equal(Localization.Get(MissionPopup.AllDoneTerm), panel.emptyObj.GetComponent<Label>()!.Text);
    }

    /// <summary>Each panel's empty text speaks of its own quest, whatever the other one is doing.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Each_panel_tells_the_truth_of_its_own_quest_in_every_state(bool challengeDone, bool dailyDone)
    {
        // The last assertion compares with a literal English sentence, so the language has to be
        // fixed first.
        Assert.True(Localization.SetLanguage("English"));
        if (challengeDone)
            Quests.challengeQuest!.step = Quests.challengeQuest.data!.maxStep;
        if (dailyDone)
            Quests.dailyQuest!.step = Quests.dailyQuest.data!.maxStep;
        var popup = OpenMissions();
        foreach (var (type, done, term) in new[] { (QuestUI.UIType.Challenge, challengeDone, MissionPopup.AllDoneTerm), (QuestUI.UIType.Daily, dailyDone, MissionPopup.DailyDoneTerm) })
        {
            // The two panels are checked against their own flag in all four combinations, so a
            // panel that looked at the other quest's state would fail in the two mixed rows.
            var panel = Panel(popup, type);
            Assert.Equal(!done, panel.questObj!.ActiveSelf);
            Assert.Equal(done, panel.emptyObj!.ActiveSelf);
            Assert.Equal(Localization.Get(term), panel.emptyObj.GetComponent<Label>()!.Text);
        }
        // Runs for one of the four rows, daily done and challenge not. It pins the wording itself,
        // which the comparison by term above would not notice changing.
        if (dailyDone && !challengeDone)
            Assert.Equal("Today's quest is done. A new one comes tomorrow.", Panel(popup, QuestUI.UIType.Daily).emptyObj!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_achievements_follow_each_statistic_while_open_and_pay_each_step_once()
    {
        var popup = Spawn(Type.AchievementPopup).GetComponent<AchievementPopup>()!;
        Advance(1.5);
        Assert.Equal("producer_happy", Played[^1]);
        // Inactive rows are skipped, and the cast with null checks passes over rows that hold no
        // quest. First throws if no visible row follows "get_gold".
        var row = popup.Node.GetComponentsInChildren<AchievementScrollObject>()
            .First(r => r.Node.ActiveInHierarchy && (r.data as QuestInfo)?.data?.recordType == "get_gold");
        var achievement = (QuestInfo)row.data!;
        var target = achievement.checkCount;
        Assert.Equal($"0/{target}", row.progressLabel!.Text);

        // No frame is run between this change and the next assertion, so the row has to update as
        // part of the change itself.
        QVRecord.IncreaseRecord("get_gold", target);
        Assert.Equal($"{target}/{target}", row.progressLabel.Text);
        Assert.Equal(KitLook.YellowButton, row.acceptBtnImg!.SpriteName);
        Picture("achievements");

        // Taken before the tap, because taking moves the achievement to its next step and the sum
        // below needs the rewards of the step just paid.
        var rewards = achievement.rewards;
        var gold = Wealth(QVWealth.WealthType.gold);
        Host.Tap(Part(row.Node, "Take"));
        // The second take finds the next step unfilled. It must leave the gold at one payment and
        // the step at 1, not 2.
        row.OnClickAccept();
        Assert.Equal(gold + rewards.Where(r => r.rewardType == RewardType.gold).Sum(r => r.rewardVal), Wealth(QVWealth.WealthType.gold));
        Assert.Equal(1, achievement.step);
        Assert.Equal(KitLook.GreyButton, row.acceptBtnImg.SpriteName);

        // Writing the step directly bypasses the normal take, so setLoad is called to make the row
        // read its data again and swap the button for the complete mark.
        achievement.step = achievement.data!.maxStep;
        row.setLoad();
        Assert.False(row.acceptBtn!.Node.ActiveSelf);
        Assert.True(row.completeObj!.ActiveSelf);
    }
}
