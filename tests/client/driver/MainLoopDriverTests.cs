using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.Screens.Title;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests;

/// <summary>
/// The game's main loop from an empty save, played by pointer alone on the real save file: two
/// auditions, a trainee dragged into the first room, her gold collected, the other one sold and
/// the roster grown by a video.
/// </summary>
public sealed class MainLoopDriverTests
{
    /// <summary>Past a popup's opening and a list's staged build.</summary>
    private const double Opened = 1.5;

    /// <summary>The reveal counts down from 3 and leads on by itself.</summary>
    private const double Revealed = 5;

    private const int StreetAudition = 6001;

    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static UIManager Manager => UIManager.Instance!;

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static List<Unit> Trainees => QVRecord.unitInven.FindUnits(JobType.Trainee);

    private static Node Window(Type type) => Manager.FindWindow(type) ?? throw new InvalidOperationException($"{type} is not open.");

    private static Node Deep(Node root, string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"No {name} under {root.Name}.");

    /// <summary>The dock's casting button.</summary>
    private static void OpenCasting(Driver.Driver game)
    {
        game.Tap(Deep(Deep(Building.Instance!.Node, "Dock"), "Casting"));
        game.Advance(Opened);
    }

    /// <summary>Whatever the reveal led to (a trainee's status) goes with the back key, down to the casting popup.</summary>
    private static void BackTo(Driver.Driver game, Type type)
    {
        for (var i = 0; i < 5 && Manager.PeekWindow()!.Name != EnumHelper.FastToString(type); i++)
        {
            game.Host.Key(Key.Back);
            game.Advance(0.6);
        }
        Assert.Equal(EnumHelper.FastToString(type), Manager.PeekWindow()!.Name);
    }

    [Fact]
    public void A_new_player_casts_places_collects_sells_and_makes_room_by_pointer_alone()
    {
        using var game = Driver.Driver.Start(Entry);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        game.Tap(Window(Type.TutoPopup).FindDeep("Yes")!);
        game.Advance(1);
        // The first day's check-in follows the tutorial; closed, it waits for the player.
        if (Manager.FindWindow(Type.AttendancePopup) is { } attendance)
        {
            game.Tap(attendance.Find("Content/Close")!);
            game.Advance(1);
        }

        // Two street auditions.
        OpenCasting(game);
        for (var i = 0; i < 2; i++)
        {
            var cell = Window(Type.CastingPopup).GetComponentsInChildren<CastingProductItem>()
                .Single(c => c.Node.ActiveInHierarchy && (c.data as ProductData)?.id == StreetAudition);
            game.Tap(Deep(cell.Node, "Buy"));
            game.Advance(Revealed);
            BackTo(game, Type.CastingPopup);
        }
        Assert.Equal(2, Trainees.Count);
        game.Tap(Deep(Window(Type.CastingPopup), "Close"));
        game.Advance(1);

        // The room itself opens its trainees; the first card is held and dragged into the first slot.
        var room = QVRecord.building.FindRoom_Floor(1)!;
        game.Tap(Building.Instance!.rooms[0].Node.Find("View/Press")!);
        game.Advance(Opened);
        var popup = Window(Type.TraineePopup).GetComponent<TraineePopup>()!;
        var card = popup.Node.GetComponentsInChildren<TraineeScrollItem>().First(c => c.Node.ActiveInHierarchy && c.unit != null);
        var placed = card.unit!;
        game.Host.Drag(game.Host.PixelOf(card.Node), game.Host.PixelOf(popup.slots[0].Node), holdSeconds: 0.3);
        Assert.Same(placed, room.GetEquipTranee(0));
        game.Tap(Deep(popup.Node, "Done"));
        game.Advance(1);
        Assert.True(Building.Instance!.rooms[0].tranees[0].isShow);

        // A round of work, and its gold.
        game.Advance(room.gainTime / VTime.DefaultTimeScale + 0.2);
        var beforeCollect = Gold;
        game.Tap(Building.Instance!.roomUIs[0].Node.Find("View/Collect")!);
        Assert.Equal(beforeCollect + room.gainGold, Gold);

        // A coach for the room: hired and put to work from the coach's spot.
        game.Tap(Building.Instance!.roomUIs[0].Node.Find("View/TrainerButton")!);
        game.Advance(Opened);
        var coaches = Window(Type.TrainerPopup);
        game.Tap(Deep(coaches, "Employ"));
        game.Advance(0.5);
        var coach = Assert.Single(QVRecord.unitInven.GetChildTrainers(room, false));
        var coachRow = coaches.GetComponentsInChildren<TrainerScrollItem>().Single(c => c.Node.ActiveInHierarchy && c.trainer == coach);
        game.Tap(Deep(coachRow.Node, "Equip"));
        Assert.Same(coach, room.equipTrainer);
        BackTo(game, Type.Building);

        // The other trainee is sold from the roster.
        OpenCasting(game);
        game.Tap(Deep(Window(Type.CastingPopup), "TraineeList"));
        game.Advance(Opened);
        game.Tap(Deep(Deep(Window(Type.CastingPopup), "Trainees"), "Sell"));
        game.Advance(Opened);
        var sale = Window(Type.TraineeSellPopup);
        var free = Trainees.Single(u => u != placed);
        var freeCard = sale.GetComponentsInChildren<TraineeListItem>().Single(c => c.Node.ActiveInHierarchy && c.unit == free);
        game.Tap(freeCard.Node);
        var beforeSale = Gold;
        game.Tap(Deep(Deep(sale, "Sale"), "Sell"));
        Assert.Equal(beforeSale + free.sellPrice, Gold);
        Assert.Equal([placed], Trainees);
        game.Advance(1);
        BackTo(game, Type.CastingPopup);

        // A video makes room for ten more.
        game.Tap(Deep(Deep(Window(Type.CastingPopup), "Trainees"), "More"));
        game.Advance(Opened);
        game.Tap(Deep(Window(Type.TraineeInventorySizePopup), "Buy"));
        game.Advance(HouseAdScreen.WatchSeconds + 0.5);
        game.Tap(game.Scene.Root.GetComponentInChildren<HouseAdScreen>()!.closeButton!);
        game.Advance(0.5);
        Assert.Equal(60, QVRecord.unitInven.inventorySize);

        // All of it is in the save.
        game.Restart(secondsAway: 60);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        Assert.Equal(60, QVRecord.unitInven.inventorySize);
        Assert.Equal([placed.dataID], QVRecord.unitInven.FindUnits(JobType.Trainee).Select(u => u.dataID));
        Assert.Equal(coach.dataID, QVRecord.building.FindRoom_Floor(1)!.equipTrainer?.dataID);
    }
}
