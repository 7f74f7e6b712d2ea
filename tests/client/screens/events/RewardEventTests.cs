/*
 * Plays the flying reward of the building screen from its cool-down to its payout, with the
 * pointer and the frames driven by the host. The constructor sets up a new player with one
 * equipped trainee and a component that counts the cool-down. A test then either waits for a
 * flight with ComesWithin or forces one of a chosen kind with Launch. The object, the windows and
 * the balances are read back after each step, and ads are answered by a delegate put into
 * EconomyLinks.ShowRewardAD.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using EventStatus = GlowTrail.Client.Game.Economy.RewardEventRecord.EventStatus;
using EventType = GlowTrail.Client.Game.Economy.RewardEventRecord.EventType;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Events;

/// <summary>The flying rewards of the building screen, caught by pointer: when they come, what they pay, and how they go.</summary>
public sealed class RewardEventTests : KitTest
{
    /// <summary>
    /// The equipped trainee gives the building an income, on which the letter payouts are based.
    /// With an income of zero, a payout of 30 or 90 times that income could not be told from no
    /// payout.
    /// </summary>
    public RewardEventTests()
    {
        Platform.OS = new TestOperatingSystem { IsNetworkReachable = true };
        NewPlayer();
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(QVRecord.building.FindRoom_Floor(1)!.EquipTranee(0, trainee));
        // The director ticks the record's cool-downs each frame; here a stand-in does.
        var director = new Node("Director");
        director.AddComponent(new CoolDowns());
        Scene.Root.AddChild(director);
        Host.Frame();
    }

    private sealed class CoolDowns : Component
    {
        protected override void Update() => QVRecord.rewardEventRecord.UpdateTimer();
    }

    private static RewardEventRecord Record => QVRecord.rewardEventRecord;

    /// <summary>
    /// Looked up with inactive nodes included, since the object may be switched off between flights
    /// and the tests read its state then too.
    /// </summary>
    private RewardEventObject Flyer => Scene.Root.GetComponentInChildren<RewardEventObject>(includeInactive: true)!;

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static long Income => QVRecord.building.TotalGainGold;

    /// <summary>Starts an event as the screen's frame does, of the given kind.</summary>
    private void Launch(EventType type)
    {
        // A cool-down of zero lets PlayRewardEvent start an event at once. The kind it returns is
        // only checked against None and then dropped, because Show puts up the kind the test asked
        // for.
        Record.coolTime = 0;
        Assert.NotEqual(EventType.None, Record.PlayRewardEvent());
        Flyer.Show(type);
        // Halfway, it is in the middle of the screen.
        Advance(Flyer.moveTime / 2);
        Assert.True(Flyer.isMoving);
    }

    /// <summary>Runs the building screen's frames until an object flies out by itself; false when none does in that time.</summary>
    private bool ComesWithin(double seconds)
    {
        // Checks once per half second, so 3 seconds give six checks. On true, the flight may
        // already be up to half a second old.
        for (var t = 0.0; t < seconds; t += 0.5)
        {
            Advance(0.5);
            if (Flyer.isMoving)
                return true;
        }
        return false;
    }

    [Fact]
    public void An_object_comes_after_the_cool_down_only_while_the_building_is_uncovered_and_crosses_in_8_to_15_seconds()
    {
        Assert.False(ComesWithin(RewardEventRecord.COOL_TIME - 2));
        var popup = Spawn(Type.BirdPopup);
        // Ten seconds outlast the two left of the cool-down, so here it is the popup that holds
        // the object back. Once the popup is closed, the object has to come within three seconds.
        Assert.False(ComesWithin(10));
        Manager.CloseWindow(popup);
        Assert.True(ComesWithin(3));
        Assert.Equal(EventStatus.Show, Record.currentStatus);
        Assert.InRange(Flyer.moveTime, RewardEventObject.MinMoveTime, RewardEventObject.MaxMoveTime);
        Assert.Equal(-Flyer.startPos.X, Flyer.endPos.X);
        Assert.Equal(RewardEventObject.SideX, MathF.Abs(Flyer.startPos.X));
        var model = Flyer.models[Flyer.eventType]!;
        Assert.True(model.Node.ActiveSelf);
        // The comparisons bind tighter than the exclusive or, so the gift box flips the opposite
        // way to the letters. With moveDir 1 a letter is flipped (true ^ false) and a gift box is
        // not (true ^ true).
        Assert.Equal(Flyer.moveDir == 1 ^ Flyer.eventType == (int)EventType.GiftBox, model.FlipX);
        Picture("reward-event-flying");

        // Untouched, it is gone at the end of its flight, and the cool-down only now runs again.
        Advance(Flyer.moveTime + 0.1);
        Assert.False(Flyer.isMoving);
        Assert.Equal(EventStatus.Idle, Record.currentStatus);
        // The flight began up to 0.5 seconds before ComesWithin returned and was given 0.1 seconds
        // extra, so at most about 0.6 seconds of the new cool-down have run. That fits the one
        // second allowed.
        Assert.InRange(Record.coolTime, RewardEventRecord.COOL_TIME - 1, RewardEventRecord.COOL_TIME);
    }

    [Fact]
    public void A_letter_tapped_twice_pays_thirty_seconds_of_income_once_and_goes()
    {
        Launch(EventType.Letter);
        var gold = Gold;
        Host.Tap(Flyer.Node);
        Host.Tap(Flyer.Node);
        // With an income of 10, both taps together must add 300, not 600.
        Assert.Equal(gold + 30 * Income, Gold);
        Assert.Contains("cash_reward", Played);
        Assert.Equal("RewardPopup", Manager.PeekWindow()!.Name);
        Assert.False(Flyer.isMoving);
        Assert.Equal(EventStatus.Idle, Record.currentStatus);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("get_letter"));
    }

    [Fact]
    public void The_bird_s_offer_closed_leaves_it_flying_and_a_watched_ad_pays_ninety_seconds_and_sends_it_away()
    {
        Launch(EventType.Gold_Letter);
        Host.Tap(Flyer.Node);
        var offer = Manager.PeekWindow()!;
        Assert.Equal("BirdPopup", offer.Name);
        Assert.Equal($"${90 * Income:N0}", TextOf(offer, "Content/Row/Amount"));
        Assert.Contains("bird_card", Played);
        Host.Tap(Part(offer, "Content/Close"));
        Advance(1);
        Assert.True(Flyer.isMoving);

        var gold = Gold;
        Host.Tap(Flyer.Node);
        offer = Manager.PeekWindow()!;
        // The delegate answers inside the tap itself, so the warning and the unchanged gold can be
        // checked without running frames.
        EconomyLinks.ShowRewardAD = done => done(false, 1);
        Host.Tap(Part(offer, "Content/Ad"));
        Assert.Equal("WarningMessagePopup", Manager.PeekWindow()!.Name);
        Assert.Equal(gold, Gold);
        Advance(3);

        EconomyLinks.ShowRewardAD = done => done(true, 0);
        Host.Tap(Part(offer, "Content/Ad"));
        Assert.Equal(gold + 90 * Income, Gold);
        Assert.False(Manager.ContainsWindow(offer));
        Assert.False(Flyer.isMoving);
        Assert.Equal(EventStatus.Idle, Record.currentStatus);
        // The bird was tapped twice, but only the offer that paid counts toward the record.
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("get_letter_gold"));
    }

    [Fact]
    public void A_gift_box_pays_three_gems_after_its_ad_and_counts_toward_the_period()
    {
        Launch(EventType.GiftBox);
        Host.Tap(Flyer.Node);
        Advance(0.6);
        var offer = Manager.PeekWindow()!;
        Assert.Equal("GiftBoxPopup", offer.Name);
        Assert.Equal("3", TextOf(offer, "Content/Row/Amount"));
        var gems = QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);
        EconomyLinks.ShowRewardAD = done => done(true, 0);
        Host.Tap(Part(offer, "Content/Ad"));
        // The gems are compared with the constant, while the text above pins the amount shown at
        // 3.
        Assert.Equal(gems + RewardEventRecord.REWARD_CASH, QVRecord.wealth.GetWealth(QVWealth.WealthType.cash));
        Assert.Equal(1, Record.giftBoxCount);
    }

    [Fact]
    public void Switched_off_mid_flight_the_object_hides_and_the_next_one_still_comes()
    {
        Launch(EventType.Letter);
        var screen = Building.Instance!.Node;
        screen.SetActive(false);
        Host.Frame();
        Assert.Equal(EventStatus.Idle, Record.currentStatus);
        Assert.False(Flyer.isMoving);

        screen.SetActive(true);
        // The wait starts over after the switch-off: nothing comes until two seconds before the
        // full cool-down, and the object must then come within four.
        Assert.False(ComesWithin(RewardEventRecord.COOL_TIME - 2));
        Assert.True(ComesWithin(4));
    }
}
