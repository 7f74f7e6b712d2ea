namespace GlowTrail.Tools.Pack;

/// <summary>One cell of a tab-separated line, as written (a quoted cell keeps its quotes), and its 1-based column.</summary>
public sealed record TsvField(string Text, int Column);
