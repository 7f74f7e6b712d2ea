using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The company's popups on each tab: a young agency, one ready to grow, and one at the top.</summary>
public sealed class CompanySamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.BuildingInfoPopup) { Data = () => Staffed(3), Seconds = 1 };
        yield return new(Type.BuildingInfoPopup, "rooms") { Data = () => [.. Staffed(3), BuildingInfoPopup.TapType.Room], Seconds = 1.2 };
        yield return new(Type.UpgradeInfoPopup) { Data = () => Staffed(1), Seconds = 1 };
        yield return new(Type.UpgradeInfoPopup, "ready")
        {
            Data = () =>
            {
                var data = Staffed(1);
                QVRecord.building.IncreaseAwareness(150);
                return data;
            },
            Seconds = 1,
        };
        yield return new(Type.UpgradeInfoPopup, "top") { Data = () => Staffed(CompanyTable.datas.Count), Seconds = 1 };
        yield return new(Type.UpgradeInfoPopup, "themes") { Data = () => [.. Staffed(4), UpgradeInfoPopup.TapType.Thema], Seconds = 1.2 };
    }

    /// <summary>The company raised to <paramref name="level"/> with its themes and rooms, and a few trainees at work.</summary>
    public static object[] Staffed(int level)
    {
        // The gallery keeps one set of records for all samples of a language: each starts afresh.
        QVRecord.DeleteData();
        var building = QVRecord.building;
        while (building.level < level && building.nextCompany is { } next)
        {
            building.IncreaseAwareness(next.needAwareness);
            QVRecord.wealth.IncreaseWealth(next.priceType, next.priceValue, false);
            building.UpgradeCompany();
        }
        for (var floor = 1; floor <= Math.Min(level, 3); floor++)
        {
            var room = building.FindRoom_Floor(floor)!;
            for (var i = 0; i < 2; i++)
            {
                var trainee = new Unit(UnitTable.GetUnitData(11001 + floor * 2 + i), null, 50, 50, 50);
                QVRecord.unitInven.AddUnit(trainee, true);
                room.EquipTranee(i, trainee);
            }
        }
        return [];
    }
}
