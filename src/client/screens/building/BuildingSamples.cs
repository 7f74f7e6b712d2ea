using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The building screen for the gallery: a new player's first floor, a player of some weeks in the
/// middle of a busy building (rooms at work, one waiting to be collected, one rebuilt, one on its
/// last level), and the roof above the floors still locked.
/// </summary>
public sealed class BuildingSamples : IWindowSamples
{
    /// <summary>Long enough for the view to ease to its height and the figures to step in.</summary>
    private const double SettleSeconds = 2;

    private const double StreetSeconds = 12;

    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.Building) { Seconds = SettleSeconds },
        new(Type.Building, "busy") { Fill = _ => Busy(-700), Seconds = SettleSeconds },
        new(Type.Building, "roof") { Fill = _ => Busy(Building.TopY), Seconds = SettleSeconds },
        // A full street some while after it filled: figures have come and gone at the edges.
        new(Type.Building, "street") { Fill = _ => Busy(0), Seconds = StreetSeconds },
        // The main menu folded out, its entries' icons and captions in every language.
        new(Type.Building, "menu")
        {
            Fill = _ => Building.Instance!.Node.FindDeep("MainMenu")!.GetComponent<GlowTrail.Client.UI.Dropdown.DropdownMenu>()!.ToggleMenu(),
            Seconds = SettleSeconds,
        },
    ];

    /// <summary>Company level 5 with its rooms staffed and levelled, then the view moved to <paramref name="height"/>.</summary>
    private static void Busy(float height)
    {
        var building = QVRecord.building;
        while (building.level < 5 && building.nextCompany is { } next)
        {
            QVRecord.wealth.IncreaseWealth(next.priceType, next.priceValue, false);
            building.awareness = (int)Math.Max(building.awareness, next.needAwareness);
            building.UpgradeCompany();
        }
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 2_500_000, false);
        var row = 0;
        var trainees = UnitTable.FindUnitDatas(JobType.Trainee, 0, (int)Rarity.C);
        for (var floor = 1; floor <= 5; floor++)
        {
            var room = building.FindRoom_Floor(floor)!;
            room.level = floor == 2 ? 50 : 8 + floor * 5;
            for (var slot = 0; slot < Math.Min(floor, room.equipTraneeSlotCount); slot++)
            {
                var unit = new Unit(trainees[row++ % trainees.Count], null, 50, 50, 50);
                QVRecord.unitInven.AddUnit(unit, false);
                room.EquipTranee(slot, unit);
            }
            if (floor is 1 or 4 && UnitTable.FindUnitDatas(JobType.Trainer, (int)room.roomType, (int)Rarity.C) is [var coach, ..])
            {
                var trainer = new Unit(coach, room, 50, 50, 50);
                QVRecord.unitInven.AddUnit(trainer, false);
                room.EquipTrainer(trainer);
            }
        }
        var waiting = building.FindRoom_Floor(3)!;
        waiting.gainTimer = waiting.gainTime;
        waiting.isReadyGetGold = true;
        building.FindRoom_Floor(5)!.ChangeState(Room.RoomState.Construction);
        // The screen starts where its picture stands: put it at the height at once.
        var screen = Building.Instance!;
        screen.dragTarget!.LocalPosition = new System.Numerics.Vector3(0, height, 0);
        screen.SetTarget(height);
        screen.ShowUI([]);
        screen.VisibilityCheck();
    }
}
