namespace GlowTrail.Engine;

/// <summary>A packaged text resource: a table, a terms file.</summary>
public sealed record PackagedText(string Path, string Text);
