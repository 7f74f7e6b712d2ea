using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The equip popup for the gallery: a new player's first room with nobody to place yet, and a
/// second room of a busy agency with two trainees at work, one working upstairs and free ones.
/// </summary>
public sealed class EquipSamples : IWindowSamples
{
    /// <summary>Long enough for the list's cards to be built, one every 0.07 s.</summary>
    private const double Built = 1.4;

    /// <summary>Trainees of every grade, from S down to F, two of them of the first room's grade.</summary>
    private static readonly int[] s_roster = [11043, 11036, 11029, 11022, 11015, 11008, 11001, 11002, 11009];

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.TraineePopup, "empty") { Data = () => [QVRecord.building.FindRoom_Floor(1)!], Seconds = Built };
        yield return new(Type.TraineePopup) { Data = Busy, Seconds = Built };
    }

    private static object[] Busy()
    {
        var building = QVRecord.building;
        var first = building.FindRoom_Floor(1)!;
        var second = building.FindRoom_Floor(2)!;
        second.Buy();
        var units = new List<Unit>();
        foreach (var id in s_roster)
        {
            var unit = new Unit(UnitTable.GetUnitData(id), null, 40, 60, 50);
            QVRecord.unitInven.AddUnit(unit, false);
            units.Add(unit);
        }
        second.EquipTranee(0, units[2]);
        second.EquipTranee(1, units[5]);
        first.EquipTranee(0, units[0]);
        return [second];
    }
}
