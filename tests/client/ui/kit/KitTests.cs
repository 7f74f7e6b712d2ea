/*
 * Checks the kit's look and input by spawning popups and a screen from test templates registered
 * under real window types, then tapping nodes found by path. The constructor registers, spawns and
 * fills a sheet, so each test starts with that popup open and no clicks counted; some tests open a
 * second window as well. Tests that change a widget's state or text run a frame before they read
 * its look or position.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.KitTests;

public sealed class KitTests : KitTest
{
    private readonly KitSheet _sheet;

    public KitTests()
    {
        // Registration has to come before the spawn, which builds the window from the template
        // held under this type's path.
        Templates.Register(UIManager.TemplatePath(Type.BuyPopup), KitSheet.Template);
        _sheet = Spawn(Type.BuyPopup).GetComponent<KitSheet>()!;
        _sheet.chosen!.Selected = true;
        _sheet.priceAmount!.Text = "[352215]20[-]";
        _sheet.gauge!.Value = 0.3f;
        _sheet.gaugeLabel!.Text = "00:00:07";
        _sheet.rowIcon!.SpriteName = "icon_reward_cash";
        _sheet.rowTitle!.Text = "Street Scouting";
        _sheet.rowSubtitle!.Text = "Ranks F to B";
        _sheet.portrait!.SpriteName = "icon_popularity_large";
        Kit.ShowRarity(_sheet.rank!, 6);
        _sheet.caption!.Text = "+42.5%";
        _sheet.gold!.Text = "128.45K";
        // Rows stand 120 units apart from 60 downwards, at 60, -60, -180 and -300, which is more
        // than the 240-unit list can show at once.
        for (var i = 0; i < 4; i++)
        {
            var row = Kit.ListRow(460, out var icon, out var title, out var subtitle, tint: i, name: $"Row{i}");
            icon.SpriteName = "icon_dia";
            title.Text = $"Row {i + 1}";
            subtitle.Text = "A subtitle";
            _sheet.listContent!.AddChild(row.At(0, 60 - i * 120));
        }
        Advance(0.6);
    }

    [Fact]
    public void Every_part_draws_from_packaged_pictures_and_presses_through_the_pointer()
    {
        Picture("kit-sheet");
        // Three taps give two clicks: the main button and the counter's plus add one each, while
        // the counter's own body adds none.
        Host.Tap(Part(_sheet.Node, "Content/Main"));
        Host.Tap(Part(_sheet.Node, "Content/gold"));
        Host.Tap(Part(_sheet.Node, "Content/gold/Plus"));
        Assert.Equal(2, _sheet.Clicks);
    }

    [Fact]
    public void A_disabled_button_looks_pale_presses_to_nothing_and_gets_back_the_face_it_was_given()
    {
        // The face is changed to purple before disabling, so getting purple back proves that the
        // button remembers the face it had and does not fall back to a fixed one.
        var face = _sheet.price!.Target as Sprite;
        face!.SpriteName = KitLook.PurpleButton;
        _sheet.price.isEnabled = false;
        Host.Frame();
        Assert.Equal(KitLook.DisabledButton, face.SpriteName);
        Assert.Equal(KitLook.OnDisabled, _sheet.priceAmount!.Color);
        Host.Tap(Part(_sheet.Node, "Content/Price"));
        Assert.Equal(0, _sheet.Clicks);

        _sheet.price.isEnabled = true;
        Host.Frame();
        Assert.Equal(KitLook.PurpleButton, face.SpriteName);
        Assert.Equal(KitLook.OnYellow, _sheet.priceAmount.Color);
        Host.Tap(Part(_sheet.Node, "Content/Price"));
        Assert.Equal(1, _sheet.Clicks);
    }

    [Fact]
    public void A_switch_and_a_tick_box_show_what_their_window_says_and_a_field_takes_what_is_typed()
    {
        Templates.Register(UIManager.TemplatePath(Type.RewardPopup), KitExtras.Template);
        var extras = Spawn(Type.RewardPopup).GetComponent<KitExtras>()!;
        extras.tileIcon!.SpriteName = "icon_reward_dia";
        extras.tileName!.Text = "Diamond Pile";
        extras.tileAmount!.Text = "x120";
        extras.tileNote!.Text = "+10% bonus";
        extras.tilePrice!.Text = "$4.99";
        extras.rewardIcon!.SpriteName = "icon_cash";
        extras.rewardAmount!.Text = "X5,000";
        Advance(0.6);

        // The field is tapped last so that it holds the focus when the text is typed.
        Host.Tap(Part(extras.Node, "Content/Toggle"));
        Host.Tap(Part(extras.Node, "Content/Check"));
        Host.Tap(Part(extras.Node, "Content/Field"));
        Host.Type("GLOW2026");
        Picture("kit-extras");

        Assert.Equal((KitLook.ToggleOn, KitLook.CheckOn), (extras.toggle!.SpriteName, extras.check!.SpriteName));
        Assert.Equal("GLOW2026", extras.field!.Text);
    }

    [Fact]
    public void A_tab_shows_whether_it_is_chosen_in_the_window_colours()
    {
        Assert.Equal((KitLook.YellowButton, UIManager.textColor_yellowBtn),
            (_sheet.chosen!.face!.SpriteName, _sheet.chosen.label!.Color));
        Assert.Equal((KitLook.GreyButton, UIManager.textColor_gray), (_sheet.other!.face!.SpriteName, _sheet.other.label!.Color));
    }

    [Fact]
    public void A_price_keeps_its_icon_and_amount_centred_together_as_the_amount_grows()
    {
        var icon = Part(_sheet.Node, "Content/Price/Row/Icon");
        var amount = _sheet.priceAmount!;
        // Averages the icon's left edge and the printed text's right edge, both taken from centre
        // positions. An icon 40 wide at -40 and a text 60 wide at 30 reach from -60 to 60, which
        // gives 0.
        float Middle() => (icon.LocalPosition2.X - icon.GetComponent<Sprite>()!.Width / 2
            + amount.Node.LocalPosition2.X + amount.PrintedWidth / 2) / 2;

        Assert.InRange(Middle(), -1, 1);
        var before = icon.LocalPosition2.X;
        amount.Text = "12,345,678";
        Host.Frame();
        Assert.InRange(Middle(), -1, 1);
        // In a centred pair the icon moves left by half of what the text gains, so a shift of 20
        // means about 40 units of extra text.
        Assert.True(icon.LocalPosition2.X < before - 20);
    }

    [Fact]
    public void Widgets_draw_in_the_order_of_the_tree_and_inner_panels_follow_the_window()
    {
        var frame = Part(_sheet.Node, "Content").GetComponent<Sprite>()!;
        var label = Part(_sheet.Node, "Content/Main/Label").GetComponent<Label>()!;
        var face = Part(_sheet.Node, "Content/Main").GetComponent<Sprite>()!;
        Assert.True(frame.Depth < face.Depth && face.Depth < label.Depth);

        var list = Part(_sheet.Node, "Content/List/Scroll").GetComponent<Panel>()!;
        var window = _sheet.Node.GetComponent<Panel>()!;
        Assert.Contains(list, _sheet.Node.GetComponent<UIWindow>()!.childPanel);
        Assert.True(list.SortingOrder > window.SortingOrder);
        // The list must sort above its window yet stay within the window's own band of DEPTH_RANGE
        // orders.
        Assert.True(list.SortingOrder < window.SortingOrder + UIManager.DEPTH_RANGE);
    }

    [Fact]
    public void A_kit_screen_takes_its_data_stops_the_pointer_on_its_ground_and_presses_its_buttons()
    {
        Templates.Register(UIManager.TemplatePath(Type.ScheduleScreen), ScreenProbe.Template);
        var screen = Spawn(Type.ScheduleScreen, "floor 2").GetComponent<ScreenProbe>()!;
        Host.Frame();

        Assert.Equal(WindowTransition.WindowType.Screen, screen.Node.GetWindowType());
        Assert.Equal(["floor 2"], screen.Handed!);
        Host.Tap(Part(screen.Node, "Go"));
        // This point lies on the bare ground away from the button, so the count must stay at one.
        // The same point is sampled below, where the red byte must be that of GroundColor.
        Host.Tap(new System.Numerics.Vector2(20, 20));
        Assert.Equal(1, screen.Clicks);
        Advance(0.6);
        Picture("kit-screen");
        var ground = Host.PixelAt(20, 20);
        Assert.Equal((byte)0x8f, ground.Red);
    }

    [Fact]
    public void Frames_of_open_kit_popups_allocate_nothing()
    {
        Host.Resize(320, 568);
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                Host.Frame();
                Host.Draw();
            }
        }
        // Warm-up frames keep first-use allocations out of the measurement. The counter covers the
        // calling thread alone, so work moved to another thread would not be seen here.
        Run(40);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
