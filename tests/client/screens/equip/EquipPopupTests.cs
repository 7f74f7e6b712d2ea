using GlowTrail.Client.UI;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Equip;

/// <summary>
/// The equip popup opened from the building's first room and played with the mouse: holding and
/// dragging trainees between the list and the slots, refusals, and what the room's figures do.
/// </summary>
public sealed class EquipPopupTests : BuildingScreenTest
{
    /// <summary>Past the list's staged build, one card row every 0.07 s.</summary>
    private const double Built = 1;

    /// <summary>Past the hold delay with a margin of frames.</summary>
    private const double Hold = 0.3;

    private static Room Room1 => Saves.Floor(1);

    private static UIManager Manager => UIManager.Instance!;

    /// <summary>The room's popup; without a room, as a player opens it: by tapping the first room.</summary>
    private TraineePopup Open(Room? room = null, bool byTap = false)
    {
        if (byTap)
            Host.Tap(Figures(1).Node.Find("View/Press")!);
        else
            Manager.SpawnUIScreen(Type.TraineePopup, true, [room ?? Room1]);
        Host.Advance(Built);
        return Manager.FindWindow(Type.TraineePopup)!.GetComponent<TraineePopup>()!;
    }

    /// <summary>Trainees in the inventory, none at work, the first four of grades F, E, D and C.</summary>
    private static List<Unit> Roster(int count = 4)
    {
        var units = new List<Unit>();
        for (var i = 0; i < count; i++)
        {
            var unit = new Unit(UnitTable.GetUnitData(11001 + 7 * i % 49), null, 50, 50, 50);
            QVRecord.unitInven.AddUnit(unit, false);
            units.Add(unit);
        }
        return units;
    }

    private static TraineeScrollItem Card(TraineePopup popup, Unit unit) =>
        popup.Node.GetComponentsInChildren<TraineeScrollItem>().Single(c => c.Node.ActiveInHierarchy && c.unit == unit);

    private static Node Slot(TraineePopup popup, int index) => popup.slots[index].Node;

    private Vector2 At(Node node) => Host.PixelOf(node);

    /// <summary>Presses, holds still, moves to <paramref name="to"/> and lets go, as a mouse does.</summary>
    private void Carry(Node from, Vector2 to, double hold = Hold) => Host.Drag(At(from), to, hold);

    private bool IconShown => Scene.Root.Find("DragLayer")?.Children.Any(c => c.ActiveSelf) == true;

    [Fact]
    public void A_room_that_welcomes_everyone_says_so_without_a_warning_and_the_way_to_auditions_reads_as_pressable()
    {
        StartGame();
        var popup = Open(byTap: true);
        Assert.Equal("Every trainee is welcome in this room.", popup.equip_warning_message!.Text);
        Assert.Equal(TraineePopup.WelcomeMark, popup.warningIcon!.SpriteName);
        foreach (var way in (string[])["Casting", "Done"])
            Assert.DoesNotContain(popup.Node.FindDeep(way)!.GetComponent<Sprite>()!.SpriteName, (string[])[KitLook.GreyButton, KitLook.DisabledButton]);

        // A room that takes only some trainees warns.
        var row = popup.m_room!.data!;
        row.equipGrade = 2;
        try
        {
            popup.ShowUI([popup.m_room]);
            Assert.Equal(KitLook.WarningMark, popup.warningIcon.SpriteName);
        }
        finally
        {
            row.equipGrade = 0;
        }
    }

