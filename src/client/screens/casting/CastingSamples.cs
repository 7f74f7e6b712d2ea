using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The casting popup on each tab, and each casting's reveal as it counts down and as the light falls.</summary>
public sealed class CastingSamples : IWindowSamples
{
    /// <summary>Trainees of every grade, from F to S, for the roster and the reveals.</summary>
    private static readonly int[] s_roster = [11043, 11036, 11029, 11022, 11015, 11008, 11001, 11002];

    /// <summary>Seconds into the reveal: the count still at 3, and the light on the cast unit.</summary>
    private const double Counting = 0.6;
    private const double Lit = 2.7;

    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.CastingPopup) { Seconds = 1.2 };
        yield return new(Type.CastingPopup, "trainees-empty")
        {
            Data = () => [CastingPopup.TapType.TraineeList],
            Seconds = 1.2,
        };
        yield return new(Type.CastingPopup, "trainees")
        {
            Data = () =>
            {
                foreach (var id in s_roster)
                    QVRecord.unitInven.AddUnit(NewUnit(id), false);
                return [CastingPopup.TapType.TraineeList];
            },
            Seconds = 1.2,
        };
        (Type Type, int Product, int Unit)[] stages =
        [
            (Type.CastingResult_1, 6001, 11008),
            (Type.CastingResult_2, 6002, 11029),
            (Type.CastingResult_3, 10004, 11043),
        ];
        foreach (var (type, product, unit) in stages)
        {
            yield return new(type) { Data = () => Drops(product, unit), Seconds = Counting };
            yield return new(type, "lit") { Data = () => Drops(product, unit), Seconds = Lit };
        }
    }

    private static Unit NewUnit(int id) => new(UnitTable.GetUnitData(id), null, 50, 50, 50);

    private static object[] Drops(int product, int unit) =>
        [new List<DropResult> { new() { dropType = RewardType.trainee, dropID = unit, dropCount = 1, dropUnit = NewUnit(unit) } },
            ProductTable.GetProductData(product)!];
}
