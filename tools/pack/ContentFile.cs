namespace GlowTrail.Tools.Pack;

/// <summary>One source file: its full path and its path relative to the content folder, with slashes.</summary>
public sealed record ContentFile(string FullPath, string RelativePath)
{
    /// <summary>The path inside its own folder ("effect/btn_main" for "audio/effect/btn_main.synth"), without extension.</summary>
    public string NameIn(string folder)
    {
        var inner = RelativePath[(folder.Length + 1)..];
        var dot = inner.LastIndexOf('.');
        var slash = inner.LastIndexOf('/');
        return dot > slash ? inner[..dot] : inner;
    }
}
