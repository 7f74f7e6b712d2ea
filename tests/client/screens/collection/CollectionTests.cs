/*
 * Opens the collection book and checks its tabs, progress, order of entries and status popup. The
 * constructor gives a new player three units and lets one go, so the tests can tell units met from
 * units held. Open spawns the book and lets it settle, and Shown yields the entries on screen,
 * while the list's Rows are read for the whole content. Taps and holds then go through the
 * pointer, and the list of sounds tells them apart.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Collection;

/// <summary>The collection book played by pointer on a new player's records with a few units collected.</summary>
public sealed class CollectionTests : KitTest
{
    /// <summary>
    /// Also the wait after a change of tab and after closing the status popup.
    /// </summary>
    private const double OpenSeconds = 1.5;

    /// <summary>Two trainees and one trainer the player has met; the book keeps them after one is let go.</summary>
    private static readonly int[] s_met = [11001, 11043, 12009];

    public CollectionTests()
    {
        NewPlayer();
        foreach (var id in s_met)
            QVRecord.unitInven.AddUnit(new Unit(UnitTable.GetUnitData(id), null, 50, 50, 50), false);
        // Leaves the roster one unit short, yet the tests still expect one trainer and two
        // trainees in the book.
        QVRecord.unitInven.RemoveUnit(QVRecord.unitInven.hasUnits[0], false);
    }

    private CollectPopup Open(params object[] datas)
    {
        var popup = Spawn(Type.CollectionPopup, datas).GetComponent<CollectPopup>()!;
        Advance(OpenSeconds);
        return popup;
    }

    private static IEnumerable<UnitListItem> Shown(CollectPopup popup) =>
        popup.unitListView!.Node.GetComponentsInChildren<UnitListItem>().Where(i => i.Node.ActiveInHierarchy);

    [Fact]
    public void The_book_opens_on_the_trainers_and_the_trainee_tab_counts_and_lists_every_trainee_highest_grade_first()
    {
        var popup = Open();
        Assert.Equal(CollectPopup.TapType.TrainerList, popup.currentTap);
        Assert.Equal($"1/{UnitTable.TotalTrainerCount}", popup.collectLabel!.Text);
        Assert.Equal(1f / UnitTable.TotalTrainerCount, popup.collectSlider!.Value, 0.001f);
        Assert.Equal("casting_popup", Played[0]);
        Assert.Equal(KitLook.YellowButton, Part(popup.Node, "Content/TrainerList").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("3F", Shown(popup).Single(i => i.unitData!.id == 12009).infoUI!.floorLabel!.Text);
        Picture("collection-trainers");

        Host.Tap(Part(popup.Node, "Content/TraineeList"));
        Advance(OpenSeconds);
        Assert.Equal(CollectPopup.TapType.TraineeList, popup.currentTap);
        Assert.Equal((KitLook.GreyButton, KitLook.YellowButton),
            (Part(popup.Node, "Content/TrainerList").GetComponent<Sprite>()!.SpriteName,
                Part(popup.Node, "Content/TraineeList").GetComponent<Sprite>()!.SpriteName));
        Assert.Equal($"2/{UnitTable.TotalTraineeCount}", popup.collectLabel.Text);
        Assert.Equal("Every trainee you have met. Each new one adds to your collection bonus.", popup.descLabel!.Text);

        // 49 trainees in rows of five: ten rows, the last with four entries and one empty cell.
        var rows = popup.unitListView!.Rows.Cast<UnitScrollData>().ToList();
        // Adding four before the whole-number division rounds up: 49 and 4 make 53, which gives
        // ten rows.
        Assert.Equal((UnitTable.TotalTraineeCount + 4) / 5, rows.Count);
        Assert.Equal(UnitTable.TotalTraineeCount % 5, rows[^1].datas.Count(d => d != null));
        // Empty cells are null and OfType drops them, so the count below compares real entries
        // with the table's total.
        var grades = rows.SelectMany(r => r.datas).OfType<UnitData>().Select(d => d.grade).ToList();
        // Only the grades are compared, so the order among trainees of the same grade is left
        // open.
        Assert.Equal(grades.OrderByDescending(g => g), grades);
        Assert.Equal(UnitTable.TotalTraineeCount, grades.Count);
        Picture("collection-trainees");
    }

    [Fact]
    public void Entries_never_met_are_marked_and_a_tap_or_a_held_finger_opens_the_rows_status_once()
    {
        var popup = Open(CollectPopup.TapType.TraineeList);
        var items = Shown(popup).ToList();
        var star = items.Single(i => i.unitData!.id == 11043);
        Assert.False(star.notAcquired!.ActiveSelf);
        var unknown = items.First(i => i.unitData!.id != 11043);
        Assert.True(unknown.notAcquired!.ActiveSelf);

        // Marks the end of the earlier sounds, so that the slice holds just those of this tap.
        var mark = Played.Count;
        Host.Tap(unknown.Node);
        Assert.Equal(["btn_main", "popup"], Played[mark..(mark + 2)]);
        var status = Manager.PeekWindow()!.GetComponent<TraineeStatusPopup>()!;
        Assert.Equal("CollectStatusPopup", status.Node.Name);
        Assert.Same(unknown.unitData, status.unitData);
        // Calls the handler directly while the status is already open; a second status window must
        // not be stacked on the first.
        unknown.OnClickItem();
        Assert.Single(Manager.WindowStack, w => w.Name == "CollectStatusPopup");
        Advance(OpenSeconds);
        Picture("collection-status");
        Host.Tap(Part(status.Node, "Content/Buttons/Confirm"));
        Advance(OpenSeconds);

        var sounds = Played.Count;
        // Holds 0.2 seconds beyond the long-tap time. The hold opens the status, and letting go
        // must not count as a tap too, which the missing button sound shows.
        Host.PointerDown(Host.PixelOf(star.Node));
        Advance(Gestures.LongTapSeconds + 0.2);
        Host.PointerUp(Host.PixelOf(star.Node));
        Host.Frame();
        Assert.Same(star.unitData, Manager.PeekWindow()!.GetComponent<TraineeStatusPopup>()!.unitData);
        Assert.DoesNotContain("btn_main", Played.Skip(sounds));
    }
}
