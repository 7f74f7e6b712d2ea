namespace GlowTrail.Engine;

/// <summary>
/// A recipe for a subtree: code that builds and wires the nodes and components of a window, an
/// effect or a figure. Each instance is built fresh and detached, so every field is set before any
/// hook runs; it wakes when it is attached.
/// </summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a detached copy; nothing in it has woken.</summary>
    public Node Build()
    {
        var node = build();
        return node;
    }

    /// <summary>Builds a copy and attaches it under <paramref name="parent"/>, where it wakes if active.</summary>
    public Node Instantiate(Node parent)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }

    public override string ToString() => $"Template \"{Path}\"";
}

/// <summary>Templates registered under their resource paths ("UI/UIPopup/BoostPopup", "effect/touch").</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> s_byPath = new(StringComparer.Ordinal);

    static Templates() => StaticState.Register(s_byPath.Clear);

    public static Template Register(string path, Func<Node> build)
    {
        var t = new Template(path, build);
        s_byPath[path] = t;
        return t;
    }

    public static Template? Find(string path) => s_byPath.GetValueOrDefault(path.Replace('\\', '/'));

    public static IEnumerable<Template> All => s_byPath.Values;
}
