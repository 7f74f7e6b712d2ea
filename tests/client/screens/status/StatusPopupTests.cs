/*
 * Plays the trainee status popup by taps: stepping through a queue of units, releasing one for
 * gold and going to a floor. The constructor makes a new player's records, Owned puts a unit into
 * the inventory, and Spawn opens the popup with a unit, a list of units or a table row. Confirm
 * closes the present status and brings the next in the queue, while Sell asks first and then pays
 * and removes the unit. Checks compare units by reference, so the instance handed in must be the
 * one shown, sold or left. Windows slide in and out over time, hence the Advance between steps.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Status;

/// <summary>The status popup played by pointer on a new player's records: a queue of cast units, selling and the floor buttons.</summary>
public sealed class StatusPopupTests : KitTest
{
    /// <summary>A popup's closing slide and the end of its transition.</summary>
    private const double CloseSeconds = 0.6;

    private const int Trainee = 11022;
    private const int PianoTeacher = 12009;

    public StatusPopupTests()
    {
        NewPlayer();
    }

    /// <summary>
    /// Reads the record anew at each use, so a test keeps the earlier value in a local to measure a
    /// payment.
    /// </summary>
    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// Returns the same instance it adds to the inventory, which lets tests look for it there by
    /// reference.
    /// </summary>
    private static Unit Owned(int id)
    {
        var unit = new Unit(UnitTable.GetUnitData(id), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(unit, false);
        return unit;
    }

    /// <summary>
    /// Looks up the top window at each use. It throws when no window is open and gives null when
    /// another kind is on top, so advance past a transition before reading it.
    /// </summary>
    private TraineeStatusPopup Top => Manager.PeekWindow()!.GetComponent<TraineeStatusPopup>()!;

    [Fact]
    public void Ten_cast_trainees_show_one_after_another_each_with_its_touch_sound_and_figure()
    {
        var cast = Enumerable.Range(0, 10).Select(i => Owned(11001 + i)).ToList();
        // A separate copy, so the expected order holds even if the popup takes entries off the
        // list it was given.
        var expected = cast.ToArray();
        // Marks where the sounds of the next trainee begin. It moves forward on each round, so a
        // touch sound heard earlier cannot satisfy a later check.
        var mark = Played.Count;
        Spawn(Type.TraineeStatusPopup, cast);
        for (var i = 0; i < expected.Length; i++)
        {
            Advance(CloseSeconds);
            var popup = Top;
            Assert.Same(expected[i], popup.unit);
            Assert.Contains(expected[i].data!.touchSound, Played.Skip(mark));
            mark = Played.Count;
            Assert.Equal(expected[i].data!.skin, popup.model!.SkinName);
            Assert.Equal("action_1", popup.model.AnimationState.GetCurrent(0)!.Animation.Name);
            // The figure is sorted relative to its popup's panel, so it stays in front of that
            // panel at whatever depth the popup opens.
            Assert.Equal(popup.GetComponent<Panel>()!.Depth + TraineeStatusPopup.ModelDepth,
                popup.model.GetComponent<SkeletonRenderer>()!.SortingOrder);
            if (i == 0)
                Picture("status-first-of-ten");
            Host.Tap(Part(popup.Node, "Content/Buttons/Confirm"));
        }
        Advance(CloseSeconds);
        Assert.Null(Manager.FindWindow(Type.TraineeStatusPopup));
        // One button sound for each of the ten Confirm taps. The count covers all sounds since the
        // start of the test.
        Assert.Equal(10, Played.Count(p => p == "btn_main"));
    }

    [Fact]
    public void The_reveal_of_a_casting_ends_on_the_status_of_the_cast_trainee()
    {
        var unit = Owned(Trainee);
        // The drop carries the owned unit itself, so the status at the end can be checked for that
        // very instance.
        var drops = new List<DropResult> { new() { dropType = RewardType.trainee, dropID = Trainee, dropCount = 1, dropUnit = unit } };
        Spawn(Type.CastingResult_1, drops, ProductTable.GetProductData(6001)!);
        // No tap is made: the reveal has to run out and open the status popup by itself in this
        // time.
        Advance(5);
        Assert.Equal("TraineeStatusPopup", Manager.PeekWindow()!.Name);
        Assert.Same(unit, Top.unit);
    }

    [Fact]
    public void Releasing_an_idle_trainee_pays_its_price_shows_the_reward_and_closes_once_the_reward_has_closed()
    {
        var unit = Owned(Trainee);
        var popup = Spawn(Type.TraineeStatusPopup, unit);
        Advance(CloseSeconds);
        var gold = Gold;
        Host.Tap(Part(popup, "Content/Buttons/Sell"));
        Advance(CloseSeconds);
        Assert.Equal("Release", TextOf(Manager.PeekWindow()!, "Content/TitleBand/Title"));
        Host.Tap(Manager.PeekWindow()!.FindDeep("Yes")!);
        // Read straight after the tap with no frame between, so both the payment and the removal
        // happen within the press on Yes.
        Assert.Equal(gold + unit.sellPrice, Gold);
        Assert.DoesNotContain(unit, QVRecord.unitInven.hasUnits);
        var reward = Manager.PeekWindow()!;
        Assert.Equal("RewardPopup", reward.Name);
        Assert.Equal(unit.sellPrice, Assert.Single((List<RewardData>)reward.GetComponent<UIPopup>()!.Datas![0]).rewardVal);
        Advance(CloseSeconds);
        // The closing time has passed and the status popup is still there: it waits for the reward
        // popup and not for a timer.
        Assert.False(WindowOf(popup).removedWindow);

        Manager.CloseWindow(reward);
        Advance(CloseSeconds);
        // A destroyed node is accepted first, so WindowOf is asked only about a node that still
        // exists.
        Assert.True(popup.IsDestroyed || WindowOf(popup).removedWindow);
    }

    [Fact]
    public void A_trainee_that_sells_for_nothing_closes_without_a_reward_and_a_gone_one_is_not_paid_twice()
    {
        var row = UnitTable.GetUnitData(Trainee)!;
        // Changed on the shared table row before the unit is made, so the unit sells for 0.
        row.sellPrice = 0;
        var free = Owned(Trainee);
        var popup = Spawn(Type.TraineeStatusPopup, free);
        Advance(CloseSeconds);
        Host.Tap(Part(popup, "Content/Buttons/Sell"));
        Advance(CloseSeconds);
        Host.Tap(Manager.PeekWindow()!.FindDeep("Yes")!);
        Assert.DoesNotContain(free, QVRecord.unitInven.hasUnits);
        Assert.Null(Manager.FindWindow(Type.RewardPopup));
        // With no reward to wait for, the popup is marked removed at once, in the press on Yes.
        Assert.True(WindowOf(popup).removedWindow);

        row.sellPrice = 500;
        var unit = Owned(Trainee);
        popup = Spawn(Type.TraineeStatusPopup, unit);
        Advance(CloseSeconds);
        // The unit leaves the inventory while its popup is still open, so Sell and the question
        // work as before. The sale itself must then find it gone, pay nothing and play the fail
        // sound.
        QVRecord.unitInven.RemoveUnit(unit, false);
        var gold = Gold;
        Host.Tap(Part(popup, "Content/Buttons/Sell"));
        Advance(CloseSeconds);
        Host.Tap(Manager.PeekWindow()!.FindDeep("Yes")!);
        Assert.Equal(gold, Gold);
        Assert.Equal("btn_fail", Played[^1]);
    }

    [Theory]
    [InlineData("idle", true)]
    [InlineData("equipped", false)]
    [InlineData("row", false)]
    public void The_release_button_shows_only_for_an_owned_unit_that_is_not_equipped(string shown, bool release)
    {
        var unit = Owned(Trainee);
        // In all three cases the inventory holds the unit. This one also mounts it in the room on
        // floor 1, and the "row" case hands over the table data instead of the unit.
        if (shown == "equipped")
            unit.MountRoom(QVRecord.building.FindRoom_Floor(1), 0, false);
        object data = shown == "row" ? unit.data! : unit;
        var popup = Spawn(Type.TraineeStatusPopup, data);
        Advance(CloseSeconds);
        Assert.Equal(release, Part(popup, "Content/Buttons/Sell").ActiveSelf);
        // With Sell hidden, Confirm moves to the middle of the row, here within half a unit of x =
        // 0.
        if (!release)
            Assert.Equal(0, Part(popup, "Content/Buttons/Confirm").LocalPosition.X, 0.5f);
    }

    [Fact]
    public void A_floor_button_leads_to_a_bought_floors_equip_popup_and_the_queue_goes_on_above_it()
    {
        var cast = new List<Unit> { Owned(Trainee), Owned(11001) };
        // Kept before the popup opens, so the check at the end does not rely on the list's later
        // content.
        var second = cast[1];
        Spawn(Type.TraineeStatusPopup, cast);
        Advance(CloseSeconds);
        var popup = Top;
        Assert.Equal(TraineeStatusPopup.Floors, popup.floorBtns.Count);
        // The buttons run in floor order from 1, so index 0 below is floor 1 and index 1 is floor
        // 2.
        Assert.Equal(Enumerable.Range(1, 10), popup.floorBtns.Select(b => b.floor));
        // Floor 2 has the open frame as well, though its tap is refused below: the frame does not
        // tell whether a floor can be entered.
        Assert.All(popup.floorBtns, b => Assert.Equal(FloorBtn.OpenFrame, b.frame!.SpriteName));
        Assert.Equal("2", popup.floorBtns[1].floorLabel!.Text);
        Picture("status-floors");

        Host.Tap(popup.floorBtns[1].Node);
        Assert.Equal("btn_fail", Played[^1]);
        Assert.Equal("That floor is not open yet.", TextOf(Manager.PeekWindow()!, "Content/Line/Message"));
        // Gives the refusal message time to go, so it is not among the windows counted at the end.
        Advance(3);

        var mark = Played.Count;
        Host.Tap(popup.floorBtns[0].Node);
        // Reads the first sound after the tap and not the last, because the windows that open may
        // play more.
        Assert.Equal("btn_main", Played[mark]);
        var equip = Manager.FindWindow(Type.TraineePopup)!;
        Assert.Same(QVRecord.building.FindRoom_Floor(1), equip.GetComponent<UIPopup>()!.Datas![0]);
        Advance(CloseSeconds);
        // Listed from the bottom up: the equip popup lies beneath, and the status of the second
        // trainee stands above it.
        Assert.Equal(["Building", "TraineePopup", "TraineeStatusPopup"], StackNames());
        Assert.Same(second, Top.unit);
    }

    [Fact]
    public void The_collections_popup_shows_a_trainer_row_at_work_with_no_floors_to_go_to_and_nothing_to_release()
    {
        var collect = Spawn(Type.CollectStatusPopup, UnitTable.GetUnitData(PianoTeacher)!);
        Advance(CloseSeconds);
        // Null means that this popup has no such nodes at all, unlike the status popup, which
        // keeps its Sell button and hides it.
        Assert.Null(collect.FindDeep("Floors"));
        Assert.Null(collect.FindDeep("Sell"));
        var popup = collect.GetComponent<TraineeStatusPopup>()!;
        // A table row is shown without a Unit behind it, so the field stays null while the figure
        // is still built from the row.
        Assert.Null(popup.unit);
        Assert.Equal("action", popup.model!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal("c", popup.aura!.SkinName);
        Picture("collect-status-trainer");
    }

    [Fact]
    public void An_empty_list_keeps_what_was_shown()
    {
        var unit = Owned(Trainee);
        var popup = Spawn(Type.TraineeStatusPopup, unit);
        Advance(CloseSeconds);
        // Calls ShowUI on the open popup directly. An empty list neither clears the unit nor
        // closes the window.
        popup.GetComponent<TraineeStatusPopup>()!.ShowUI([new List<Unit>()]);
        Assert.Same(unit, Top.unit);
    }
}
