namespace GlowTrail.Engine;

/// <summary>Content asked for by a name that nothing packaged answers to, and who asked.</summary>
public readonly record struct ContentMiss(ContentKind Kind, string Name, string Where)
{
    public override string ToString() => $"{Kind} \"{Name}\" ({Where})";
}
