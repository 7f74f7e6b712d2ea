using Quorval;

namespace GlowTrail.Client.Game.Tables;

/// <summary>
/// The rows of one table by id, read once, in table order; an id used twice is refused. The static
/// tables of the game keep one each and put it back to empty on a reset.
/// </summary>
public sealed class RowsById<T>(string tableName, string what, Func<JSONObject, T> read) where T : QVData
{
    private readonly OrderedDictionary<int, T> _rows = [];

    public string TableName { get; } = tableName;

    public bool IsLoaded { get; private set; }

    public IReadOnlyDictionary<int, T> Rows => _rows;

    /// <summary>Reads the packaged table, unless it was read already.</summary>
    public void LoadPackaged()
    {
        if (IsLoaded)
            return;
        Load(DataTable.ReadPackagedRows(TableName));
    }

    public void Load(IEnumerable<JSONObject> rows)
    {
        _rows.Clear();
        foreach (var row in rows)
        {
            var data = read(row);
            if (!_rows.TryAdd(data.id, data))
                throw new InvalidDataException($"The {what} table holds the id {data.id} twice.");
        }
        IsLoaded = true;
    }

    public T? Get(int id) => _rows.GetValueOrDefault(id);

    public void Clear()
    {
        _rows.Clear();
        IsLoaded = false;
    }
}
