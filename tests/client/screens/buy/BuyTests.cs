/*
 * Opens the shop's buy, package and drop result popups through the window manager, taps them by
 * pointer, and checks what reaches the wallet, the purchase records, the labels, the sounds and
 * the window stack. The constructor sets up a new player, each purchase test sets its cash before
 * or while the popup is open, and Open or Spawn is followed by some game time before the first
 * tap. The records are reached through QVRecord and the products through ProductTable, so a test
 * can change either and see the popup follow. The last two tests skip buying: they hand a made-up
 * drop straight to the result popup and measure the name on its card.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Quorval.Battle;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Buy;

/// <summary>The buy, package and drop result popups, pressed as a player does on a new player's records.</summary>
public sealed class BuyTests : KitTest
{
    /// <summary>
    /// Ids of rows in the product table. The prices, limits and rewards expected below come from
    /// those rows, so changing a row means changing the tests that use it.
    /// </summary>
    private const int SackOfGold = 6202;
    private const int FanLetters = 6203;
    private const int RookieKit = 6401;
    private const int StagePack = 6402;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one starts from a new player's
    /// records and not from what another test spent.
    /// </summary>
    public BuyTests()
    {
        NewPlayer();
    }

    private static QVWealth Wallet => QVRecord.wealth;

    private static long Wealth(QVWealth.WealthType type) => Wallet.GetWealth(type);

    /// <summary>
    /// Spends the whole balance before adding, so the wallet ends at exactly the amount whatever it
    /// held: with 50 held and 95 asked, 50 goes out and 95 comes in. This is the currency the
    /// popups call diamonds.
    /// </summary>
    private static void SetCash(long amount)
    {
        Wallet.SpendWealth(QVWealth.WealthType.cash, Wealth(QVWealth.WealthType.cash));
        Wallet.IncreaseWealth(QVWealth.WealthType.cash, amount, true);
    }

    /// <summary>
    /// Lets 0.6 seconds pass after spawning, so that the first press does not come in the same
    /// moment as the opening.
    /// </summary>
    private BuyPopup Open(Type type, object product)
    {
        var popup = Spawn(type, product).GetComponent<BuyPopup>()!;
        Advance(0.6);
        return popup;
    }

    /// <summary>
    /// The button is a path below the popup's Content node, such as Chooser/Max.
    /// </summary>
    private void Press(Component popup, string button) => Host.Tap(Part(popup.Node, "Content/" + button));

    private string Top => Manager.PeekWindow()!.Name;

    [Fact]
    public void The_count_runs_from_zero_to_what_the_wallet_pays_and_the_whole_count_is_bought()
    {
        // 95 diamonds at 10 each pay for 9 sacks.
        SetCash(95);
        // The popup starts at a count of one, not zero, with the price of one unit.
        var popup = Open(Type.BuyPopupExtra, ProductTable.GetProductData(SackOfGold)!);
        Assert.Equal("popup", Played[0]);
        Assert.Equal("Buy Sack of Gold?\n[2f8a4b]+$10,000[-]", popup.descText!.Text);
        Assert.Equal(("1", "[352215]10[-]"), (popup.buyCountText!.Text, popup.priceText!.Text));
        Assert.Equal("icon_dia", popup.priceIcon!.SpriteName);
        Picture("buy-extra");

        Press(popup, "Chooser/Max");
        Assert.Equal(("9", "[352215]90[-]"), (popup.buyCountText.Text, popup.priceText.Text));
        // What the count pays follows the count.
        Assert.EndsWith("+$90,000[-]", popup.descText.Text);
        // A press of Plus at the bound leaves the count at nine.
        Press(popup, "Chooser/Plus");
        Assert.Equal(9, popup.buyCount);
        // Ten presses from nine: the last one finds zero already there and must not go below it.
        // At zero the buy button is off.
        for (var i = 0; i < 10; i++)
            Press(popup, "Chooser/Minus");
        Assert.Equal(("0", false), (popup.buyCountText.Text, popup.buyBtn!.isEnabled));
        // Entry 0 is the opening sound, so the slice covers Max, Plus and the first Minus. Plus
        // sounds even though the count was already at its bound.
        Assert.Equal(["btn_+", "btn_+", "btn_-"], Played[1..4]);

        // Diamonds earned while the popup is open raise the bound at the next press.
        Wallet.IncreaseWealth(QVWealth.WealthType.cash, 100, true);
        // 95 and 100 more make 195, which pays for 19 at 10 each.
        Press(popup, "Chooser/Max");
        Assert.Equal(19, popup.buyCount);
        // Sixteen steps down from 19 leave three to buy.
        for (var i = 0; i < 16; i++)
            Press(popup, "Chooser/Minus");
        // Read right before the purchase, so that the difference below comes from the purchase
        // alone.
        var gold = Wealth(QVWealth.WealthType.gold);
        Press(popup, "Buy");
        Assert.Equal(gold + 3 * 10_000, Wealth(QVWealth.WealthType.gold));
        Assert.Equal(195 - 30, Wealth(QVWealth.WealthType.cash));
        // The record grows by the count bought, not by one for each press of Buy.
        Assert.Equal(3, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, ProductTable.GetProductData(SackOfGold)!));
        Assert.Equal("buy", Played[^1]);
        Assert.Equal("TextMessagePopup", Top);
        Assert.Equal("Sack of Gold: bought!\n+$30,000", TextOf(Manager.PeekWindow()!, "Content/Message"));
        // The bought popup leaves the stack only after a moment, so its absence is checked once
        // that time has passed.
        Advance(0.6);
        Assert.False(Manager.ContainsWindow(popup.Node));
    }

    [Fact]
    public void A_free_price_allows_no_count_and_a_limit_caps_the_count_whatever_the_wallet_holds()
    {
        // The row is changed before the popup opens. Clearing first leaves zero as the only price,
        // and a zero price must give a bound of zero, not an endless count.
        var free = ProductTable.GetProductData(SackOfGold)!;
        free.priceValues.Clear();
        free.priceValues.Add(0);
        var popup = Open(Type.BuyPopupExtra, free);
        Assert.Equal((0, "0", false), (popup.maxBuyCount, popup.buyCountText!.Text, popup.buyBtn!.isEnabled));

        // Three a day, two bought: one left.
        SetCash(1_000);
        var letters = ProductTable.GetProductData(FanLetters)!;
        // 1,000 diamonds would pay for 50 at 20 each, so only the limit of three less the two
        // bought can hold the count at one.
        QVRecord.buyRecord.IncreaseBuyCount(letters, 2);
        var limited = Open(Type.BuyPopupExtra, letters);
        Press(limited, "Chooser/Max");
        Assert.Equal(1, limited.buyCount);
        Assert.EndsWith("(2/3)[-]\n[2f8a4b]+20 awareness[-]", limited.descText!.Text);
    }

    [Fact]
    public void A_refusal_plays_the_failure_and_warns_only_of_a_missing_currency()
    {
        // Five diamonds against a price of 20: the label takes the red colour code, and the dark
        // one once the wallet can pay.
        SetCash(5);
        var popup = Open(Type.BuyPopup, ProductTable.GetProductData(FanLetters)!);
        Assert.Equal("[ff533c]20[-]", popup.priceText!.Text);
        Press(popup, "Buy");
        Assert.Equal("btn_fail", Played[^1]);
        Assert.Equal("WarningMessagePopup", Top);
        Assert.Equal("Not enough diamonds.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
        Assert.Equal(5, Wealth(QVWealth.WealthType.cash));
        // Gives the warning time to go, so that the next press reaches the buy popup beneath it.
        Advance(3);

        // With the diamonds but none left to buy today, only the sound; the price turned at once.
        SetCash(100);
        Assert.Equal("[352215]20[-]", popup.priceText.Text);
        var letters = ProductTable.GetProductData(FanLetters)!;
        // Adds the whole quota at once, so nothing is left to buy and money is no longer the
        // reason for the refusal.
        QVRecord.buyRecord.IncreaseBuyCount(letters, letters.chargedQuantity);
        // Marks where the next press begins in the sound list; comparing the rest of the list
        // proves that one sound was played and no other.
        var played = Played.Count;
        Press(popup, "Buy");
        Assert.Equal(["btn_fail"], Played[played..]);
        Assert.Same(popup.Node, Manager.PeekWindow());
    }

    [Fact]
    public void A_package_shows_what_it_holds_and_costs_and_pays_it_all_for_one_unit()
    {
        SetCash(100);
        var pack = ProductTable.GetProductData(StagePack)!;
        var popup = Spawn(Type.PackagePopup, pack);
        Advance(0.6);
        var info = popup.GetComponentInChildren<PackageInfo>()!;
        Assert.Equal("Stage Pack", info.nameLabel!.Text);
        Assert.Equal("[352215]80[-]", info.priceLabel!.Text);
        // Three rewards fill three of the four slots, and the unused one is hidden.
        Assert.Equal([true, true, true, false], info.slots.Select(s => s.ActiveSelf));
        Assert.Equal(["x100,000", "x5", "x30"], info.slotAmounts.Take(3).Select(l => l.Text));
        Assert.Equal(["Gold", "Medals", "Awareness"], info.slotNames.Take(3).Select(l => l.Text));
        Assert.False(Part(popup, "Content/Package/Limit").ActiveSelf);
        Picture("package");

        // The balances before the tap; each reward is checked as a rise over them, so the new
        // player's starting amounts do not matter.
        var (gold, medals, awareness) = (Wealth(QVWealth.WealthType.gold), Wealth(QVWealth.WealthType.medal), QVRecord.building.awareness);
        Host.Tap(Part(popup, "Content/Package/Buy"));
        Assert.Equal(gold + 100_000, Wealth(QVWealth.WealthType.gold));
        Assert.Equal(medals + 5, Wealth(QVWealth.WealthType.medal));
        Assert.Equal(awareness + 30, QVRecord.building.awareness);
        Assert.Equal(20, Wealth(QVWealth.WealthType.cash));
        Assert.Equal("Stage Pack: bought!\n+$100,000\n+5 medals\n+30 awareness", TextOf(Manager.PeekWindow()!, "Content/Message"));
    }

    [Fact]
    public void A_package_with_a_drop_shows_the_trainee_it_brought_beside_the_gold()
    {
        SetCash(100);
        var trainees = QVRecord.unitInven.FindUnits(JobType.Trainee).Count;
        var popup = Spawn(Type.PackagePopup, ProductTable.GetProductData(RookieKit)!);
        Advance(0.6);
        Assert.Equal("Limit 0/1", TextOf(popup, "Content/Package/Limit/Text"));
        Host.Tap(Part(popup, "Content/Package/Buy"));
        Assert.Equal(trainees + 1, QVRecord.unitInven.FindUnits(JobType.Trainee).Count);
        Assert.Equal("DropResultPopup", Top);
        Advance(0.6);
        var view = Manager.PeekWindow()!.GetComponentInChildren<DropResultView>()!;
        // Single fails unless exactly one drop carries a unit.
        var unit = view.drops.Single(d => d.dropUnit != null).dropUnit!;
        // Units go on cards and other rewards in slots. One of each was dropped, so the second of
        // either kind stays hidden.
        Assert.Equal([true, false], view.cards.Take(2).Select(c => c.ActiveSelf));
        // The test does not fix which trainee drops, so the caption may be the plain name or its
        // two-line form.
        Assert.Contains(view.captions[0].Text, new[] { unit.name, DropResultView.TwoLines(unit.name) });
        Assert.Equal([true, false], view.slots.Take(2).Select(s => s.ActiveSelf));
        Assert.Equal("x30,000", view.slotAmounts[0].Text);
        Picture("drop-result");

        Host.Tap(Part(Manager.PeekWindow()!, "Content/OK"));
        Advance(0.6);
        Assert.Equal("Building", Top);
    }

    [Theory]
    [InlineData("English", 11008, "Bea Okafor")]
    [InlineData("English", 11039, "Milo\nFairbanks")]
    [InlineData("Japanese", 11008, "ビー・\nオカフォー")]
    [InlineData("Korean", 11039, "마일로\n페어뱅크스")]
    public void A_name_too_long_for_the_card_takes_two_lines_at_its_space_or_dot_and_stays_readable(string language, int id, string shown)
    {
        // The language is chosen before the unit and the popup are made, as the expected captions
        // are in that language.
        Assert.True(Localization.SetLanguage(language));
        var unit = new Unit(UnitTable.GetUnitData(id), null, 50, 50, 50);
        Spawn(Type.DropResultPopup, new List<DropResult> { new() { dropType = RewardType.trainee, dropID = id, dropCount = 1, dropUnit = unit } });
        Advance(0.6);
        var view = Manager.PeekWindow()!.GetComponentInChildren<DropResultView>()!;
        view.Refresh();
        var caption = view.captions[0];
        Assert.Equal(shown, caption.Text);
        Assert.True(caption.PrintedFontSize >= DropResultView.SmallestCaption, $"{caption.Text} prints at {caption.PrintedFontSize:0.0}");
        var pill = caption.Node.Parent!.GetComponent<Sprite>()!;
        // A caption with a line break needs a pill taller by exactly one line of its font size.
        Assert.Equal(shown.Contains('\n') ? KitLook.CaptionHeight + Kit.OneLine(caption.FontSize) : KitLook.CaptionHeight, pill.Height);
        // The pill lies over the portrait's foot only, no further than a one-line name's does: the face stays whole.
        var face = view.portraits[0];
        // Top edge of the pill less bottom edge of the portrait, each found from a centre and half
        // a height. A pill at -50 that is 20 high reaches -40; a portrait at 0 that is 100 high
        // ends at -50, so 10 is covered, within the 21 allowed.
        var over = pill.Node.LocalPosition.Y + pill.Height / 2 - (face.Node.LocalPosition.Y - face.Height / 2);
        Assert.True(over <= MostCaptionOverPortrait * face.Height, $"the pill covers {over:0.0} of the portrait's {face.Height:0.0}");
        Picture($"drop-name-{id}-{LanguageCodes.Of(language)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_trainee_and_coach_name_fits_on_its_drop_card_at_a_readable_size(string language)
    {
        Assert.True(Localization.SetLanguage(language));
        var first = UnitTable.units[JobType.Trainee].Values.First();
        var unit = new Unit(first, null, 50, 50, 50);
        Spawn(Type.DropResultPopup, new List<DropResult> { new() { dropType = RewardType.trainee, dropID = first.id, dropCount = 1, dropUnit = unit } });
        Advance(0.6);
        var view = Manager.PeekWindow()!.GetComponentInChildren<DropResultView>()!;
        var card = view.cards[0].GetComponent<Sprite>()!;
        var caption = view.captions[0];
        var pill = caption.Node.Parent!.GetComponent<Sprite>()!;
        var portrait = view.portraits[0];
        // Gathers each name that does not fit, so one failing run lists them all with their
        // printed size.
        var misfits = new List<string>();
        foreach (var data in UnitTable.units[JobType.Trainee].Values.Concat(UnitTable.units[JobType.Trainer].Values))
        {
            // One popup serves all the names: the same unit gets another data id, Refresh redraws
            // the card, and a frame runs before anything is measured.
            unit.dataID = data.id;
            view.Refresh();
            Host.Frame();
            var twoLines = caption.Text.Contains('\n');
            var smallest = twoLines ? DropResultView.SmallestTwoLineCaption : DropResultView.SmallestCaption;
            var pillBottom = pill.Node.LocalPosition2.Y - pill.Height / 2;
            var pillTop = pill.Node.LocalPosition2.Y + pill.Height / 2;
            var portraitBottom = portrait.Node.LocalPosition2.Y - portrait.Height / 2;
            // The 0.01 forgives float rounding. Heights are compared with the card's centre at
            // zero. The last test fails a two-line pill that covers more than half the portrait,
            // such as 60 of 100, and is skipped when the portrait has no height.
            if (caption.PrintedFontSize < smallest - 0.01f || caption.Layout.Truncated || pill.Width > card.Width
                || pillBottom < -card.Height / 2 || pillTop > card.Height / 2
                || (twoLines && portrait.Height > 0 && portraitBottom < pillTop - portrait.Height / 2))
                misfits.Add($"{data.name.Replace('\n', '|')} at {caption.PrintedFontSize:0.0}");
        }
        Assert.Empty(misfits);
    }

    /// <summary>How much of the portrait, from its foot, a one-line caption lies over.</summary>
    private const float MostCaptionOverPortrait = 0.21f;

    public static TheoryData<string> Languages() => ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish"];
}
