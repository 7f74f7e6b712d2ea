/*
 * Checks a dropdown menu whose frame grows and shrinks while its buttons appear and vanish with
 * the height. Plain builds a bare menu that the tests drive through ToggleMenu, and they follow it
 * frame by frame or over set times. CountingBtn stands in for the buttons' own actions and records
 * clicks and subscriptions. The last test instead builds the menu from the game's templates and
 * presses it with the pointer.
 */
using GlowTrail.Client.UI.Dropdown;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Dropdown;

public sealed class DropdownMenuTests : UiTest
{
    /// <summary>A button that counts its clicks and its subscriptions.</summary>
    private sealed class CountingBtn : DropdownMenuBtn
    {
        public int Clicks;
        public int Subscribed;

        /// <summary>
        /// This is a balance, not a total: 1 while subscribed and 0 after leaving, so a doubled
        /// subscription would show as 2.
        /// </summary>
        protected override void _ChangeSubscribe(bool subscribe) => Subscribed += subscribe ? 1 : -1;

        protected override void _BtnClick() => Clicks++;
    }

    private readonly List<string> _sounds = [];

    /// <summary>
    /// The player is static, so sounds land in the list of the test instance built last.
    /// </summary>
    public DropdownMenuTests() => WindowSound.Player = (name, _, _) => _sounds.Add(name);

    /// <summary>The menu with the code's own heights and four buttons of 80.</summary>
    private DropdownMenu Plain()
    {
        var node = Root.AddChild(new Node("Menu"));
        var frame = node.AddChild(new Node("Frame")).AddComponent(new Sprite { Width = 120, Height = DropdownMenu.DefaultCloseFrameHeight, Pivot = new(0.5f, 1) });
        // Frame and buttons start switched off, so what is seen active later was switched on by
        // the menu.
        frame.Node.SetActive(false);
        var buttons = Enumerable.Range(0, 4).Select(i =>
        {
            var b = node.AddChild(new Node($"Btn{i}")).AddComponent(new CountingBtn());
            b.Node.SetActive(false);
            return (DropdownMenuBtn)b;
        }).ToList();
        var arrow = node.AddChild(new Node("Arrow")).AddComponent(new Sprite());
        var menu = node.AddComponent(new DropdownMenu { btnList = buttons, menuHeight = 80, frame = frame, arrow = arrow });
        Host.Frame();
        return menu;
    }

    private static int Shown(DropdownMenu menu) => menu.btnList.Count(b => b.isShow);

    [Fact]
    public void Opening_grows_the_frame_in_three_tenths_and_shows_a_button_each_time_it_is_tall_enough()
    {
        var menu = Plain();
        menu.ToggleMenu();
        Assert.Equal(["btn_main"], _sounds);
        Assert.True(menu.IsOpen);
        Assert.True(menu.frame!.Node.ActiveSelf);
        Assert.Equal(SpriteFlip.Vertically, menu.arrow!.Flip);
        // The first pass runs at once: 115 already holds the first button.
        Assert.Equal(1, Shown(menu));

        var trace = new List<(float Height, int Shown)>();
        while (menu.IsAnimating)
        {
            Host.Frame();
            trace.Add((menu.frame.Height, Shown(menu)));
        }
        Assert.Equal(4, Shown(menu));
        Assert.Equal(DropdownMenu.DefaultOpenFrameHeight, menu.frame.Height);
        // 0.3 s at 60 frames a second is 18 frames, with up to two more for rounding and the end.
        Assert.InRange(trace.Count, 18, 20);
        // No frame may reveal more than one button, nor hide one while the menu opens.
        for (var i = 1; i < trace.Count; i++)
            Assert.InRange(trace[i].Shown - trace[i - 1].Shown, 0, 1);
        // Each button needs 80 of height: 115 holds one, 160 two, 240 three and 320 all four, with
        // the cap of 4 for the rest of the way to the open height. The last entry is left out, as
        // its height and count are checked above.
        foreach (var (height, shown) in trace.SkipLast(1))
            Assert.Equal(Math.Min(4, (int)(height / 80)), shown);
    }

