using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The status popup for an owned trainee and an owned trainer, and the collection's for a trainee row and a trainer row.</summary>
public sealed class StatusSamples : IWindowSamples
{
    private const int StarTrainee = 11043;
    private const int Trainee = 11029;
    private const int Trainer = 12011;
    private const int TrainerRow = 12009;

    /// <summary>Long enough for the slide and for the figure to strike its pose.</summary>
    private const double Seconds = 1.2;

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.TraineeStatusPopup) { Data = () => [Owned(StarTrainee)], Seconds = Seconds };
        yield return new(Type.TraineeStatusPopup, "trainer") { Data = () => [Owned(Trainer)], Seconds = Seconds };
        yield return new(Type.CollectStatusPopup) { Data = () => [UnitTable.GetUnitData(Trainee)!], Seconds = Seconds };
        yield return new(Type.CollectStatusPopup, "trainer") { Data = () => [UnitTable.GetUnitData(TrainerRow)!], Seconds = Seconds };
    }

    private static Unit Owned(int id)
    {
        var unit = new Unit(UnitTable.GetUnitData(id), null, 60, 75, 40);
        QVRecord.unitInven.AddUnit(unit, false);
        return unit;
    }
}
