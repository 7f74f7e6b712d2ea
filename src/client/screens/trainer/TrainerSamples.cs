using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The trainer popup of the first room: before any hire, with coaches of several grades and one at work, and with all five.</summary>
public sealed class TrainerSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.TrainerPopup) { Data = () => [FirstRoom] };
        yield return new(Type.TrainerPopup, "hired")
        {
            Data = () =>
            {
                var room = FirstRoom;
                room.EquipTrainer(Hire(room, (int)Rarity.A, 180));
                Hire(room, (int)Rarity.S, 120);
                Hire(room, (int)Rarity.C, 90);
                return [room];
            },
            Seconds = 1.2,
        };
        yield return new(Type.TrainerPopup, "full")
        {
            Data = () =>
            {
                var room = FirstRoom;
                foreach (var grade in (ReadOnlySpan<int>)[3, 4, 4, 5, 6])
                    Hire(room, grade, 150);
                QVRecord.wealth.SpendWealth(QVWealth.WealthType.gold, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
                return [room];
            },
            Seconds = 1.2,
        };
    }

    private static Room FirstRoom => QVRecord.building.FindRoom_Floor(1)!;

    /// <summary>A coach of the room's craft hired by it, its potentials adding up to <paramref name="potential"/>.</summary>
    public static Unit Hire(Room room, int grade, int potential)
    {
        var row = UnitTable.FindUnitDatas(JobType.Trainer, (int)room.roomType, grade)[0];
        var each = potential / 3;
        var unit = new Unit(row, room, each, each, potential - 2 * each);
        QVRecord.unitInven.AddUnit(unit, false);
        return unit;
    }
}
