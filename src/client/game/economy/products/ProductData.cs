using System.Globalization;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// One row of the product table: what it costs, how often it may be bought per period, how its
/// price climbs with the purchases counted, and the rewards that one unit pays.
/// </summary>
public class ProductData : QVData, IQVProduct
{
    public enum ProductGroup
    {
        normal = 0,
        cash = 1,
        package = 2,
        casting = 3,
        roulette = 4,
        None = 5,
    }

    /// <summary>Which purchase count drives the tiered price increase.</summary>
    public enum IncreaseType
    {
        None = 0,
        BuyCount_Total = 1,
        BuyCount_Weekly = 2,
        BuyCount_Daily = 3,
    }

    /// <summary>The limit of a product without one.</summary>
    public const int Unlimited = -1;

    /// <summary>The colour of the limit line under a buy text.</summary>
    private const string LimitColor = "[38DF9C]";

    public int productGroup;
    public int priceType;
    public IncreaseType price_increase_type;
    public int price_increase_value;
    public int price_increase_value2;
    public int price_increase_step;
    public int price_increase_max_count;
    public readonly List<int> priceValues = [];
    public string icon = "";
    public string inappId_google = "";
    public string inappId_apple = "";
    public int increase_user_lv;
    public bool consumble;
    public bool massPurchase;
    public BuyRecord.RecordType chargeType;
    public int chargedQuantity = Unlimited;
    public int bonusPercent;
    public readonly List<RewardData> rewardItems = [];

    public ProductData(JSONObject? data)
        : base(data) { }

    /// <summary>The first price; setting it replaces the first entry.</summary>
    public int priceValue
    {
        get => priceValues.Count == 0 ? 0 : priceValues[0];
        set
        {
            if (priceValues.Count == 0)
                priceValues.Add(value);
            else
                priceValues[0] = value;
        }
    }

    /// <summary>The sprite of the price's currency.</summary>
    public string priceIcon => (QVWealth.WealthType)priceType switch
    {
        QVWealth.WealthType.gold => "icon_cash",
        QVWealth.WealthType.cash => "icon_dia",
        QVWealth.WealthType.medal => "icon_medal",
        QVWealth.WealthType.ad => "icon_ad",
        _ => "",
    };

    public int remainCount => chargedQuantity - QVRecord.buyRecord.GetBuyCount(chargeType, this);

    public bool isSoldOut => chargedQuantity > 0 && remainCount <= 0;

