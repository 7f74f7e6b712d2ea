namespace GlowTrail.Tools.Pack;

/// <summary>One non-empty line of a tab-separated file: its 1-based number and its cells.</summary>
public sealed record TsvLine(int Number, IReadOnlyList<TsvField> Fields)
{
    /// <summary>The column just past the line's last cell, where a missing cell would start.</summary>
    public int EndColumn => Fields.Count == 0 ? 1 : Fields[^1].Column + Fields[^1].Text.Length;
}
