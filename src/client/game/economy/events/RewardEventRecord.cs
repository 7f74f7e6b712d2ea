using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// When the next flying reward may start on the building screen, which kind it is and what it
/// pays; and the cool-down of the social gold bonus. Only the two cool-downs are saved.
/// </summary>
public sealed class RewardEventRecord : QVEntity
{
    public enum EventType
    {
        None = -1,
        Letter = 0,
        Gold_Letter = 1,
        GiftBox = 2,
    }

    public enum EventStatus
    {
        /// <summary>No object is out.</summary>
        Idle = 0,

        /// <summary>An object is flying.</summary>
        Show = 1,

        /// <summary>Its reward was paid.</summary>
        Accept = 2,
    }

    public const string SaveKey = "RewardEventRecord";

    /// <summary>Seconds between two social gold bonuses.</summary>
    public const float INSTARGRAM_COOL_TIME = 600;

    /// <summary>Seconds between two reward events.</summary>
    public const float COOL_TIME = 60;

    public const int REWARD_GOLD = 100;

    /// <summary>Cash in a gift box.</summary>
    public const int REWARD_CASH = 3;

    /// <summary>Gift boxes per calendar period.</summary>
    public const int GIFT_BOX_MAX_COUNT = 10;

    /// <summary>Seconds of income in a letter and in a gold letter.</summary>
    public const int LetterIncomeSeconds = 30;
    public const int GoldLetterIncomeSeconds = 90;

    /// <summary>Minutes of income in a social bonus.</summary>
    public const int InstargramIncomeMinutes = 3;

    /// <summary>Rolls from 1 to 100: up to 40 a letter, up to 70 a gold letter, above a gift box.</summary>
    private const int LetterRoll = 40;
    private const int GoldLetterRoll = 70;
    private const int RollRange = 100;

    private float m_instargramCoolTime;
    private float m_coolTime = COOL_TIME;

    public RewardEventRecord()
        : base(SaveKey) { }

    public event Action<float>? OnChangeInstargramCoolTime;

    /// <summary>Called with the event cool-down on every change, when assigned.</summary>
    public Action<float>? OnChangeCoolTime;

    /// <summary>Gift boxes paid since the last period reset; not saved.</summary>
    public int giftBoxCount;

    public EventStatus currentStatus = EventStatus.Idle;

    public float instargramCoolTime
    {
        get => m_instargramCoolTime;
        set
        {
            m_instargramCoolTime = Math.Max(value, 0);
            OnChangeInstargramCoolTime?.Invoke(m_instargramCoolTime);
        }
    }

    public float coolTime
    {
        get => m_coolTime;
        set
        {
            m_coolTime = Math.Max(value, 0);
            OnChangeCoolTime?.Invoke(m_coolTime);
        }
    }

    public bool isCoolTime => coolTime > 0;

    public bool isCoolTime_Instargram => instargramCoolTime > 0;

    /// <summary>Starts an event: 40 % a letter, 30 % a gold letter, 30 % a gift box while the period allows.</summary>
    public EventType PlayRewardEvent()
    {
        if (currentStatus != EventStatus.Idle)
            return EventType.None;
        var roll = Util.Rand(1, RollRange);
        var type = roll <= LetterRoll ? EventType.Letter
            : roll <= GoldLetterRoll || giftBoxCount >= GIFT_BOX_MAX_COUNT ? EventType.Gold_Letter
            : EventType.GiftBox;
        coolTime = COOL_TIME;
        currentStatus = EventStatus.Show;
        return type;
    }

    public long GetReward(EventType eventType) => eventType switch
    {
        EventType.Letter => EconomyLinks.Building.GetGainGoldPerSecond(LetterIncomeSeconds),
        EventType.Gold_Letter => EconomyLinks.Building.GetGainGoldPerSecond(GoldLetterIncomeSeconds),
        EventType.GiftBox => REWARD_CASH,
        _ => 0,
    };

    /// <summary>Pays the flying object's reward once; null when it was paid already or the type pays nothing.</summary>
    public RewardData? AcceptReward(EventType eventType)
    {
        if (currentStatus == EventStatus.Accept)
            return null;
        var amount = GetReward(eventType);
        RewardData? reward = null;
        switch (eventType)
        {
            case EventType.Letter:
            case EventType.Gold_Letter:
                QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, amount, true);
                reward = new RewardData(RewardType.gold, 0, amount);
                QVRecord.IncreaseRecord(nameof(RecordType.get_letter), 1);
                if (eventType == EventType.Gold_Letter)
                    QVRecord.IncreaseRecord(nameof(RecordType.get_letter_gold), 1);
                break;
            case EventType.GiftBox:
                QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.cash, amount, true);
                reward = new RewardData(RewardType.cash, 0, amount);
                giftBoxCount++;
                break;
        }
        currentStatus = EventStatus.Accept;
        return reward;
    }

    public void HideRewardObject() => currentStatus = EventStatus.Idle;

    /// <summary>The event cool-down runs only while no object is out; neither runs in the background.</summary>
    public void UpdateTimer() => UpdateTimer(Scene.Current?.Time.DeltaTime ?? 0);

    public void UpdateTimer(float frameSeconds)
    {
        if (coolTime > 0 && currentStatus == EventStatus.Idle)
            coolTime -= frameSeconds;
        if (instargramCoolTime > 0)
            instargramCoolTime -= frameSeconds;
    }

    /// <summary>Pays three minutes of income times <paramref name="fixVal"/> in gold; 0 while cooling down.</summary>
    public long PlayInstargram(long fixVal)
    {
        if (instargramCoolTime > 0)
            return 0;
        var gold = Saturating.Multiply(EconomyLinks.Building.GetGainGoldPerMinute(InstargramIncomeMinutes), fixVal);
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, gold, true);
        instargramCoolTime = INSTARGRAM_COOL_TIME;
        QVRecord.IncreaseRecord(nameof(RecordType.instar_ad), 1);
        return gold;
    }

    /// <summary>Any period reset gives the gift boxes back; the clock need not be synced for this.</summary>
    public override bool ResetCheck(QVResetFlag flag)
    {
        if (flag == QVResetFlag.None)
            return false;
        giftBoxCount = 0;
        return true;
    }

    public override JSONObject ExportData() => new JSONObject()
        .Add("instargramCoolTime", instargramCoolTime)
        .Add("coolTime", coolTime);

    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        instargramCoolTime = data.GetFloat("instargramCoolTime");
        coolTime = data.GetFloat("coolTime");
    }
}