    [Fact]
    public void A_toggle_half_way_closes_from_where_the_frame_stands_in_the_share_of_the_time()
    {
        var menu = Plain();
        menu.ToggleMenu();
        Advance(0.15);
        var from = menu.frame!.Height;
        // 1 − cos(π/4) of the way from 115 to 366.
        Assert.InRange(from, 185, 192);

        menu.ToggleMenu();
        Assert.False(menu.IsOpen);
        Assert.Equal(SpriteFlip.None, menu.arrow!.Flip);
        var frames = 0;
        while (menu.IsAnimating)
        {
            Host.Frame();
            frames++;
        }
        // 0.3 × (188 − 115) / 251 ≈ 0.087 s.
        Assert.InRange(frames, 5, 7);
        Assert.Equal(0, Shown(menu));
        Assert.Equal(DropdownMenu.DefaultCloseFrameHeight, menu.frame.Height);
        Assert.False(menu.frame.Node.ActiveSelf);
    }

    [Fact]
    public void Hidden_in_the_middle_of_opening_the_menu_goes_on_opening_when_shown_again()
    {
        var menu = Plain();
        menu.ToggleMenu();
        Advance(0.1);
        menu.HideUI();
        // The hidden 0.5 s is longer than the whole opening, yet the menu is still animating once
        // shown, so hidden time does not move it on.
        Advance(0.5);
        menu.ShowUI([]);
        Assert.True(menu.IsAnimating);
        Advance(0.5);
        Assert.False(menu.IsAnimating);
        Assert.Equal(4, Shown(menu));
    }

    [Fact]
    public void Buttons_are_subscribed_while_they_show_and_act_through_their_click()
    {
        var menu = Plain();
        var first = (CountingBtn)menu.btnList[0];
        Assert.Equal(0, first.Subscribed);
        menu.ToggleMenu();
        Assert.Equal(1, first.Subscribed);
        Assert.True(first.IsSubscribed);
        // Subscribing again while subscribed must not reach _ChangeSubscribe, or the balance would
        // become 2.
        first._SubscribeEvent(true);
        Assert.Equal(1, first.Subscribed);
        Advance(0.5);
        menu.ToggleMenu();
        Advance(0.5);
        Assert.Equal(0, first.Subscribed);
        // A direct call still runs the click after the menu has closed and the button has been
        // unsubscribed.
        first.OnClickBtn();
        Assert.Equal(1, first.Clicks);
    }

    [Fact]
    public void The_game_s_dropdown_opens_from_its_toggle_and_its_buttons_are_pressed_by_the_pointer()
    {
        // The source supplies the text for the terms below; without it the label of Menu_Shop
        // could not be expected to read "Shop".
        Localization.AddSource(TermSource.Parse("test", "Key\tEnglish\nMenu_Quest\tQuests\nMenu_Mail\tMail\nMenu_Shop\tShop\nMenu_Settings\tSettings\n", []));
        var logic = new[] { new CountingBtn(), new CountingBtn(), new CountingBtn(), new CountingBtn() };
        string[] terms = ["Menu_Quest", "Menu_Mail", "Menu_Shop", "Menu_Settings"];
        var node = DropdownMenu.Template([.. terms.Select((t, i) => DropdownMenuBtn.Template(t, logic[i]))]);
        Root.AddChild(node.At(200, 420));
        Host.Frame();
        var menu = node.GetComponent<DropdownMenu>()!;

        Host.Tap(node.Find("Toggle")!);
        // Half a second outlasts the 0.3 s opening, so the buttons are out before the pointer
        // presses one.
        Advance(0.5);
        Assert.True(menu.IsOpen);
        SavePicture("dropdown-open");
        Host.Tap(node.Find("Buttons/Menu_Shop")!);
        // Just the third button counts a click, which shows that the tap did not reach its
        // neighbours.
        Assert.Equal([0, 0, 1, 0], logic.Select(l => l.Clicks));
        Assert.Equal("Shop", node.Find("Buttons/Menu_Shop/Label")!.GetComponent<Label>()!.Text);

        Host.Tap(node.Find("Toggle")!);
        Advance(0.5);
        Assert.False(menu.IsOpen);
        Assert.All(logic, l => Assert.False(l.isShow));
    }
}
