/*
 * Yields sample states of three popups, each with a window type, a label for the further states
 * and, where needed, a Data function giving the window's arguments. A state that lives in the
 * player's records is written there by Data, which then returns no arguments.
 */
using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The reward popup with one reward and with many, the boost popup resting, running and full, and the fans' post ready and cooling down.</summary>
public sealed class RewardSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples()
    {
        yield return new(Type.RewardPopup) { Data = () => [new RewardData(RewardType.gold, 0, 5000)] };
        // Five rewards make one full row and a last row of two, so this also shows the last row
        // being centred.
        yield return new(Type.RewardPopup, "many")
        {
            Data = () => [new List<RewardData>
            {
                new(RewardType.gold, 0, 125000),
                new(RewardType.cash, 0, 30),
                new(RewardType.medal, 0, 2),
                new(RewardType.awareness, 0, 150),
                new(RewardType.trainee, 11001, 1),
            }],
        };
        yield return new(Type.BoostPopup);
        yield return new(Type.BoostPopup, "running")
        {
            Data = () =>
            {
                // Charge comes first so that the time set next is the one that stands.
                QVRecord.boostRecord.Charge();
                QVRecord.boostRecord.remainTime = 754.25f;
                return [];
            },
        };
        yield return new(Type.BoostPopup, "full")
        {
            Data = () =>
            {
                QVRecord.boostRecord.Charge();
                QVRecord.boostRecord.remainTime = 1800;
                return [];
            },
        };
        yield return new(Type.InstargramPopup);
        yield return new(Type.InstargramPopup, "cooling")
        {
            Data = () =>
            {
                // CoolTimeText shows 421 seconds as 07:01.
                QVRecord.rewardEventRecord.instargramCoolTime = 421;
                return [];
            },
        };
    }
}
