namespace GlowTrail.Tools.Pack;

/// <summary>
/// One run: the content folder to read, the folder to package into, the cache of slow results,
/// and folders that receive a copy of the result (each executable's "resources").
/// </summary>
public sealed record PackOptions(string ContentDir, string OutDir, string CacheDir)
{
    public IReadOnlyList<string> InstallDirs { get; init; } = [];

    /// <summary>Seals a table's UTF-8 text as the game opens it; null while no cipher is at hand.</summary>
    public Func<byte[], byte[]>? SealTable { get; init; }

    /// <summary>Opens a sealed table again, for the read-back check.</summary>
    public Func<byte[], byte[]>? OpenTable { get; init; }

    /// <summary>Part of the inputs' hash: whatever else changes the output (the cipher's settings).</summary>
    public string Salt { get; init; } = "";

    /// <summary>Packages even when nothing changed.</summary>
    public bool Force { get; init; }
}
