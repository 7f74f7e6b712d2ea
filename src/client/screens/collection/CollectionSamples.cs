using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The collection book on each tab, with a few trainers and trainees met and the rest still unknown.</summary>
public sealed class CollectionSamples : IWindowSamples
{
    private static readonly int[] s_met = [12009, 12004, 12021, 11043, 11036, 11029, 11015, 11001, 11002];

    /// <summary>Long enough for the slide and for the list to lay its rows.</summary>
    private const double Seconds = 1.8;

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.CollectionPopup) { Data = () => Met(CollectPopup.TapType.TrainerList), Seconds = Seconds };
        yield return new(Type.CollectionPopup, "trainees") { Data = () => Met(CollectPopup.TapType.TraineeList), Seconds = Seconds };
    }

    private static object[] Met(CollectPopup.TapType tab)
    {
        foreach (var id in s_met)
            QVRecord.unitInven.AddUnit(new Unit(UnitTable.GetUnitData(id), null, 50, 50, 50), false);
        return [tab];
    }
}
