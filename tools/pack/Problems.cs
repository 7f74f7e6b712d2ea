namespace GlowTrail.Tools.Pack;

/// <summary>Collects every mistake of a run, so that all are reported at once.</summary>
public sealed class Problems
{
    private readonly List<Problem> _list = [];
    private readonly Lock _lock = new();

    public IReadOnlyList<Problem> All
    {
        get
        {
            lock (_lock)
                return [.. _list.OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Line).ThenBy(p => p.Column)];
        }
    }

    public int Count
    {
        get
        {
            lock (_lock)
                return _list.Count;
        }
    }

    public void Add(string file, int line, int column, string message)
    {
        lock (_lock)
            _list.Add(new Problem(file, Math.Max(1, line), Math.Max(1, column), message));
    }

    /// <summary>Mistakes found in one file since <paramref name="before"/> was taken from <see cref="Count"/>.</summary>
    public bool AnySince(int before) => Count > before;
}
