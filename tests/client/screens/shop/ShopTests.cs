/*
 * Drives the shop popup by simulated taps and checks what it shows, opens and pays. The
 * constructor puts in a test operating system and a new player's records, and xunit builds a fresh
 * instance for each test case, so a case starts from the same state. A test opens the popup with
 * OpenShop, finds a visible cell by product id with Cell and presses its button with Buy. Results
 * are read from the components on screen, from the window manager's top window and from the static
 * QVRecord. Time moves only when a test advances it, so building cells, watching an ad and closing
 * a popup need their own Advance or Frame.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Shop;

/// <summary>The shop played by pointer on a new player's records: its tabs, its cells and what each buy button leads to.</summary>
public sealed class ShopTests : KitTest
{
    /// <summary>
    /// Product ids looked up in ProductTable. The four 62xx products sit on the normal tab, the two
    /// 63xx ones on the cash tab and 6402 on the package tab, so a test must show the right tab
    /// before it asks for a cell.
    /// </summary>
    private const int PocketMoney = 6201;
    private const int SackOfGold = 6202;
    private const int FanLetters = 6203;
    private const int ScoutMedal = 6204;
    private const int GoldForDiamonds = 6302;
    private const int MedalExchange = 6303;
    private const int StagePack = 6402;

    /// <summary>The list builds one cell at a time; this is past the first screenful.</summary>
    private const double Built = 1.4;

    public ShopTests()
    {
        // Set before NewPlayer, so the test operating system is already in place while the records
        // are made.
        Platform.OS = new TestOperatingSystem { IsNetworkReachable = true };
        NewPlayer();
    }

    /// <summary>
    /// A product group in datas picks the tab to open on; with no argument the shop opens on the
    /// normal group. The wait belongs here because a cell that is not built yet makes the lookup in
    /// Cell throw.
    /// </summary>
    private Node OpenShop(params object[] datas)
    {
        var popup = Spawn(Type.ItemPopup, datas);
        Advance(Built);
        return popup;
    }

    private static ShopWindow Shop(Node popup) => popup.GetComponentInChildren<ShopWindow>()!;

    /// <summary>
    /// Single throws when no visible cell holds the product and also when two do, so a lookup
    /// checks uniqueness too. Inactive cells are skipped, and a cell whose data is missing or not a
    /// ProductData compares null with the id and does not match.
    /// </summary>
    private static ShopItem Cell(Node popup, int product) =>
        popup.GetComponentsInChildren<ShopItem>().Single(c => c.Node.ActiveInHierarchy && (c.data as ProductData)?.id == product);

    /// <summary>
    /// Looks the cell up again at each press, so no reference to a cell is held across a tab change
    /// or a redraw.
    /// </summary>
    private void Buy(Node popup, int product) => Host.Tap(Part(Cell(popup, product).Node, "Buy"));

    private string Top => Manager.PeekWindow()!.Name;

    private static long Wealth(QVWealth.WealthType type) => QVRecord.wealth.GetWealth(type);

    [Fact]
    public void The_shop_opens_on_gold_and_its_tabs_change_the_group_the_keeper_and_the_rows()
    {
        var popup = OpenShop();
        var shop = Shop(popup);
        var list = shop.scrollView!;
        Assert.Equal(ProductData.ProductGroup.normal, shop.currentGroup);
        Assert.Equal(ShopWindow.KeeperNormal, shop.shopIcon!.SpriteName);
        Assert.Equal(ShopTap.FrameOn, Part(popup, "Content/Shop/Tab_normal").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(ShopTap.FrameOff, Part(popup, "Content/Shop/Tab_cash").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("Gold & more", TextOf(popup, "Content/Shop/Tab_normal/Label"));
        Picture("shop");

        // Four products make two rows; the second binds one cell and hides the other two.
        Assert.Equal(2, list.Rows.Count);
        // The row component is found by the row data it is bound to, not by its place in the tree.
        var second = popup.GetComponentsInChildren<ShopItems>().Single(r => r.Node.ActiveInHierarchy && r.data == list.Rows[1]);
        // A row has three cells, so four products fill 3 + 1. ActiveSelf reads each cell's own
        // flag.
        Assert.Equal([true, false, false], second.items.Select(i => i.Node.ActiveSelf));
        Assert.Equal(ScoutMedal, (second.items[0].data as ProductData)!.id);

        // The tab already shown keeps the rows it has.
        var rows = list.Rows;
        Host.Tap(Part(popup, "Content/Shop/Tab_normal"));
        // Compares references: a list rebuilt with equal rows would fail here.
        Assert.Same(rows, list.Rows);

        Host.Tap(Part(popup, "Content/Shop/Tab_package"));
        Advance(Built);
        Assert.Equal(ShopWindow.KeeperPackage, shop.shopIcon.SpriteName);
        Assert.Equal(ShopTap.FrameOn, Part(popup, "Content/Shop/Tab_package").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(ShopTap.FrameOff, Part(popup, "Content/Shop/Tab_normal").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(StagePack, (Cell(popup, StagePack).data as ProductData)!.id);
        Host.Tap(Part(popup, "Content/Shop/Tab_cash"));
        // Read with no Advance after the tap: the keeper's picture changes within the tap itself,
        // while the rows would need time to build.
        Assert.Equal(ShopWindow.KeeperCash, shop.shopIcon.SpriteName);
        Assert.Equal("btn_main", Played[^1]);
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void The_keeper_s_greeting_leaves_no_letter_alone_on_its_last_line(string language)
    {
        // The language is switched before the shop opens, so the greeting is laid out in it from
        // the start.
        Assert.True(Localization.SetLanguage(language));
        var popup = OpenShop();
        var greeting = Part(popup, "Content/Shop/Banner/Greeting").GetComponent<Label>()!;
        var layout = greeting.Layout;
        var last = layout.LineText(layout.Lines.Count - 1);
        // Punctuation does not count as a letter: a last line of "a!" counts 1 and fails, while
        // "is." counts 2 and passes.
        Assert.True(last.Count(char.IsLetterOrDigit) > 1, $"\"{last}\" alone on the greeting's last line");
    }

    [Fact]
    public void A_cell_shows_the_price_the_purchase_charges_its_limit_or_bonus_and_refuses_a_sold_out_product()
    {
        // The second trade of the day costs the second price, not the first.
        var trade = ProductTable.GetProductData(GoldForDiamonds)!;
        // Recorded before the shop opens, so the cell shows the price of trade number two and one
        // of the day's five trades as used.
        QVRecord.buyRecord.IncreaseBuyCount(trade, 1);
        var popup = OpenShop(ProductData.ProductGroup.cash);
        var cell = Cell(popup, GoldForDiamonds);
        // The colour tag is part of the label's raw text, so this checks the price's colour
        // together with its amount.
        Assert.Equal("[ff533c]150,000[-]", cell.priceLabel!.Text);
        Assert.Equal("Today 1/5", cell.dailyLimitText!.Text);
        Assert.True(cell.dailyLimitInfo!.ActiveSelf);

        // An unlimited product shows its bonus, or no line without one.
        Assert.Equal("+20% bonus", Cell(popup, MedalExchange).dailyLimitText!.Text);
        Assert.True(Cell(popup, MedalExchange).dailyLimitInfo!.ActiveSelf);
        Host.Tap(Part(popup, "Content/Shop/Tab_normal"));
        Advance(Built);
        Assert.False(Cell(popup, SackOfGold).dailyLimitInfo!.ActiveSelf);
        Assert.Equal("[352215]10[-]", Cell(popup, SackOfGold).priceLabel!.Text);

        // Sold out: the line says so and the button takes no press.
        var letters = ProductTable.GetProductData(FanLetters)!;
        // Raising the count by the whole chargedQuantity uses up the limit in one step. The shop
        // is already open, and the cell is read after a wealth change and a frame, so this also
        // checks that an open shop catches up.
        QVRecord.buyRecord.IncreaseBuyCount(letters, letters.chargedQuantity);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1, true);
        Host.Frame();
        Assert.Equal("Sold out", Cell(popup, FanLetters).dailyLimitText!.Text);
        Assert.False(Cell(popup, FanLetters).buyBtn!.isEnabled);
        Buy(popup, FanLetters);
        // The shop still being on top shows that the press on the disabled button opened nothing.
        Assert.Equal("ItemPopup", Top);
    }

    [Theory]
    [InlineData(SackOfGold, "BuyPopupExtra")]
    [InlineData(FanLetters, "BuyPopup")]
    [InlineData(StagePack, "PackagePopup")]
    public void A_currency_product_opens_the_buy_popup_of_its_kind_with_itself(int product, string window)
    {
        var data = ProductTable.GetProductData(product)!;
        // Opens on the product's own group; otherwise the cell for StagePack would not be among
        // the visible ones.
        var popup = OpenShop((ProductData.ProductGroup)data.productGroup);
        Buy(popup, product);
        Assert.Equal(window, Top);
        // The popup must hold the very object from the table as its first argument. A window whose
        // screen is not a UIPopup gives null, which fails the comparison.
        Assert.Same(data, Manager.PeekWindow()!.GetComponent<UIWindow>()!.targetScreen is GlowTrail.Client.UI.Windows.UIPopup p ? p.Datas![0] : null);
    }

    [Theory]
    [InlineData(1, 2_000)]
    [InlineData(5, 8_000)]
    public void An_ad_product_shows_and_pays_the_company_level_s_bonus_and_tells_what_was_bought(int level, long paid)
    {
        // Set before the shop opens, because the cell's description already states the amount for
        // this level.
        QVRecord.building.level = level;
        var popup = OpenShop();
        Assert.Equal($"A sponsor's tip after a short ad: {paid:N0} gold", Cell(popup, PocketMoney).descLabel!.Text);
        // Taken before the purchase, so the check below measures the gain and does not depend on
        // what a new player starts with.
        var gold = Wealth(QVWealth.WealthType.gold);
        Buy(popup, PocketMoney);
        Host.Frame();
        Host.Frame();
        Assert.NotNull(Scene.Root.GetComponentInChildren<HouseAdScreen>());
        // Back is pressed a little after the full watch time has run, and the payment is checked
        // one frame later.
        Advance(HouseAdScreen.WatchSeconds + 0.2);
        Host.Key(Key.Back);
        Host.Frame();
        Assert.Equal(gold + paid, Wealth(QVWealth.WealthType.gold));
        Assert.Equal(1, QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Daily, ProductTable.GetProductData(PocketMoney)!));
        Assert.Contains("buy", Played);
        // The notice says what arrived, the bonus with it.
        Assert.Equal("TextMessagePopup", Top);
        // The dollar sign before the brace is literal text, so level 5 reads "+$8,000".
        Assert.Equal($"Pocket Money: bought!\n+${paid:N0}", TextOf(Manager.PeekWindow()!, "Content/Message"));
        Assert.Equal("Today 1/5", Cell(popup, PocketMoney).dailyLimitText!.Text);
    }

    [Fact]
    public void A_missing_currency_is_told_with_the_way_to_the_shop_and_each_shortfall_gets_its_own_popup()
    {
        var first = Spawn(Type.ShortWealthPopup, QVWealth.WealthType.cash);
        Advance(0.6);
        Assert.Equal("Not enough diamonds.\nYou can get more in the shop.", TextOf(first, "Content/Message"));
        Assert.Equal("voice_oops", Played[0]);
        var second = Spawn(Type.ShortWealthPopup, QVWealth.WealthType.medal);
        // A second shortfall of the same window type must get its own node and not reuse the open
        // one.
        Assert.NotSame(first, second);
        Advance(0.6);
        Picture("short-wealth");
        Host.Tap(Part(second, "Content/OK"));
        Advance(0.6);
        Assert.Equal("ShortWealthPopup", Top);
        // Both popups bear the same name, so the reference check is what proves that closing the
        // second uncovered the first.
        Assert.Same(first, Manager.PeekWindow());
    }
}
