namespace GlowTrail.Engine;

/// <summary>Every packaged rig by name, filled by the resource loader at start, as the sprite library is with pictures.</summary>
public static class SkeletonLibrary
{
    private static readonly Dictionary<string, SkeletonData> s_rigs = new(StringComparer.Ordinal);

    static SkeletonLibrary() => StaticState.Register(s_rigs.Clear);

    /// <summary>Adds a rig under its <see cref="SkeletonData.Name"/>, replacing one of that name.</summary>
    public static void Add(SkeletonData data) => s_rigs[data.Name] = data;

    public static SkeletonData? Find(string name) => s_rigs.GetValueOrDefault(name);

    /// <summary>The named rig; a missing one is an error that names it.</summary>
    public static SkeletonData Get(string name) =>
        s_rigs.TryGetValue(name, out var data) ? data : throw new KeyNotFoundException($"No rig is named \"{name}\".");

    public static IEnumerable<string> Names => s_rigs.Keys;
}
