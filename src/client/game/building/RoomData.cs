using Quorval.Battle;
using System.Globalization;
using GlowTrail.Client.Game.Status;
using GlowTrail.Client.Game.Tables;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Building;

/// <summary>One row of the room table: a room's craft, gold, prices and grades.</summary>
public class RoomData : QVData, IStatusGetter
{
    /// <summary>Background pictures, one per grade.</summary>
    public const int BackgroundCount = 3;

    public BattleStatus status = new();
    public List<string> bgNames = [];
    public RoomType roomType = RoomType.Training_1;
    public List<ClassType> equipClass = [];
    public int equipGrade;
    public int levelUP_Price;
    public long increase_gain_gold;
    public float increase_levelup_price;
    public long employPrice;
    public int doubleCheckCount;
    public float doubleRatio;
    public List<int> max_level = [];
    public List<long> upgradePrice = [];
    public List<int> upgradeCondition_BuildingLV = [];
    public int buyPrice_Cash;
    public int buyPrice_Gold;
    public int buyCondition_BuildingLV;

    public RoomData(JSONObject? data)
        : base(data) { }

    /// <summary>The term of the warning shown when a unit does not suit the room.</summary>
    public string equipWarningTerm => string.Format(CultureInfo.InvariantCulture, "equip_warning_message_{0}", id);

    public string equip_warning_message => Localization.Get(equipWarningTerm);

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        SetWarningTexts(data);
        status.Init(data);
        bgNames.Clear();
        for (var i = 1; i <= BackgroundCount; i++)
            bgNames.Add(data.GetString(string.Format(CultureInfo.InvariantCulture, "bg_{0}", i)) ?? "");
        roomType = TableColumns.Enum(data, "roomType", RoomType.Training_1);
        equipClass = [.. TableColumns.Parts(data, "equip_class").Select(TableColumns.ParseEnum<ClassType>)];
        equipGrade = data.GetInt("equipGrade");
        levelUP_Price = data.GetInt("levelUP_Price");
        increase_gain_gold = data.GetLong("increase_gain_gold");
        increase_levelup_price = data.GetFloat("increase_levelup_price");
        employPrice = data.GetLong("employPrice");
        doubleCheckCount = data.GetInt("doubleCheckCount");
        doubleRatio = data.GetFloat("doubleRatio");
        max_level = TableColumns.IntList(data, "max_level");
        upgradePrice = TableColumns.LongList(data, "upgrade_Price");
        upgradeCondition_BuildingLV = TableColumns.IntList(data, "upgrade_Condition_BuildingLV");
        buyPrice_Cash = data.GetInt("buyPrice_Cash");
        buyPrice_Gold = data.GetInt("buyPrice_Gold");
        buyCondition_BuildingLV = data.GetInt("buyCondition_BuildingLV");
    }

    /// <summary>Each language's text from its own column, else from the shared one.</summary>
    private void SetWarningTexts(JSONObject data) => SetTermTexts(data, equipWarningTerm, "equip_warning_message");

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    /// <summary>The top level of a grade; 0 for a grade outside the list.</summary>
    public int GetMaxLevel(int upgradeStep) =>
        upgradeStep >= 0 && upgradeStep < max_level.Count ? max_level[upgradeStep] : 0;

    /// <summary>The levels of every grade below <paramref name="currentStep"/>.</summary>
    public int GetCumulativeMaxLevel(int currentStep)
    {
        var sum = 0;
        for (var i = 0; i < currentStep && i < max_level.Count; i++)
            sum += max_level[i];
        return sum;
    }

    /// <summary>The number of upgrades: one price per step.</summary>
    public int MaxUpgradeStep => upgradePrice.Count;

    public long GetUpgradePrice(int upgradeStep) =>
        upgradeStep >= 0 && upgradeStep < upgradePrice.Count ? upgradePrice[upgradeStep] : -1;

    /// <summary>The background of a grade; grades beyond the last keep the last picture.</summary>
    public string? GetBGName(int upgradeStep) =>
        bgNames.Count == 0 ? null : bgNames[Math.Clamp(upgradeStep, 0, bgNames.Count - 1)];

    public bool CheckEquip(Unit unit) => true;

    public bool CheckEquip(UnitData unitData) => true;
}