    [Fact]
    public void A_held_trainee_is_dragged_into_a_slot_and_the_list_puts_the_room_s_trainees_first()
    {
        List<Unit> roster = [];
        StartGame(() => roster = Roster());
        var popup = Open(byTap: true);
        Assert.Equal("1F [fff830]Cosy Vocal Booth[-]", popup.titleLabel!.Text);
        var best = roster[3];
        Assert.Same(best, ((TraineeScrollData)popup.scrollView!.Rows[0]).units[0]);

        var weakest = roster[0];
        var card = Card(popup, weakest).Node;
        Host.PointerMove(At(card));
        Host.PointerDown(At(card));
        Host.Advance(Hold);
        Assert.True(IconShown);
        var slot = At(Slot(popup, 2));
        Host.PointerMove(slot);
        Host.Frame();
        Assert.True(popup.slots[2].dropTarget!.IsHighlighted);
        Host.PointerUp(slot);
        Host.Frame();

        Assert.False(IconShown);
        Assert.Same(weakest, Room1.GetEquipTranee(2));
        Assert.Equal(1, Host.Sounds.StartCount("effect/cha_equip"));
        Assert.Same(weakest, ((TraineeScrollData)popup.scrollView.Rows[0]).units[0]);
        Assert.True(Card(popup, weakest).currentMark!.ActiveSelf);
        Assert.Equal("1F", Card(popup, weakest).floorLabel!.Text);
        Assert.Equal(UIManager.frameColor_yellow, popup.slots[2].frame!.Color);
        Assert.False(popup.slots[2].emptyObj!.ActiveSelf);
        // The room's figures wait while the popup is open.
        Assert.False(Figures(1).tranees[2].isShow);
    }

    [Fact]
    public void Moving_before_the_hold_scrolls_a_small_tremor_does_not_and_a_long_tap_never_follows_a_pick_up()
    {
        List<Unit> roster = [];
        StartGame(() => roster = Roster(20));
        var popup = Open();
        // A hand that shakes a few units while holding still picks the card up all the same.
        var at = At(Card(popup, roster[^1]).Node);
        Host.PointerMove(at);
        Host.PointerDown(at);
        Host.Frame();
        Host.PointerMove(at + new Vector2(3, 2));
        Host.Advance(Hold);
        Assert.True(IconShown);
        // Held on well past the long tap's time, the carried card opens nothing.
        Host.Advance(Gestures.LongTapSeconds + 0.5);
        Assert.False(Manager.ContainsWindow(Type.TraineeStatusPopup));
        // Let go over nothing that takes her: the icon goes and nothing changes.
        Host.PointerMove(At(popup.Node.Find("Content/Hint")!));
        Host.Frame();
        Host.PointerUp(At(popup.Node.Find("Content/Hint")!));
        Host.Frame();
        Assert.False(IconShown);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Null(Room1.GetEquipTranee(i)));

