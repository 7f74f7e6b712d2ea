using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;
using GlowTrail.Client.Game.Units;

namespace Quorval;

/// <summary>
/// One gain that is not a room's own gold: a reward type, an item id (the unit row of a trainee,
/// the drop row of a drop) and an amount per unit bought.
/// </summary>
public class RewardData : ListDataBase
{
    /// <summary>
    /// The most rolls one drop reward makes; a reward from outside the tables (a coupon, a message)
    /// with a vast amount would otherwise hold the game in one frame.
    /// </summary>
    public const long MaxDropRolls = 1000;

    public RewardData(RewardType reward_type, int rewardID, long rewardVal)
    {
        rewardType = reward_type;
        this.rewardID = rewardID;
        this.rewardVal = rewardVal;
    }

    /// <summary>A reward as the game server writes it; a missing object leaves gold, 0, 0.</summary>
    public RewardData(JSONObject? data) => SetData(data);

    public RewardType rewardType { get; set; }

    public int rewardID { get; set; }

    /// <summary>The amount per unit; for a drop, the rolls per unit bought (0 meaning one).</summary>
    public long rewardVal { get; set; }

    public void SetData(JSONObject? data)
    {
        if (data == null)
            return;
        rewardType = Util.Parse<RewardType>(data.GetString("rewardType"));
        rewardID = data.GetInt("rewardID");
        rewardVal = data.GetLong("rewardVal");
    }

    /// <summary>
    /// A reward as something outside the tables (a coupon, a message) wrote it, when it is one the
    /// game can grant: a known type and no negative amount. Null for anything else, which is then
    /// no reward at all rather than a loss or a crash.
    /// </summary>
    public static RewardData? TryRead(JSONObject? data)
    {
        if (data == null || !Enum.TryParse<RewardType>(data.GetString("rewardType"), ignoreCase: true, out var type))
            return null;
        var id = 0;
        if (data.Get("rewardID") != null && !data.TryGetInt("rewardID", out id))
            return null;
        var reward = new RewardData(type, id, data.GetLong("rewardVal"));
        return reward.IsGrantable ? reward : null;
    }

    /// <summary>A known type and an amount of zero or more.</summary>
    public bool IsGrantable => Enum.IsDefined(rewardType) && rewardVal >= 0;

    /// <summary>A removal of ads that the player already owns.</summary>
    public bool isOwne => rewardType == RewardType.removeAD && QVRecord.IsRemoveAD;

    public string icon => rewardType switch
    {
        RewardType.gold => "icon_cash",
        RewardType.cash => "icon_dia",
        RewardType.medal => "icon_medal",
        RewardType.removeAD => "detail_ad",
        _ => "",
    };

    public string icon_large => rewardType switch
    {
        RewardType.gold => "icon_cash",
        RewardType.cash => "icon_dia_large",
        RewardType.medal => "icon_medal",
        RewardType.removeAD => "detail_ad",
        _ => "",
    };

    /// <summary>The picture of the reward popup.</summary>
    public string rewardIcon => rewardType switch
    {
        RewardType.gold => "icon_reward_cash",
        RewardType.cash => "icon_reward_dia",
        RewardType.medal => "icon_reward_medal",
        RewardType.awareness => "icon_reward_popularity",
        RewardType.removeAD => "detail_ad",
        _ => "",
    };

    /// <summary>
    /// Credits the reward <paramref name="buyCount"/> times plus a bonus. Sums stop at their
    /// largest value instead of wrapping into a loss. A trainee is one new unit whatever the count.
    /// </summary>
    public void Payment(long buyCount, long addbonus)
    {
        switch (rewardType)
        {
            case RewardType.gold:
            case RewardType.cash:
            case RewardType.medal:
                QVRecord.wealth.IncreaseWealth((QVWealth.WealthType)rewardType,
                    Saturating.Add(addbonus, Saturating.Multiply(buyCount, rewardVal)), true);
                break;
            case RewardType.awareness:
                EconomyLinks.Building.IncreaseAwareness(Saturating.Add(Saturating.Multiply(rewardVal, buyCount), addbonus));
                break;
            case RewardType.trainee:
                if (UnitTable.GetUnitData(rewardID) is { } row)
                    QVRecord.unitInven.AddUnit(new Unit(row, null, Unit.RandomPotential, Unit.RandomPotential, Unit.RandomPotential), true);
                break;
            case RewardType.removeAD:
                QVRecord.IsRemoveAD = true;
                EconomyLinks.RemoveAD();
                break;
        }
    }

    /// <summary>
    /// Rolls a drop reward: rewardVal rolls per unit bought (one when 0), each granted at once.
    /// Rolls that found nothing are in the list too. Other rewards roll nothing.
    /// </summary>
    public List<DropResult> Drop(long buyCount)
    {
        var results = new List<DropResult>();
        if (rewardType != RewardType.drop || DropTable.GetData(rewardID) is not { } row)
            return results;
        var rolls = Math.Min(rewardVal > 0 ? Saturating.Multiply(rewardVal, buyCount) : buyCount, MaxDropRolls);
        for (long i = 0; i < rolls; i++)
        {
            var result = row.Drop();
            result.AddIventory();
            results.Add(result);
        }
        return results;
    }

    /// <summary>A notice's line for what a reward paid, by its type's name ("RewardGot_gold").</summary>
    public const string MessageTerm = "RewardGot_{0}";

    /// <summary>
    /// The line a notice shows for this reward paid <paramref name="multiply"/> times plus
    /// <paramref name="addBonus"/>: "+$20,000", "+50 diamonds", a new trainee's name. Empty for a
    /// drop, whose results show themselves, and for what pays nothing.
    /// </summary>
    public string GetMessage(long multiply, long addBonus)
    {
        var term = string.Format(System.Globalization.CultureInfo.InvariantCulture, MessageTerm, EnumHelper.FastToString(rewardType));
        var amount = Saturating.Add(Saturating.Multiply(rewardVal, multiply), addBonus);
        return rewardType switch
        {
            RewardType.gold or RewardType.cash or RewardType.medal or RewardType.awareness => Localization.Format(term, Amounts.Grouped(amount)),
            RewardType.trainee => UnitTable.GetUnitData(rewardID) is { } row ? Localization.Format(term, row.name) : "",
            RewardType.removeAD => Localization.Get(term),
            _ => "",
        };
    }
}
