namespace GlowTrail.Engine;

/// <summary>A term that was asked for in a language that has no text for it (or that no source holds).</summary>
public readonly record struct MissingTerm(string Key, string Language)
{
    public override string ToString() => $"\"{Key}\" in {Language}";
}
