namespace GlowTrail.Engine;

/// <summary>One packaged resource: the path it is loaded by and its file, relative to the folder.</summary>
public sealed record ResourceEntry(string Path, ResourceKind Kind, string File);
