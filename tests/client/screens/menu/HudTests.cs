/*
 * Checks the HUD of the building screen: the counters of the top bar, the fold-out menu and the
 * dock. Each test starts the game, changes a balance in the record or taps a control, and lets the
 * host run long enough for counting or opening to finish. It then reads the label, or asks
 * UIManager which window is open. Amount and Menu find their nodes anew on each use, so they can
 * be used only after StartGame.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Menu;

public sealed class HudTests : BuildingScreenTest
{
    /// <summary>
    /// The counter's name is its node's name under TopBar, such as "gold", "cash" or "awareness". A
    /// wrong name fails the test with a null reference.
    /// </summary>
    private Label Amount(string counter) => Screen.Node.FindDeep("TopBar")!.Find(counter + "/Amount")!.GetComponent<Label>()!;

    [Fact]
    public void A_counter_counts_to_its_own_currency_s_new_balance_and_ignores_the_others()
    {
        StartGame();
        var gold = Amount("gold").Text;
        // The invariant culture fixes the comma as the thousands separator, so the expected text
        // does not depend on the machine's region.
        Assert.Equal(QVRecord.wealth.GetWealth(QVWealth.WealthType.gold).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), gold);

        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 7, true);
        Host.Advance(1);
        Assert.Equal(gold, Amount("gold").Text);
        Assert.Equal(QVRecord.wealth.GetWealth(QVWealth.WealthType.cash).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Amount("cash").Text);

        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1_000, true);
        // The label counts toward the balance instead of jumping at a later moment: after 0.3
        // seconds it must have left the old amount, and after 0.9 seconds in all it must show the
        // new one.
        Host.Advance(0.3);
        Assert.NotEqual(gold, Amount("gold").Text);
        Host.Advance(0.6);
        Assert.Equal(QVRecord.wealth.GetWealth(QVWealth.WealthType.gold).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Amount("gold").Text);
    }

    /// <summary>
    /// A balance too wide for its pill takes the language's unit mark instead of shrinking, up to the
    /// largest amount a wallet holds; a balance that fits stays in full.
    /// </summary>
    [Theory]
    [InlineData("English", 50_000L, "50,000")]
    [InlineData("English", long.MaxValue, "9223Qa")]
    [InlineData("Spanish", long.MaxValue, "9T")]
    [InlineData("Korean", 123_456_789_012L, "123B")]
    [InlineData("Japanese", 98_765_432L, "98.76M")]
    public void A_counter_too_narrow_for_every_digit_shows_a_unit_mark_and_stays_readable(string language, long gold, string shown)
    {
        StartGame();
        Assert.True(Localization.SetLanguage(language));
        // Adds only the difference, so the balance lands exactly on the wanted amount: from 1,000
        // to 50,000 it adds 49,000. Adding long.MaxValue to a balance above zero would overflow.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, gold - QVRecord.wealth.GetWealth(QVWealth.WealthType.gold), true);
        Host.Advance(1);
        var label = Amount("gold");
        // Digits below the mark are cut, not rounded: 98,765,432 is 98.765 million and shows as
        // 98.76M. The largest long, about 9.22 times 10 to the 18th, is 9223Qa in English but 9T
        // in Spanish, where the mark stands for a unit a thousand times larger.
        Assert.Equal(shown, label.Text);
        // A scale of 1 shows that the text was shortened by its mark and not squeezed to fit. The
        // font size is checked separately, as a small font could also make it fit.
        Assert.Equal(1, label.PrintedScale);
        Assert.True(label.PrintedFontSize >= 20, $"{label.Text} prints at {label.PrintedFontSize}");
        if (gold == long.MaxValue && language == "English")
            Picture("top-bar-largest-gold");
    }

    [Fact]
    public void The_awareness_counter_follows_the_company_s_awareness()
    {
        StartGame();
        Record.IncreaseAwareness(250);
        // One second is enough for the counter to reach its final number, as with the currencies.
        Host.Advance(1);
        Assert.Equal(Record.awareness.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Amount("awareness").Text);
    }

    [Theory]
    [InlineData("gold", "BuyPopupExtra", BuildingHud.GoldProductId)]
    [InlineData("cash", "BuyPopup", BuildingHud.CashProductId)]
    public void A_plus_button_opens_the_buy_popup_of_its_counter_s_product(string counter, string window, int product)
    {
        StartGame();
        Host.Tap(Screen.Node.FindDeep("TopBar")!.Find(counter + "/Plus")!);
        Host.Advance(0.6);
        var top = UIManager.Instance!.PeekWindow()!;
        Assert.Equal(window, top.Name);
        // Both windows carry a BuyPopup component, though their names differ. Same asks for the
        // very entry of the product table, so a popup showing another product fails.
        Assert.Same(ProductTable.GetProductData(product), top.GetComponent<BuyPopup>()!.product);
    }

    private Node Menu => Screen.Node.FindDeep("MainMenu")!;

    [Fact]
    public void The_menu_folds_out_to_the_settings_and_the_ranking()
    {
        StartGame();
        Host.Tap(Menu.Find("Toggle")!);
        // The tray needs time to unfold before its entries can be tapped.
        Host.Advance(0.5);
        Picture("building-menu");
        Host.Tap(Menu.FindDeep("Setting")!);
        Host.Advance(0.6);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.SettingPopup));
    }

    [Fact]
    public void The_menu_folds_up_once_an_entry_opens_a_window_and_whenever_a_popup_covers_it()
    {
        StartGame();
        var fold = Menu.GetComponent<GlowTrail.Client.UI.Dropdown.DropdownMenu>()!;
        Host.Tap(Menu.Find("Toggle")!);
        Host.Advance(0.5);
        Host.Tap(Menu.FindDeep("Collection")!);
        Host.Advance(0.6);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.CollectionPopup));
        // IsOpen tells that the menu has been folded, while the frame's node is checked for being
        // switched off only later, after the popup is closed and more time has passed.
        Assert.False(fold.IsOpen);
        UIManager.Instance!.CloseWindow(UIManager.Instance!.PeekWindow());
        Host.Advance(0.6);
        Assert.False(Menu.Find("Frame")!.ActiveSelf);

        // A plus button of the top bar lies outside the tray; its popup folds the tray all the same.
        Host.Tap(Menu.Find("Toggle")!);
        Host.Advance(0.5);
        Host.Tap(Screen.Node.FindDeep("TopBar")!.Find("gold/Plus")!);
        Host.Advance(0.6);
        Assert.Equal("BuyPopupExtra", UIManager.Instance!.PeekWindow()!.Name);
        Assert.False(fold.IsOpen);
    }

    [Fact]
    public void A_popup_and_its_dim_lie_over_everything_the_building_screen_draws()
    {
        StartGame();
        Host.Tap(Screen.Node.FindDeep("TopBar")!.Find("cash/Plus")!);
        Host.Advance(0.6);
        var popup = UIManager.Instance!.PeekWindow()!.GetComponent<Panel>()!;
        // An equal sorting order counts as a failure too, because the popup would then not be
        // certain to lie on top.
        var above = Screen.Node.GetComponentsInChildren<Renderer>()
            .Where(r => r.SortingOrder >= popup.SortingOrder)
            .Select(r => r.Node.Name);
        Assert.Empty(above);
    }

    [Fact]
    public void The_dock_s_casting_button_opens_casting_and_the_dock_leaves_the_first_floor_s_controls_free()
    {
        StartGame();
        var dock = Screen.Node.FindDeep("Dock")!;
        Picture("building-dock");
        // The lowest control on show, the first floor's level-up button, stays above the dock's band
        // (72 and 126 units high; a unit is a pixel on this screen).
        var lowest = Screen.Node.GetComponentsInChildren<Button>()
            .Where(b => b.Node.Name == "LevelButton" && b.Node.ActiveInHierarchy)
            .Max(b => Host.PixelOf(b.Node).Y);
        // PixelOf gives the centre of a node and y grows downward, so half the band's 126 units is
        // taken off to reach its top edge.
        var bandTop = Host.PixelOf(dock.Find("Band")!).Y - 63;
        // Adding 36, half the button's height of 72, gives its lower edge. A button centred at 900
        // ends at 936, and the band must start below that.
        Assert.True(lowest + 36 < bandTop, $"level-up button ends at {lowest + 36}, the dock starts at {bandTop}");
        Host.Tap(dock.Find("Casting")!);
        Host.Advance(0.6);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.CastingPopup));
    }

    [Fact]
    public void In_a_player_s_build_the_shop_button_opens_the_shop_and_never_the_developer_popup()
    {
        StartGame();
        // The menu has no Shop entry in this build, so the tap goes to the dock's button of the
        // same name.
        Assert.Null(Menu.FindDeep("Shop"));
        Host.Tap(Screen.Node.FindDeep("Dock")!.Find("Shop")!);
        Host.Advance(0.6);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.ItemPopup));
        Assert.False(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.DebugPopup));
    }

    [Fact]
    public void With_the_developer_menu_on_the_shop_s_place_opens_the_developer_popup()
    {
        // Set before StartGame, so that the screen comes up with the developer menu on. The with
        // expression keeps the other settings as they were.
        GameSettings.Current = GameSettings.Current with { DeveloperMenu = true };
        StartGame();
        Host.Tap(Menu.Find("Toggle")!);
        Host.Advance(0.5);
        Host.Tap(Menu.FindDeep("Shop")!);
        Host.Advance(0.6);
        Assert.True(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.DebugPopup));
    }
}
