using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Status;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>One company level: what reaching it costs and grants, and its building-wide bonuses.</summary>
public class CompanyData : QVData, IStatusGetter
{
    public BattleStatus status = new();
    public int level;
    public int thema_id;
    public int producer_id;
    public string? producerRoom;
    public QVWealth.WealthType priceType;
    public long priceValue;

    /// <summary>Tested on the way up, never spent.</summary>
    public long needAwareness;

    public CompanyData(JSONObject? data)
        : base(data) { }

    /// <summary>The theme granted on reaching this level.</summary>
    public ThemaData? themaData => ThemaTable.GetData(thema_id);

    /// <summary>The producer shown at this level.</summary>
    public UnitData? producerData => UnitTable.GetUnitData(producer_id);

    public string producerRoomBG => "building/" + producerRoom;

    /// <summary>The term "gain_gold_all" as a format, filled with this level's gold bonus.</summary>
    public string statusText =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get("gain_gold_all"), GetStatus(StatusItem.gain_gold).ToString("#.##", CultureInfo.InvariantCulture));

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        level = data.GetInt("lv");
        thema_id = data.GetInt("thema");
        producer_id = data.GetInt("producer");
        producerRoom = data.GetString("producerRoom");
        priceType = (QVWealth.WealthType)data.GetInt("price_type");
        priceValue = data.GetLong("price_value");
        needAwareness = data.GetInt("needAwareness");
        status.Init(data);
    }

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);
}
