using GlowTrail.Client.Game.Status;

namespace Quorval.Battle;

/// <summary>
/// One row of the action table: what an action does, its numeric attributes (one per attribute
/// name and one per status name), the conditions it applies or removes, and the units it summons.
/// </summary>
public class ActionData : QVData
{
    /// <summary>The text of an empty action type, which reads as an attack.</summary>
    private const string Blank = " ";

    public string key = "";
    public ActionType actionType;

    /// <summary>The attacker's status that scales the action; no column sets it.</summary>
    public StatusItem baseStatus = StatusItem.grade;

    public readonly Dictionary<string, float> attribute = new(StringComparer.Ordinal);
    public readonly List<BattleConditionType> battleCondition = [];
    public readonly List<int> summonUnitIds = [];

    public ActionData(JSONObject? data)
        : base(data) { }

    public float GetAttribute(string typeName) => attribute.GetValueOrDefault(typeName);

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        // A cell of digits arrives as a number; the first form of GetString reads it as its text.
        key = data.GetString("key") ?? "";
        var type = data.GetString("actionType") ?? "";
        actionType = type.Length == 0 || type == Blank ? ActionType.Attack : Util.Parse<ActionType>(type);

        foreach (var name in Enum.GetValues<Attribute>())
            attribute[EnumHelper.FastToString(name)] = data.GetInt(EnumHelper.FastToString(name), 0);
        foreach (var item in StatusNames.All)
            attribute[StatusNames.Of(item)] = data.GetInt(StatusNames.Of(item), 0);

        battleCondition.Clear();
        if (data.Contains("battleCondition"))
        {
            var text = data.GetString("battleCondition") ?? "";
            foreach (var condition in Enum.GetValues<BattleConditionType>())
                if (text.Contains(EnumHelper.FastToString(condition), StringComparison.Ordinal))
                    battleCondition.Add(condition);
        }

        summonUnitIds.Clear();
        if (data.Contains("summonUnitId"))
            foreach (var piece in (data.GetString("summonUnitId") ?? "").Split('/'))
                if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var unitId))
                    summonUnitIds.Add(unitId);
    }
}
