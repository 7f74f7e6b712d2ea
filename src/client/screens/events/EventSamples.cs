/*
 * Sample data for the two ad offer popups: each sample starts from deleted records, with one
 * trainee placed on floor 1.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The courier bird's and the gift box's offers, on a floor that earns.</summary>
public sealed class EventSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.BirdPopup) { Data = Earning, Seconds = 1 };
        yield return new(Type.GiftBoxPopup)
        {
            Data = () =>
            {
                // Earning deletes the stored data, so the count is set only afterwards.
                var data = Earning();
                QVRecord.rewardEventRecord.giftBoxCount = 3;
                return data;
            },
            Seconds = 1,
        };
    }

    private static object[] Earning()
    {
        QVRecord.DeleteData();
        var room = QVRecord.building.FindRoom_Floor(1)!;
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        room.EquipTranee(0, trainee);
        // Empty, because RewardADPopup reads its amount and count from the reward record.
        return [];
    }
}
