using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The income boost: seconds of doubled income, charged five minutes at a time by watching ads,
/// up to six charges. It counts down on the engine's frame time while the game runs.
/// </summary>
public sealed class BoostRecord : QVEntity
{
    /// <summary>The key the record hub saves it under.</summary>
    public const string SaveKey = "Boost";

    /// <summary>Seconds one charge adds.</summary>
    public const float ChargeSeconds = 300;

    /// <summary>A charge is refused once more than this many charges are held.</summary>
    public const int MaxChargeCount = 5;

    private float m_remainTime;

    public BoostRecord(string key)
        : base(key) { }

    public event Action<float>? OnChangeRemainTime;

    public event Action<bool>? OnChangeBoost;

    /// <summary>Seconds left; never stored below 0. Every write is announced.</summary>
    public float remainTime
    {
        get => m_remainTime;
        set
        {
            m_remainTime = Math.Max(value, 0);
            OnChangeRemainTime?.Invoke(m_remainTime);
        }
    }

    public bool isBoostOn => remainTime > 0;

    /// <summary>The charges held, a part charge counting as one.</summary>
    public int chargeCount => remainTime <= 0 ? 0 : (int)MathF.Ceiling(remainTime / ChargeSeconds);

    public bool isMaxCharge => chargeCount > MaxChargeCount;

    /// <summary>Adds one charge after an ad was watched; refused while six are held.</summary>
    public bool Charge()
    {
        if (chargeCount > MaxChargeCount)
            return false;
        var wasOff = remainTime <= 0;
        remainTime += ChargeSeconds;
        if (wasOff)
            BoostOn();
        QVRecord.IncreaseRecord(nameof(RecordType.booster_ad), 1);
        return true;
    }

    /// <summary>Counts down by the running scene's frame time.</summary>
    public void UpdateTimer() => UpdateTimer(Scene.Current?.Time.DeltaTime ?? 0);

    /// <summary>Counts down by <paramref name="frameSeconds"/> of real frame time (not the scaled game time).</summary>
    public void UpdateTimer(float frameSeconds)
    {
        if (remainTime <= 0)
            return;
        remainTime -= frameSeconds;
        if (remainTime <= 0)
            BoostOff();
    }

    public void BoostOn() => OnChangeBoost?.Invoke(true);

    public void BoostOff() => OnChangeBoost?.Invoke(false);

    public override JSONObject ExportData() => new JSONObject().Add("remainTime", remainTime);

    /// <summary>Loading announces the boost's state, so that views follow.</summary>
    public override void ImportData(JSONObject? data)
    {
        if (data == null)
            return;
        // The boost holds at most six charges: a longer time is read as that (and a negative one
        // as none, by the setter); text or a number that is not finite is damage.
        if (data.Contains("remainTime"))
            remainTime = Math.Min(SavedValue.Float(data, "remainTime", 0), (MaxChargeCount + 1) * ChargeSeconds);
        if (remainTime > 0)
            BoostOn();
        else
            BoostOff();
    }
}
