/*
 * Plays auditions by pointer in the casting popup and checks the charge, the roster, the
 * achievement counters, the sounds and the reveal that follows. The constructor installs a test
 * operating system that reports a network and sets up a new player. OpenCasting brings up the
 * popup, Cell finds the entry of a product and Buy taps it; a bought audition puts a result popup
 * on top of the stack. The reveal runs on game time, so its tests move the clock with Advance and
 * depend on those steps adding up.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Casting;

/// <summary>Casting played by pointer on a new player's records: gold, an ad through the local house ad, refusals and the reveal.</summary>
public sealed class CastingTests : KitTest
{
    private const int Street = 6001;
    private const int Showcase = 6002;
    private const int OpenCall = 6004;

    private readonly TestOperatingSystem _os = new() { IsNetworkReachable = true };

    public CastingTests()
    {
        Platform.OS = _os;
        NewPlayer();
    }

    private static long Wealth(QVWealth.WealthType type) => QVRecord.wealth.GetWealth(type);

    private static int Trainees => QVRecord.unitInven.FindUnits(JobType.Trainee).Count;

    /// <summary>
    /// The data picks the tab to open on; without any, the popup shows the auditions.
    /// </summary>
    private Node OpenCasting(params object[] datas)
    {
        var popup = Spawn(Type.CastingPopup, datas);
        Advance(1.2);
        return popup;
    }

    /// <summary>
    /// Entries whose data is not a product give a null id and never match. Single fails when the
    /// product has no visible entry or more than one.
    /// </summary>
    private static CastingProductItem Cell(Node popup, int product) =>
        popup.GetComponentsInChildren<CastingProductItem>().Single(c => c.Node.ActiveInHierarchy && (c.data as ProductData)?.id == product);

    private void Buy(Node popup, int product) => Host.Tap(Part(Cell(popup, product).Node, "Buy"));

    private string Top => Manager.PeekWindow()!.Name;

    [Fact]
    public void A_gold_casting_charges_counts_and_reveals_the_cast_trainee_beside_a_candidate_in_the_light_then_closes()
    {
        var popup = OpenCasting();
        Assert.Equal("Hold an audition to find new trainees.", TextOf(popup, "Content/Desc"));
        Assert.Equal("3,000", Cell(popup, Street).priceLabel!.Text);
        Assert.Equal("FREE", Cell(popup, OpenCall).priceLabel!.Text);
        Assert.Equal("casting_popup", Played[0]);
        Picture("casting");

        // Gold and trainees are read before the tap, so the checks measure this one purchase.
        var gold = Wealth(QVWealth.WealthType.gold);
        var trainees = Trainees;
        Buy(popup, Street);
        Assert.Equal(gold - 3000, Wealth(QVWealth.WealthType.gold));
        Assert.Equal(trainees + 1, Trainees);
        // One purchase counts twice: in the total of all castings and under the id of the product.
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("casting_all"));
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("casting_6001"));
        Assert.Equal(["btn_main", "buy", "popup_casting", "casting_start"], Played[^4..]);

        var reveal = Manager.PeekWindow()!.GetComponent<CastingResultPopup>()!;
        Assert.Equal("CastingResult_1", reveal.Node.Name);
        Assert.Equal("Street Audition", TextOf(reveal.Node, "Content/TitleBand/Title"));
        // The dummy is the candidate who was not cast. It must be another unit, within one grade
        // of the cast one so that the pair looks alike in rank, and must never enter the roster.
        Assert.NotNull(reveal.dummy);
        Assert.NotEqual(reveal.result[0].dataID, reveal.dummy!.dataID);
        Assert.InRange(reveal.dummy.grade, reveal.result[0].grade - 1, reveal.result[0].grade + 1);
        Assert.DoesNotContain(reveal.dummy, QVRecord.unitInven.hasUnits);
        // The index is 0 or 1, so one minus it is the other place. The cast unit and the only
        // light that is on share a side.
        var side = reveal.resultObjIndex;
        Assert.Same(reveal.resultUnit!.Node.Parent, reveal.modelParents[side]);
        Assert.Same(reveal.dummyUnit!.Node.Parent, reveal.modelParents[1 - side]);
        Assert.True(reveal.lightObjects[side].ActiveSelf);
        Assert.False(reveal.lightObjects[1 - side].ActiveSelf);
        Assert.Equal("Revealed in 3", reveal.btnText!.Text);
        Picture("casting-result-1-count");

        // The steps add up to 1.05, 2.60 and 4.10 seconds since the purchase: the label reads 2,
        // then 1 with the light panel fully shown, and then the popup has closed.
        Advance(1.05);
        Assert.Equal("Revealed in 2", reveal.btnText.Text);
        Advance(1.55);
        Assert.Equal("Revealed in 1", reveal.btnText.Text);
        Assert.Equal(1, reveal.lightPanel!.Alpha);
        Assert.Contains("casting_voice", Played);
        Picture("casting-result-1-lit");
        Advance(1.5);
        // A closed window may already be destroyed or only be marked as removed, and either counts
        // as closed.
        Assert.True(reveal.Node.IsDestroyed || WindowOf(reveal.Node).removedWindow);
        Assert.Equal(["get_character"], Played.Where(p => p == "get_character"));
        Assert.DoesNotContain("audience", Played);
    }

    [Fact]
    public void A_casting_shows_and_tests_the_price_that_the_purchase_charges_and_refuses_without_the_money()
    {
        // A second purchase of the day that costs more than the first: the cell must not show the first price.
        var street = ProductTable.GetProductData(Street)!;
        // With one purchase counted today, the second entry of the price list applies, 60,000
        // instead of 3,000. The quota of ten keeps the daily limit out of the way, so only the
        // money can refuse.
        street.chargeType = BuyRecord.RecordType.Daily;
        street.chargedQuantity = 10;
        street.priceValues.Clear();
        street.priceValues.AddRange([3000, 60000]);
        QVRecord.buyRecord.IncreaseBuyCount(street, 1);
        var popup = OpenCasting();
        var cell = Cell(popup, Street);
        Assert.Equal("60,000", cell.priceLabel!.Text);
        Assert.Equal(UIManager.textColor_red, cell.priceLabel.Color);

        var gold = Wealth(QVWealth.WealthType.gold);
        Buy(popup, Street);
        Assert.Equal(gold, Wealth(QVWealth.WealthType.gold));
        Assert.Equal("WarningMessagePopup", Top);
        Assert.Equal("Not enough gold.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
        Assert.Equal(["btn_main", "btn_fail"], Played[^2..]);
        // Waits for the warning to go, which leaves the casting popup on top for the next tap.
        Advance(3.5);
        Assert.Equal("CastingPopup", Top);

        // Diamonds short: the short-wealth popup opens, told which currency.
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, Wealth(QVWealth.WealthType.cash));
        Buy(popup, Showcase);
        Assert.Equal("ShortWealthPopup", Top);
        // If the top window is no popup, the empty list stands in and the comparison fails instead
        // of throwing.
        Assert.Equal([QVWealth.WealthType.cash], Manager.PeekWindow()!.GetComponent<UIWindow>()!.targetScreen is GlowTrail.Client.UI.Windows.UIPopup shown ? shown.Datas! : []);
        // Neither refusal may count as a casting.
        Assert.Equal(0, QVRecord.achievementRecord.GetRecord("casting_all"));
    }

    [Fact]
    public void The_trainee_tab_without_trainees_says_what_to_do_and_leads_to_the_auditions()
    {
        // Opens straight on the trainee tab; the new player has no trainees, so the empty notice
        // shows.
        var popup = OpenCasting(CastingPopup.TapType.TraineeList);
        var logic = popup.GetComponent<CastingPopup>()!;
        Assert.Equal("The trainees of your agency.", TextOf(popup, "Content/Desc"));
        Assert.Equal($"[fff830]0[-]/{QVRecord.unitInven.inventorySize}", TextOf(popup, "Content/Trainees/Count/Label"));
        Assert.True(Part(popup, "Content/Trainees/Empty").ActiveInHierarchy);
        Assert.Equal(KitLook.YellowButton, Part(popup, "Content/TraineeList").GetComponent<Sprite>()!.SpriteName);

        Host.Tap(Part(popup, "Content/Trainees/Empty/Go"));
        Assert.Equal(CastingPopup.TapType.Casting, logic.currentTap);
        Assert.False(Part(popup, "Content/Trainees").ActiveSelf);
        Assert.Equal(KitLook.YellowButton, Part(popup, "Content/Casting").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(KitLook.GreyButton, Part(popup, "Content/TraineeList").GetComponent<Sprite>()!.SpriteName);
    }

    [Fact]
    public void A_full_roster_refuses_before_anything_is_bought()
    {
        var row = UnitTable.GetUnitData(11001);
        // Adds copies of one unit until the inventory itself reports that it is full, so the test
        // does not depend on the roster's size.
        while (!QVRecord.unitInven.IsOverflow)
            QVRecord.unitInven.AddUnit(new Unit(row, null, 1, 1, 1), false);
        var popup = OpenCasting();
        var gold = Wealth(QVWealth.WealthType.gold);
        Buy(popup, Street);
        // Unchanged gold shows that the full roster was noticed before the charge.
        Assert.Equal(gold, Wealth(QVWealth.WealthType.gold));
        Assert.Equal("btn_fail", Played[^1]);
        Assert.StartsWith("Your trainee roster is full.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
    }

    [Fact]
    public void The_free_casting_plays_the_house_ad_and_pays_only_once_it_was_watched()
    {
        var popup = OpenCasting();
        var trainees = Trainees;
        Buy(popup, OpenCall);
        // The ad screen is looked for two frames after the tap. No trainee may have arrived by
        // then.
        Host.Frame();
        Host.Frame();
        var ad = Scene.Root.GetComponentInChildren<HouseAdScreen>()!;
        Assert.NotNull(ad);
        Assert.Equal(trainees, Trainees);
        // Passes the required watching time by 0.2 seconds before Back closes the ad, so that it
        // counts as watched.
        Advance(HouseAdScreen.WatchSeconds + 0.2);
        Host.Key(Key.Back);
        Host.Frame();
        Assert.Equal(trainees + 1, Trainees);
        Assert.Equal("CastingResult_3", Top);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("casting_6004"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    public void Skipping_the_countdown_ends_the_reveal_at_once_and_leads_on_once(string how)
    {
        var popup = OpenCasting();
        Buy(popup, Street);
        var reveal = Manager.PeekWindow()!.GetComponent<CastingResultPopup>()!;
        // Still inside the countdown, which shows its last number after two seconds and more.
        Advance(0.6);
        if (how == "close")
        {
            var close = Part(reveal.Node, "Content/Close");
            // The second tap on the same button must not lead on again: one arrival sound and one
            // status popup are expected.
            Host.Tap(close);
            Host.Tap(close);
        }
        else
        {
            Host.Key(Key.Back);
        }
        Assert.Null(reveal.progressRoutine);
        // Runs past the point where the countdown would have ended by itself, so a step left
        // running would show up as a second sound or window.
        Advance(4);
        Assert.Equal(["get_character"], Played.Where(p => p == "get_character"));
        Assert.DoesNotContain("casting_voice", Played);
        Assert.Equal(["Building", "CastingPopup", "TraineeStatusPopup"], StackNames());
    }

    [Theory]
    [InlineData(11043, true)]
    [InlineData(11036, false)]
    public void Only_a_rarity_S_trainee_brings_the_audience_in_at_the_end(int unit, bool audience)
    {
        // The unit is made here instead of being bought, which fixes its rarity.
        var cast = new Unit(UnitTable.GetUnitData(unit), null, 50, 50, 50);
        Spawn(Type.CastingResult_1,
            new List<DropResult> { new() { dropType = RewardType.trainee, dropID = unit, dropCount = 1, dropUnit = cast } },
            ProductTable.GetProductData(10004)!);
        // Longer than the whole reveal, so a missing audience sound is not merely one that has yet
        // to come.
        Advance(4.5);
        Assert.Equal(audience, Played.Contains("audience"));
    }
}
