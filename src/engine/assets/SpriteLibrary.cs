namespace GlowTrail.Engine;

/// <summary>
/// Every picture by name. The packaged sheets are read on the first lookup that misses, so code
/// may look pictures up without loading anything first. A packaged picture answers to its path
/// under the art folder ("ui/new_bt_yellow") and to its name alone ("new_bt_yellow").
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, SpriteFrame> s_frames = new(StringComparer.Ordinal);

    static SpriteLibrary() => StaticState.Register(s_frames.Clear);

    public static void Add(SpriteFrame frame) => s_frames[frame.Name] = frame;

    /// <summary>Makes a picture answer to another name as well.</summary>
    public static void Add(string name, SpriteFrame frame) => s_frames[name] = frame;

    public static SpriteFrame? Find(string name)
    {
        if (s_frames.TryGetValue(name, out var frame))
            return frame;
        return PackagedResources.LoadSpritesOnce() ? s_frames.GetValueOrDefault(name) : null;
    }

    /// <summary>The named picture; a missing one is an error that names it.</summary>
    public static SpriteFrame Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No picture is named \"{name}\".");

    public static bool Contains(string name) => Find(name) != null;

    public static IEnumerable<string> Names
    {
        get
        {
            PackagedResources.LoadSpritesOnce();
            return s_frames.Keys;
        }
    }
}
