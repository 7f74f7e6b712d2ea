namespace GlowTrail.Tools.Pack.Tables;

/// <summary>A row object the game built, with the table and row index it came from, for messages.</summary>
public sealed record GameRow<T>(LoadedTable Table, int Row, T Data)
{
    public void Add(Problems problems, string? column, string message) => Table.Add(problems, Row, column, message);
}
