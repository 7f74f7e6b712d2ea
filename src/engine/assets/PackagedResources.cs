namespace GlowTrail.Engine;

/// <summary>
/// Resources packaged with the game, loaded by path ("Table/room", "UI/UIPopup/BoostPopup").
/// Files lie under <see cref="Root"/>, named by their path; text files add ".txt". Tests and tools
/// may place resources in memory instead. Other kinds (templates, pictures) are served by loaders
/// registered per type.
/// </summary>
public static class PackagedResources
{
    public const string TextExtension = ".txt";

    private static readonly Dictionary<string, byte[]> s_memory = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> s_loaders = [];

    static PackagedResources()
    {
        RegisterDefaults();
        StaticState.Register(() =>
        {
            s_memory.Clear();
            s_loaders.Clear();
            Root = null;
            RegisterDefaults();
        });
    }

    /// <summary>The folder of the packaged files; null when the game runs from memory alone.</summary>
    public static string? Root { get; set; }

    private static void RegisterDefaults()
    {
        RegisterLoader<Template>(Templates.Find);
        RegisterLoader<SpriteFrame>(SpriteLibrary.Find);
        RegisterLoader<PackagedText>(path => ReadText(path) is { } text ? new PackagedText(path, text) : null);
    }

    /// <summary>Puts a resource in memory; it takes the place of a file of the same path.</summary>
    public static void Add(string path, byte[] bytes) => s_memory[Normalize(path)] = bytes;

    public static void AddText(string path, string text) => Add(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => s_loaders[typeof(T)] = loader;

    /// <summary>The resource at <paramref name="path"/> as a <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class =>
        s_loaders.TryGetValue(typeof(T), out var loader) ? loader(Normalize(path)) as T : null;

    /// <summary>The bytes of a text resource, or null when there is none.</summary>
    public static byte[]? ReadBytes(string path)
    {
        path = Normalize(path);
        if (s_memory.TryGetValue(path, out var bytes))
            return bytes;
        if (Root == null)
            return null;
        var file = Path.Combine(Root, path + TextExtension);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>The UTF-8 text of a text resource, or null.</summary>
    public static string? ReadText(string path) => ReadBytes(path) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    public static bool Exists(string path) => ReadBytes(path) != null;

    private static string Normalize(string path) => path.Replace('\\', '/');
}