        // A flick at once: the list scrolls, nothing is carried or equipped.
        var list = popup.scrollView!.scrollPanel!.Node;
        var before = list.LocalPosition.Y;
        Host.Drag(at, at + new Vector2(0, -150), holdSeconds: 0, moveSeconds: 0.1);
        Assert.False(IconShown);
        Assert.NotEqual(before, list.LocalPosition.Y);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Null(Room1.GetEquipTranee(i)));
    }

    [Fact]
    public void Slots_give_back_to_the_list_swap_with_each_other_and_a_locked_slot_refuses()
    {
        List<Unit> roster = [];
        StartGame(() =>
        {
            roster = Roster();
            Room1.EquipTranee(0, roster[0]);
            Room1.EquipTranee(1, roster[1]);
        });
        var popup = Open();
        Assert.True(popup.slots[3].lockObj!.ActiveSelf);

        // Slot 1 onto the empty slot 2 moves her; slot 0 onto slot 2 swaps.
        Carry(Slot(popup, 1), At(Slot(popup, 2)));
        Assert.Null(Room1.GetEquipTranee(1));
        Assert.Same(roster[1], Room1.GetEquipTranee(2));
        Carry(Slot(popup, 0), At(Slot(popup, 2)));
        Assert.Same(roster[1], Room1.GetEquipTranee(0));
        Assert.Same(roster[0], Room1.GetEquipTranee(2));

        // A locked slot takes nobody, and says so.
        Carry(Card(popup, roster[3]).Node, At(Slot(popup, 3)));
        Assert.Null(Room1.GetEquipTranee(3));
        Assert.False(roster[3].isEquiped);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_fail"));

        // Dropped on the list's empty part below the cards, she leaves the room.
        var belowCards = At(popup.Node.Find("Content/Trainees/List")!) + new Vector2(0, 200);
        Carry(Slot(popup, 2), belowCards);
        Assert.Null(Room1.GetEquipTranee(2));
        Assert.False(roster[0].isEquiped);
        Assert.False(popup.slots[2].infoUI!.Node.ActiveSelf);
        Assert.Equal(3, Host.Sounds.StartCount("effect/cha_equip"));
        Assert.False(IconShown);
    }

    [Fact]
    public void A_trainee_of_a_room_on_a_schedule_stays_and_the_player_is_told_why()
    {
        List<Unit> roster = [];
        StartGame(() =>
        {
            roster = Roster();
            var second = Saves.Floor(2);
            second.Buy();
            second.EquipTranee(0, roster[2]);
            second.ChangeState(Room.RoomState.Schedule);
        });
        var popup = Open();
        Carry(Card(popup, roster[2]).Node, At(Slot(popup, 0)));
        Assert.Null(Room1.GetEquipTranee(0));
        Assert.Same(Saves.Floor(2), roster[2].mountedRoom);
        Assert.Equal("WarningMessagePopup", Manager.PeekWindow()!.Name);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_fail"));
        Host.Advance(3);

        // Her room's own popup: she may change slots but not leave for the list.
        Manager.CloseAllPopup();
        Host.Advance(1);
        popup = Open(Saves.Floor(2));
        Carry(Slot(popup, 0), At(Slot(popup, 1)));
        Assert.Same(roster[2], Saves.Floor(2).GetEquipTranee(1));
        Carry(Slot(popup, 1), At(popup.Node.Find("Content/Trainees/List")!) + new Vector2(0, 200));
        Assert.Same(roster[2], Saves.Floor(2).GetEquipTranee(1));
    }

    public static TheoryData<string> Closings => ["close button", "back key", "every popup closed"];

    [Theory]
    [MemberData(nameof(Closings))]
    public void However_the_popup_closes_the_room_s_figures_follow_the_new_equipment(string closing)
    {
        List<Unit> roster = [];
        StartGame(() => roster = Roster());
        var popup = Open();
        Carry(Card(popup, roster[1]).Node, At(Slot(popup, 0)));
        Assert.True(Figures(1).editing);
        Assert.False(Figures(1).tranees[0].isShow);

        switch (closing)
        {
            case "close button":
                Host.Tap(popup.Node.Find("Content/Done")!);
                break;
            case "back key":
                Host.Key(Key.Back);
                break;
            default:
                Manager.CloseAllPopup();
                break;
        }
        Host.Advance(1);
        Assert.False(Manager.ContainsWindow(Type.TraineePopup));
        Assert.False(Figures(1).editing);
        Assert.True(Figures(1).tranees[0].isShow);
        Assert.Same(roster[1], Figures(1).tranees[0].unit);

        // Later changes reach the figures at once.
        Room1.EquipTranee(0, (Unit?)null);
        Assert.False(Figures(1).tranees[0].isShow);
    }

    [Fact]
    public void Without_trainees_the_list_leads_to_casting_which_opens_once_the_popup_has_gone()
    {
        StartGame();
        var popup = Open();
        var empty = popup.Node.Find("Content/Trainees/Empty")!;
        Assert.True(empty.ActiveInHierarchy);
        Host.Tap(empty.Find("Go")!);
        Assert.False(Manager.ContainsWindow(Type.CastingPopup));
        Host.Advance(1);
        Assert.False(Manager.ContainsWindow(Type.TraineePopup));
        Assert.Equal("CastingPopup", Manager.PeekWindow()!.Name);
    }
}
