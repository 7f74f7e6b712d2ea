/*
 * Keeps company rows in one static dictionary keyed by level, which InsertData refills and the
 * static lookups read; a level without a row gives null.
 */
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>The company table by level.</summary>
public class CompanyTable : DataTable
{
    public const string TableName = "Table/company";

    private static readonly OrderedDictionary<int, CompanyData> s_companyDatas = [];

    static CompanyTable() => GlowTrail.Engine.StaticState.Register(s_companyDatas.Clear);

    /// <summary>
    /// A live view in the order levels were first inserted, not sorted by level.
    /// </summary>
    public static IReadOnlyCollection<CompanyData> datas => s_companyDatas.Values;

    public static void LoadTable()
    {
        s_companyDatas.Clear();
        new CompanyTable().LoadFile(TableName, true);
    }

    public static CompanyData? GetData(int lv) => s_companyDatas.GetValueOrDefault(lv);

    /// <summary>A second row of a level already present updates that row.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        s_companyDatas.Clear();
        foreach (var row in datas)
        {
            // Parsed first to learn the row's level; for a duplicate level this object is dropped,
            // and the one already stored keeps its place.
            var data = new CompanyData(row);
            if (s_companyDatas.TryGetValue(data.level, out var present))
                present.Update(row);
            else
                s_companyDatas.Add(data.level, data);
        }
    }
}