    public bool isBuy_Wealth => (QVWealth.WealthType)priceType switch
    {
        QVWealth.WealthType.macket or QVWealth.WealthType.ad => true,
        _ => Balance() >= GetPrice(),
    };

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        ReadRewards(data);
        icon = data.GetString("icon", "");
        productGroup = data.GetInt("product_group");
        priceType = data.GetInt("price_type");
        ReadPrices(data.GetString("price_value") ?? "");
        price_increase_type = data.Contains("price_increase_type")
            ? Util.Parse<IncreaseType>(data.GetString("price_increase_type"))
            : IncreaseType.None;
        price_increase_value = data.GetInt("price_increase_value", 0);
        price_increase_value2 = data.GetInt("price_increase_value2", 0);
        price_increase_step = data.GetInt("price_increase_step", 0);
        price_increase_max_count = data.GetInt("price_increase_max_count", 0);
        inappId_google = data.GetString("inapp_id_google", "");
        inappId_apple = data.GetString("inapp_id_apple", "");
        increase_user_lv = data.GetInt("increase_user_lv", 0);
        consumble = data.GetInt("consumble") == 1;
        massPurchase = data.GetInt("mass_purchase") == 1;
        chargeType = Util.Parse<BuyRecord.RecordType>(data.GetString("ChargeType"));
        chargedQuantity = data.GetInt("ChargedQuantity", Unlimited);
        bonusPercent = data.GetInt("bonusPercent", 0);
    }

    /// <summary>One reward per value; fewer types or ids than values repeat their last entry.</summary>
    private void ReadRewards(JSONObject data)
    {
        rewardItems.Clear();
        var types = (data.GetString("reward_type") ?? "").Split('/');
        if (types[0].Length == 0)
            return;
        var ids = (data.GetString("reward_id") ?? "").Split('/');
        var values = (data.GetString("reward_value") ?? "").Split('/');
        for (var i = 0; i < values.Length; i++)
        {
            rewardItems.Add(new RewardData(
                Util.Parse<RewardType>(types[Math.Min(i, types.Length - 1)]),
                int.Parse(ids[Math.Min(i, ids.Length - 1)], CultureInfo.InvariantCulture),
                long.Parse(values[i], CultureInfo.InvariantCulture)));
        }
    }

    private void ReadPrices(string text)
    {
        priceValues.Clear();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var single))
        {
            priceValues.Add(single);
            return;
        }
        foreach (var part in text.Split('/'))
            priceValues.Add(int.Parse(part, CultureInfo.InvariantCulture));
    }

    /// <summary>The price list entry for the buyCount-th purchase; the last entry repeats.</summary>
    public int GetPrice(int buyCount) =>
        priceValues.Count == 0 ? 0 : priceValues[Math.Clamp(buyCount, 0, priceValues.Count - 1)];

    /// <summary>The price of the next unit: unlimited products cost their first price.</summary>
    public virtual int GetPrice()
    {
        if (chargedQuantity <= 0)
            return priceValue;
        var basePrice = GetPrice(QVRecord.buyRecord.GetBuyCount(chargeType, this));
        var counted = price_increase_type switch
        {
            IncreaseType.BuyCount_Total => QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Total, this),
            IncreaseType.BuyCount_Weekly => QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Weekly, this),
            IncreaseType.BuyCount_Daily => QVRecord.buyRecord.GetBuyCount(BuyRecord.RecordType.Daily, this),
            _ => 0,
        };
        counted = Math.Min(counted, price_increase_max_count);
        return ProductPrice.Tiered(basePrice, price_increase_value, price_increase_value2, price_increase_step, counted);
    }

    /// <summary>The price of <paramref name="buyCount"/> units at the current unit price; it stops at the largest value.</summary>
    public long GetTotalPrice(int buyCount) => Saturating.Multiply(GetPrice(), buyCount);

    public virtual int GetPriceType() => priceType;

    public virtual bool IsCanBuy() => isBuy_Wealth && (chargedQuantity <= 0 || remainCount > 0);

    /// <summary>True when a reward is already owned: a removal of ads bought before.</summary>
    public bool IsProductPurchased() => rewardItems.Exists(r => r.isOwne);

    /// <summary>
    /// Buys <paramref name="buyCount"/> units at the current unit price. A count below one is
    /// refused: it would pay a unit reward for nothing. The total is worked in 64 bits and stops at
    /// the largest value, so no count can make the price wrap and pay the buyer.
    /// </summary>
    public virtual bool Buy(Action<bool, List<DropResult>>? callBack, int buyCount, int addBonus)
    {
        if (buyCount < 1)
            return false;
        var type = (QVWealth.WealthType)priceType;
        if (type == QVWealth.WealthType.ad)
        {
            EconomyLinks.ShowRewardAD((success, code) => OnAdResult(callBack, buyCount, addBonus, success, code));
            return true;
        }
        var total = GetTotalPrice(buyCount);
        if (IsProductPurchased())
            return false;
        if (type != QVWealth.WealthType.macket)
        {
            var wallet = QVRecord.wealth;
            if (wallet.GetWealth(type) < total)
                return false;
            QVRecord.buyRecord.IncreaseBuyCount(this, buyCount);
            var drops = PayRewards(buyCount, 0);
            wallet.SpendWealth(type, total);
            callBack?.Invoke(true, drops);
        }
        QVRecord.SaveData();
        return true;
    }

    private void OnAdResult(Action<bool, List<DropResult>>? callBack, int buyCount, int addBonus, bool success, int code)
    {
        var drops = new List<DropResult>();
        if (success)
        {
            QVRecord.buyRecord.IncreaseBuyCount(this, buyCount);
            drops = PayRewards(buyCount, addBonus);
        }
        else if (EconomyLinks.AdFailureTerm(code) is { } term)
        {
            EconomyLinks.ShowWarning(term);
        }
        callBack?.Invoke(success, drops);
    }

    /// <summary>
    /// Drop rewards are rolled, every other reward is paid, in table order: each unit pays what
    /// <see cref="UnitAmount"/> says, the caller's extra once on the first reward.
    /// </summary>
    private List<DropResult> PayRewards(int buyCount, int addBonus)
    {
        var drops = new List<DropResult>();
        for (var i = 0; i < rewardItems.Count; i++)
        {
            var reward = rewardItems[i];
            if (reward.rewardType == RewardType.drop)
                drops.AddRange(reward.Drop(buyCount));
            else
                new RewardData(reward.rewardType, reward.rewardID, UnitAmount(i)).Payment(buyCount, i == 0 ? addBonus : 0);
        }
        return drops;
    }

    /// <summary>
    /// What the company level adds to each unit's first reward: <see cref="increase_user_lv"/> per
    /// level past the first. Every way of buying pays it, so the shop's cell, the buy popup and the
    /// notice all show what arrives.
    /// </summary>
    public long LevelBonus => Saturating.Multiply(Math.Max(CompanyLevel - 1, 0), increase_user_lv);

    private static int CompanyLevel => QVRecord.building?.level ?? 1;

    /// <summary>What one unit pays of reward <paramref name="index"/>: its amount, and the level bonus on the first.</summary>
    public long UnitAmount(int index)
    {
        var reward = rewardItems[index];
        return index == 0 && HasAmount(reward.rewardType) ? Saturating.Add(reward.rewardVal, LevelBonus) : reward.rewardVal;
    }

    /// <summary>The rewards that carry an amount, to which the level bonus can be added.</summary>
    public static bool HasAmount(RewardType type) =>
        type is RewardType.gold or RewardType.cash or RewardType.medal or RewardType.awareness;

    /// <summary>
    /// What buying <paramref name="buyCount"/> units pays, reward by reward, as the purchase pays it:
    /// amounts for the whole count, one trainee whatever the count, a drop as its roll (its results
    /// come from the purchase).
    /// </summary>
    public List<RewardData> PaidRewards(int buyCount)
    {
        var paid = new List<RewardData>(rewardItems.Count);
        for (var i = 0; i < rewardItems.Count; i++)
        {
            var reward = rewardItems[i];
            var amount = HasAmount(reward.rewardType) ? Saturating.Multiply(UnitAmount(i), buyCount) : reward.rewardVal;
            paid.Add(new RewardData(reward.rewardType, reward.rewardID, amount));
        }
        return paid;
    }

    public virtual string BuyText()
    {
        var text = Localization.Format("BuyText", name);
        if (chargedQuantity > 0)
        {
            var bought = QVRecord.buyRecord.GetBuyCount(chargeType, this);
            text += string.Create(CultureInfo.InvariantCulture, $"\n{LimitColor}({bought}/{chargedQuantity})[-]");
        }
        return text;
    }

    public virtual string BuyCompleteText() =>
        Localization.Format("BuyComplete", name);

    /// <summary>
    /// The notice after buying <paramref name="buyCount"/> units: the product's completion text, then
    /// one line per reward that arrived (<see cref="RewardData.GetMessage"/>), so the player reads
    /// what the purchase paid.
    /// </summary>
    public string CompleteNotice(int buyCount)
    {
        var lines = PaidRewards(buyCount).Select(r => r.GetMessage(1, 0)).Where(l => l.Length > 0);
        return string.Join("\n", lines.Prepend(BuyCompleteText()));
    }

    /// <summary>What <paramref name="buyCount"/> units pay, one line per reward, as the buy popup shows it before the purchase.</summary>
    public string PaysText(int buyCount) =>
        string.Join(", ", PaidRewards(buyCount).Select(r => r.GetMessage(1, 0)).Where(l => l.Length > 0));

    private long Balance() => QVRecord.wealth.GetWealth((QVWealth.WealthType)priceType);
}
