using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The sell popup with trainees to choose from and three chosen, and with none free; the choice by
/// rarity with two rarities ticked; and the popup that makes room in the roster.
/// </summary>
public sealed class UnitsSamples : IWindowSamples
{
    /// <summary>Long enough for both lists' cards to be built, one every 0.07 s.</summary>
    private const double Built = 1.4;

    private static readonly int[] s_roster = [11043, 11036, 11029, 11022, 11015, 11008, 11001, 11002, 11009, 11016, 11003];

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.TraineeSellPopup) { Data = Roster, Fill = Choose, Seconds = Built };
        yield return new(Type.TraineeSellPopup, "empty") { Seconds = Built };
        yield return new(Type.TraineeSellSelectPopup)
        {
            Data = () =>
            {
                Preferences.SetInt("GradeCheckBtn_F", 1);
                Preferences.SetInt("GradeCheckBtn_E", 1);
                return [];
            },
        };
        yield return new(Type.TraineeInventorySizePopup);
    }

    private static object[] Roster()
    {
        foreach (var id in s_roster)
            QVRecord.unitInven.AddUnit(new Unit(UnitTable.GetUnitData(id), null, 40, 60, 50), false);
        // Two at work, whom the sell list leaves out.
        var first = QVRecord.building.FindRoom_Floor(1)!;
        var units = QVRecord.unitInven.hasUnits;
        first.EquipTranee(0, units[0]);
        first.EquipTranee(1, units[3]);
        return [];
    }

    private static void Choose(Node popup)
    {
        var view = popup.GetComponent<TraineeSellPopup>()!.traineeView!;
        var units = QVRecord.unitInven.hasUnits;
        foreach (var index in new[] { 6, 7, 10 })
            view.AddSellList(units[index]);
    }
}
