namespace GlowTrail.Engine;

/// <summary>A packaged resource that is listed but cannot be read: a damaged or missing file.</summary>
public sealed class ResourceException(string path, string file, string reason, Exception? inner = null)
    : Exception($"Packaged resource \"{path}\" ({file}) cannot be read: {reason}", inner)
{
    public string ResourcePath { get; } = path;

    public string File { get; } = file;
}
