using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>The room table by id, in floor order: the building makes one room per row, floor 1 first.</summary>
public class RoomTable : DataTable
{
    public const string TableName = "Table/room";

    private static readonly OrderedDictionary<int, RoomData> s_roomDatas = [];

    static RoomTable() => GlowTrail.Engine.StaticState.Register(s_roomDatas.Clear);

    public static IReadOnlyCollection<RoomData> datas => s_roomDatas.Values;

    public static void LoadTable()
    {
        s_roomDatas.Clear();
        new RoomTable().LoadFile(TableName, true);
    }

    public static RoomData? GetData(int id) => s_roomDatas.GetValueOrDefault(id);

    /// <summary>A second row of an id already present updates that row.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        s_roomDatas.Clear();
        foreach (var row in datas)
        {
            var data = new RoomData(row);
            if (s_roomDatas.TryGetValue(data.id, out var present))
                present.Update(row);
            else
                s_roomDatas.Add(data.id, data);
        }
    }
}
