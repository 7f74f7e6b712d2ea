/*
 * Buys the ad-for-cash product and follows the ad it opens, checking the payout, the earliest
 * moment it can be closed, that it blocks presses below it and that its frames do not allocate.
 * Each test starts with BuySponsorSpot; the ad loads in the next frame and shows in the one after.
 * From there the tests move time past CloseAfterSeconds or WatchSeconds and tap the close button
 * or press Back.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Local;

/// <summary>The house ads played as a player plays them: through the pointer, while the game waits under its busy overlay.</summary>
public sealed class HouseAdTests : OnlineTest
{
    /// <summary>"Sponsor Spot": five cash for watching an ad.</summary>
    private const int SponsorSpot = 6301;

    private const int SponsorCash = 5;

    private readonly List<string> _warnings = [];

    /// <summary>
    /// Game time reads the scene's clock, so advancing the scene advances it too. Warnings go to a
    /// list, which shows both that one was raised and that no second one followed.
    /// </summary>
    public HouseAdTests()
    {
        Timef.Clock = Scene.Clock;
        PackagedTables.AddAll();
        QVRecord.Init();
        QVRecord.LoadData();
        EconomyLinks.ShowWarning = _warnings.Add;
    }

    private static long Cash => QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);

    /// <summary>
    /// Searched afresh on each read, so null means that no ad is in the scene at that moment.
    /// </summary>
    private static HouseAdScreen? Screen => Scene.Current!.Root.GetComponentInChildren<HouseAdScreen>();

    /// <summary>
    /// A true result only means that the purchase was accepted; the cash comes later, if the ad is
    /// watched.
    /// </summary>
    private void BuySponsorSpot() => Assert.True(ProductTable.GetProductData(SponsorSpot)!.Buy(null, 1, 0));

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_and_one_closed_early_does_not()
    {
        var cash = Cash;
        BuySponsorSpot();
        Frame(); // the house ad loads
        Frame(); // and shows
        var screen = Screen!;
        Assert.True(Loading.IsBusy);
        Assert.False(screen.closeButton.ActiveSelf);
        // Late enough to close but short of the full watch time, so closing here forfeits the cash
        // and raises AD_Fail.
        Advance(HouseAdScreen.CloseAfterSeconds + 0.1);
        Picture("house-ad-rewarded");
        Tap(screen.closeButton);
        Frame();
        Assert.Null(Screen);
        Assert.Equal(cash, Cash);
        Assert.Equal(["AD_Fail"], _warnings);
        Assert.False(Loading.IsBusy);

        BuySponsorSpot();
        Frame();
        Frame();
        // Back must not close a rewarded ad that has only just started.
        Host.Key(Key.Back);
        Assert.NotNull(Screen);
        Advance(HouseAdScreen.WatchSeconds + 0.1);
        Picture("house-ad-rewarded-end");
        // The cash is paid when the watch time ends, while the ad is still open; Back afterwards
        // only closes it.
        Assert.Equal(cash + SponsorCash, Cash);
        Assert.False(Loading.IsBusy);
        Host.Key(Key.Back);
        Assert.Null(Screen);
        Assert.Equal(["AD_Fail"], _warnings);
    }

    [Fact]
    public void Every_ad_of_a_run_may_be_closed_after_the_same_moment_and_not_before()
    {
        for (var ad = 0; ad < 3; ad++)
        {
            BuySponsorSpot();
            Frame();
            Frame();
            var screen = Screen!;
            // The first spot's first frame waits for its pictures and figure to load; the spot starts after it.
            Host.Frame(ad == 0 ? 2.5 : 1 / 60.0);
            // Brackets the moment: the button is hidden 0.2 seconds before it and shown 0.3
            // seconds later, which is 0.1 past it.
            Advance(HouseAdScreen.CloseAfterSeconds - 0.2);
            Assert.False(screen.closeButton.ActiveInHierarchy, $"ad {ad + 1} offers to close early");
            Advance(0.3);
            Assert.True(screen.closeButton.ActiveInHierarchy, $"ad {ad + 1} does not offer to close");
            Tap(screen.closeButton);
            Frame();
            Assert.Null(Screen);
        }
    }

    [Fact]
    public void The_ad_takes_the_pointer_above_the_game_and_nothing_below_it_hears_a_press()
    {
        var under = new Node("Under");
        under.AddComponent(new Sprite { Width = 640, Height = 1136 });
        under.AddComponent(new BoxCollider());
        var pressed = 0;
        under.AddComponent(new Button()).Clicked += () => pressed++;
        Scene.Add(under);

        BuySponsorSpot();
        Advance(HouseAdScreen.CloseAfterSeconds + 0.1);
        // A tap on the ad's own picture must neither close the ad nor reach the button below.
        Tap(Screen!.star);
        Assert.NotNull(Screen);
        Tap(Screen!.closeButton);
        Assert.Null(Screen);
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void Frames_of_a_playing_ad_allocate_nothing_but_the_second_counting_down()
    {
        BuySponsorSpot();
        Host.Resize(320, 568);
        for (var i = 0; i < 12; i++)
        {
            Frame();
            Host.Draw();
        }
        // Thirty frames inside one second of the countdown.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            // Thirty steps of 0.02 come to 0.6 seconds. A countdown change among them would build
            // new text and spoil the zero.
            Host.Frame(0.02);
            Host.Draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
