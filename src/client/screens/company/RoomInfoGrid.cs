namespace Quorval;

/// <summary>The building's rooms in floor order, one to a row.</summary>
public sealed class RoomInfoGrid : CompanyListGrid
{
    public override List<ListDataBase> _GetList() => [.. QVRecord.building?.hasRooms ?? []];
}
