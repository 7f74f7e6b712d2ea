namespace Quorval.Battle;

/// <summary>The action table: rows by key. A second row with a key already held updates the first in place.</summary>
public class ActionTable : DataTable
{
    private static readonly Dictionary<string, ActionData> s_datas = new(StringComparer.Ordinal);

    static ActionTable() => GlowTrail.Engine.StaticState.Register(s_datas.Clear);

    public static ActionData? GetData(string key) => s_datas.GetValueOrDefault(key);

    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            if (string.IsNullOrEmpty(row.GetString("key")))
                continue;
            var data = new ActionData(row);
            if (s_datas.TryGetValue(data.key, out var held))
                held.SetDatas(row, true);
            else
                s_datas[data.key] = data;
        }
    }
}
