/*
 * Checks how the window manager keeps its stack: which windows are reused, stacked or closed, how
 * depths follow their order, and which screens stay switched on. Windows come from the small test
 * templates, whose probe logic counts the calls that reach it, and the tests compare those counts
 * with the stack's names and depths. Other tests send the back key through the host, prepare
 * windows ahead of use, fit the interface root to the screen's shape, and open popups from a
 * button or an economy warning. Closing takes a window off the stack at once, while its node may
 * live on until its slide ends.
 */
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.Windows;

public sealed class UIManagerTests : WindowTest
{
    private readonly object _roomA = new();
    private readonly object _roomB = new();

    [Fact]
    public void A_popup_on_top_is_reused_while_it_holds_data_and_stacked_again_when_it_holds_none()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);

        // Both calls carry data, so the popup on top takes the second list in place: one node,
        // ShowUI run twice, and _roomB as its data.
        var first = Spawn(Type.BoostPopup, _roomA);
        var again = Spawn(Type.BoostPopup, _roomB);
        Assert.Same(first, again);
        Assert.Same(_roomB, first.GetComponent<ProbeLogic>()!.Datas![0]);
        Assert.Equal(2, first.GetComponent<ProbeLogic>()!.Shown);

        // Without arguments Spawn passes an empty list, and a popup on top that holds no data is
        // not reused.
        var empty = Spawn(Type.RewardPopup);
        var second = Spawn(Type.RewardPopup);
        Assert.NotSame(empty, second);

        // This template's probe answers true to the same-open question whatever the data, so even
        // the same room gives a second copy.
        var wealth = Spawn(Type.ShortWealthPopup, _roomA);
        Assert.NotSame(wealth, Spawn(Type.ShortWealthPopup, _roomA));

        Assert.Equal(["Building", "BoostPopup", "RewardPopup", "RewardPopup", "ShortWealthPopup", "ShortWealthPopup"], StackNames());
        // Each place in the stack is worth 20, counted from 0 at the bottom, so six windows end at
        // 100.
        Assert.Equal([0, 20, 40, 60, 80, 100], Depths());
    }

    [Fact]
    public void Depths_follow_the_stack_when_a_window_leaves_or_moves_to_the_top()
    {
        var bottom = Spawn(Type.BoostPopup);
        var middle = Spawn(Type.RewardPopup);
        var top = Spawn(Type.BuyPopup);
        Assert.Equal([0, 20, 40], Depths());
        Assert.Equal(40, top.GetComponent<ProbeLogic>()!.LastDepth);

        // With the middle window gone, the top one drops from the third place to the second, so
        // its depth and sorting order fall from 40 to 20.
        Manager.CloseWindow(middle);
        Assert.Equal(20, top.GetComponent<Panel>()!.Depth);
        Assert.Equal(20, top.GetComponent<Panel>()!.SortingOrder);

        Manager.SetLastWindow(bottom);
        Assert.Equal([top, bottom], Manager.WindowStack);
        Assert.Equal([0, 20], Depths());
    }

    [Fact]
    public void A_window_keeps_the_offsets_of_its_child_panels_skeletons_and_particles()
    {
        var popup = Spawn(Type.BoostPopup);
        var window = WindowOf(popup);
        var child = new Node("Inner");
        var inner = child.AddComponent(new Panel { Depth = 23, SortingOrder = 25 });
        var sparks = child.AddComponent(new ParticleSystem { SortingOrder = 27 });
        popup.AddChild(child);
        window.childPanel.Add(inner);
        window.childParticleObj.Add(sparks);
        // This sets the window's own base to 20. The children get their values again afterwards
        // because the call may shift them too, which leaves them 3, 5 and 7 above the base. The
        // move to 40 must keep those offsets and give 43, 45 and 47.
        window.SetDepth(20);
        inner.Depth = 23;
        inner.SortingOrder = 25;
        sparks.SortingOrder = 27;

        window.SetDepth(40);

        Assert.Equal((40, 40), (window.panel!.Depth, window.panel.SortingOrder));
        Assert.Equal((43, 45, 47), (inner.Depth, inner.SortingOrder, sparks.SortingOrder));
    }

    [Fact]
    public void A_screen_spawned_over_popups_closes_them_and_switches_the_screen_below_off_until_it_is_on_top_again()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var popup = Spawn(Type.BoostPopup, _roomA);

        var schedule = Spawn(Type.ScheduleScreen);

        // The popup leaves the stack, but the screen below stays in it, only switched off, so that
        // closing the new screen can bring it back.
        Assert.Equal(["Building", "ScheduleScreen"], StackNames());
        Assert.True(WindowOf(popup).removedWindow);
        Assert.False(building.ActiveSelf);
        Assert.True(schedule.ActiveSelf);

        Manager.CloseWindow(schedule);
        Assert.True(building.ActiveSelf);
        Assert.Equal([0], Depths());
    }

    [Fact]
    public void A_window_prepared_ahead_is_built_once_detached_and_every_opening_still_builds_it_afresh()
    {
        var builds = new List<ProbeLogic>();
        // Replaces the template set up by the base class, so that every build of this popup leaves
        // its probe in the list. It has to happen before the first preparation or opening, or a
        // build would go uncounted.
        Templates.Register(UIManager.TemplatePath(Type.RewardPopup), () =>
        {
            var logic = new ProbeLogic();
            builds.Add(logic);
            return TestWindows.Popup(logic);
        });
        Manager.ChangeUIScreen(Type.Building, true, []);
        Assert.Equal(UIManager.BuildingWindows.Length, Manager.WindowsToPrepare);
        // Opening the building screen queues a list of windows to prepare, and each frame takes
        // one off. Emptying the queue first means that the counts below come only from the two
        // types asked for next.
        for (var i = 0; i < UIManager.BuildingWindows.Length; i++)
            Host.Frame();
        Assert.Equal(0, Manager.WindowsToPrepare);

        Manager.PrepareWindows([Type.RewardPopup, Type.Title]);
        Host.Frame();
        // One frame handles one type in the order given: the reward popup is built and the title
        // still waits. The prepared copy belongs to no scene and has been neither shown nor
        // refreshed.
        var prepared = Assert.Single(builds);
        Assert.Equal(1, Manager.WindowsToPrepare);
        Assert.Equal((0, 0), (prepared.Shown, prepared.Refreshed));
        Assert.Null(prepared.Node.Scene);
        Assert.Equal(["Building"], StackNames());

        var opened = Spawn(Type.RewardPopup, _roomA).GetComponent<ProbeLogic>()!;
        // The opened popup is the second build, not the prepared one, so preparing ahead never
        // hands its node to a caller here.
        Assert.Equal(2, builds.Count);
        Assert.Same(builds[1], opened);
        Assert.Equal(1, opened.Shown);
        Assert.Equal(["Building", "RewardPopup"], StackNames());
    }

    [Fact]
    public void Closing_a_screen_under_a_popup_leaves_the_screen_below_it_shown()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var schedule = Spawn(Type.ScheduleScreen);
        var popup = Spawn(Type.BoostPopup, _roomA);
        Assert.False(building.ActiveSelf);

        // The screen leaves from the middle of the stack with a popup still above it. The building
        // screen must come back now, not when the popup closes.
        Manager.CloseWindow(schedule);
        Assert.True(building.ActiveSelf);

        Manager.CloseWindow(popup);
        // Gives the popup's slide time to end, so that a late step of its closing would show up if
        // it switched the screen off.
        Advance(0.5);
        Assert.True(building.ActiveSelf);
        Assert.Equal(["Building"], StackNames());
    }

    [Fact]
    public void Changing_the_screen_closes_every_window_unless_that_screen_is_already_on_top()
    {
        var title = Manager.ChangeUIScreen(Type.Title, true, [])!;
        Spawn(Type.BoostPopup, _roomA);
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        Assert.Equal(["Building"], StackNames());
        // The stack is already right after the call; the wait is for the title's node, which is
        // destroyed only when its closing has run.
        Advance(0.5);
        Assert.True(title.IsDestroyed);

        // The building screen is on top already, so the same node is returned and only its data
        // changes.
        var same = Manager.ChangeUIScreen(Type.Building, true, [_roomB]);
        Assert.Same(building, same);
        Assert.Same(_roomB, building.GetComponent<ProbeLogic>()!.Datas![0]);
        Assert.Equal([0], Depths());
    }

    [Fact]
    public void A_type_without_a_template_opens_nothing()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        Assert.Null(Manager.SpawnUIScreen(Type.DungeonPopup, true, []));
        // A change of screen closes the open windows even when the new type has no template, so
        // the stack ends empty and the building screen is destroyed.
        Assert.Null(Manager.ChangeUIScreen(Type.Lounge, true, []));
        Assert.Empty(Manager.WindowStack);
        Advance(0.1);
        Assert.True(building.IsDestroyed);
    }

    [Fact]
    public void A_window_opened_off_the_stack_joins_it_when_it_first_runs_unless_it_is_closing()
    {
        // With false as the second argument the window exists but is not stacked, and its first
        // frame puts it there. The second one is closed before that frame and so must never join.
        var joins = Manager.SpawnUIScreen(Type.BoostPopup, false, [])!;
        var closed = Manager.SpawnUIScreen(Type.RewardPopup, false, [])!;
        Manager.CloseWindow(closed);
        Assert.Empty(Manager.WindowStack);

        Host.Frame();

        Assert.Equal([joins], Manager.WindowStack);
    }

    [Fact]
    public void The_back_key_on_the_last_window_asks_whether_to_quit_and_yes_quits()
    {
        using var os = new TestOperatingSystem();
        Platform.OS = os;
        var played = new List<string>();
        GlowTrail.Client.UI.Windows.WindowSound.Player = (name, _, _) => played.Add(name);
        Manager.ChangeUIScreen(Type.Building, true, []);

        // The building screen is the only window left, so the key opens the quit question on top
        // instead of closing the screen.
        Host.Key(Key.Back);

        var quit = Manager.PeekWindow()!;
        Assert.Equal("QuitPopup", quit.Name);
        Assert.Equal([false], quit.GetComponent<StandInConfirm>()!.Datas!);
        Assert.Equal(["btn_main"], played);

        // A second press only withdraws the question. Quitting takes the Ok action, which is why
        // the key is pressed a third time to open the question again.
        Host.Key(Key.Back);
        Assert.Equal(["Building"], StackNames());

        Host.Key(Key.Back);
        Manager.PeekWindow()!.GetComponent<StandInConfirm>()!.Ok!();
        Assert.Equal(1, os.QuitRequests);
    }

    [Fact]
    public void The_back_key_goes_to_a_window_that_handles_it()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);
        var popup = Spawn(Type.BoostPopup, _roomA);
        popup.GetComponent<ProbeLogic>()!.HandlesBack = true;

        // The probe returns true from BackBtnAction, which tells the manager that the key is used
        // up, so the popup stays open.
        Host.Key(Key.Back);

        Assert.Equal(1, popup.GetComponent<ProbeLogic>()!.BackKeys);
        Assert.Equal(["Building", "BoostPopup"], StackNames());
    }

    [Fact]
    public void The_back_key_on_a_stacked_screen_closes_it_behind_the_fade_and_waits_for_the_fade_to_end()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        Spawn(Type.ScheduleScreen);
        var cover = Manager.fadeScreen!;

        Host.Key(Key.Back);
        Advance(0.4);
        // This press comes with the cover about half opaque and the screen still stacked. It must
        // be dropped: if it were acted on or kept for later, the stack would not end with the
        // building screen alone.
        Host.Key(Key.Back);
        Assert.InRange(cover.Alpha, 0.4f, 0.6f);
        Assert.Equal(["Building", "ScheduleScreen"], StackNames());

        // At 0.85 s the cover is almost opaque and the screen has been swapped behind it. Another
        // 0.9 s lets the cover clear.
        Advance(0.45);
        Assert.True(cover.Alpha > 0.95f);
        Assert.Equal(["Building"], StackNames());
        Assert.True(building.ActiveSelf);

        Advance(0.9);
        Assert.Equal(0f, cover.Alpha);
        Assert.False(Manager.IsFading);
        Assert.Equal(["Building"], StackNames());
    }

    [Fact]
    public void The_back_key_is_held_back_with_the_rest_of_the_input_while_the_interface_is_busy()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);
        Spawn(Type.BoostPopup);
        // A hold on the busy overlay turns the interface's input off, so the key that would close
        // this popup does not reach it.
        GlowTrail.Client.UI.Windows.Loading.Enable("WWW");

        Host.Key(Key.Back);

        Assert.Equal(["Building", "BoostPopup"], StackNames());
    }

    /// <summary>
    /// A screen narrower than the reference gets manual width × height / width: 1136 × 1536 / 2048
    /// = 852, and 640 × 2400 / 1080 = 1422.2, cut to 1422. A screen of the same shape or a wider
    /// one keeps the manual height, as 2400 by 1080 keeps 640.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 2048, 1536, 852)]
    [InlineData(1136, 640, 2400, 1080, 640)]
    [InlineData(1136, 640, 1136, 640, 640)]
    [InlineData(640, 1136, 640, 1136, 1136)]
    [InlineData(640, 1136, 1080, 2400, 1422)]
    [InlineData(640, 1136, 852, 1136, 1136)]
    public void The_reference_height_grows_for_a_screen_narrower_than_the_reference(float manualWidth, float manualHeight, float width, float height, int expected)
    {
        Manager.ManualWidth = manualWidth;
        Manager.ManualHeight = manualHeight;
        Assert.Equal(expected, Manager.ReferenceHeight(width, height));
    }

    [Fact]
    public void The_interface_root_takes_the_reference_height_again_when_the_window_changes_shape()
    {
        Assert.Equal(1136, Manager.uiRoot!.ManualHeight);
        // The new size has the narrow shape from the cases above, so the root must go from 1136 to
        // 1422 by the next frame.
        Host.Resize(1080, 2400);
        Host.Frame();
        Assert.Equal(1422, Manager.uiRoot.ManualHeight);
    }

    [Fact]
    public void A_change_of_language_refreshes_every_stacked_window()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var popup = Spawn(Type.BoostPopup, _roomA);
        Localization.AddSource(TermSource.Parse("terms", "Key\tEnglish\tKorean\nHello\tHello\t안녕\n"));
        // Opening a window may refresh it as well, so the counts are taken here and only the one
        // extra refresh is checked.
        var before = (building.GetComponent<ProbeLogic>()!.Refreshed, popup.GetComponent<ProbeLogic>()!.Refreshed);

        Assert.True(Localization.SetLanguage("Korean"));

        Assert.Equal(before.Item1 + 1, building.GetComponent<ProbeLogic>()!.Refreshed);
        Assert.Equal(before.Item2 + 1, popup.GetComponent<ProbeLogic>()!.Refreshed);
    }

    [Fact]
    public void A_popup_button_stacks_another_copy_of_an_empty_popup_and_leaves_one_that_holds_data()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var action = building.Find("Action")!;
        var opener = action.AddComponent(new GlowTrail.Client.UI.Windows.PopupOpenBtn { popupType = Type.RewardPopup });
        var clicks = 0;
        GlowTrail.Client.UI.Windows.WindowSound.Player = (_, _, _) => clicks++;

        Host.Tap(action);
        // Called directly because the first popup's back layer now covers the button and would
        // stop a second tap.
        opener.OnClickBtn();
        Assert.Equal(["Building", "RewardPopup", "RewardPopup"], StackNames());

        // Once the top copy holds data, the button must open nothing and stay silent, so three
        // calls give three windows in all, the screen included, and two sounds.
        Manager.PeekWindow()!.GetComponent<ProbeLogic>()!.SetParam([_roomA]);
        opener.OnClickBtn();
        Assert.Equal(3, Manager.WindowStack.Count);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_economys_warnings_open_the_warning_popup_with_the_translated_term()
    {
        // The shared set of test windows has no warning popup, so this test registers its own.
        Templates.Register(Quorval.UIManager.TemplatePath(Type.WarningMessagePopup), () => TestWindows.Popup(new ProbeLogic()));
        Localization.AddSource(TermSource.Parse("terms", "Key\tEnglish\nAD_Fail\tThe video could not be shown.\n"));

        GlowTrail.Client.Game.Economy.EconomyLinks.ShowWarning("AD_Fail");

        var warning = Manager.PeekWindow()!;
        Assert.Equal("WarningMessagePopup", warning.Name);
        // The popup's data is the translated sentence, so the lookup of the key happens before the
        // window opens.
        Assert.Equal(["The video could not be shown."], warning.GetComponent<ProbeLogic>()!.Datas!);
    }
}
