using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The offline earnings after two hours away, with gems to spare and without.</summary>
public sealed class OfflineSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.OfflinePopup)
        {
            Data = () =>
            {
                var data = Away(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(14));
                QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, 40, false);
                return data;
            },
            Seconds = 1,
        };
        yield return new(Type.OfflinePopup, "short-of-gems")
        {
            Data = () =>
            {
                var data = Away(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(5));
                QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, QVRecord.wealth.GetWealth(QVWealth.WealthType.cash));
                return data;
            },
            Seconds = 1,
        };
    }

    /// <summary>A first floor with two trainees at work, so the time away earned something.</summary>
    private static object[] Away(TimeSpan away)
    {
        // The gallery keeps one set of records for all samples of a language: each starts afresh.
        QVRecord.DeleteData();
        var room = QVRecord.building.FindRoom_Floor(1)!;
        for (var i = 0; i < 2; i++)
        {
            var trainee = new Unit(UnitTable.GetUnitData(11001 + i), null, 50, 50, 50);
            QVRecord.unitInven.AddUnit(trainee, true);
            room.EquipTranee(i, trainee);
        }
        return [away];
    }
}
