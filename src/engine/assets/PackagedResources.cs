using System.Text;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// Loads packaged resources by path ("Table/room", "effect/btn_main", "ui/new_bt_yellow") and keeps
/// what it loaded. They come from a <see cref="ResourceFolder"/> (by default "resources" beside the
/// program); tests and tools may put resources in memory, which take the place of a packaged one of
/// the same path. A path that is not packaged gives null; a packaged file that cannot be read throws
/// a <see cref="ResourceException"/> naming it.
/// </summary>
public static class PackagedResources
{
    private static readonly UTF8Encoding s_strictUtf8 = new(false, throwOnInvalidBytes: true);
    private static readonly Dictionary<string, byte[]> s_memory = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> s_loaders = [];
    private static readonly Dictionary<string, object> s_loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, WeakReference<object>> s_released = new(StringComparer.Ordinal);
    private static ResourceFolder? s_folder;
    private static bool s_spritesLoaded;

    static PackagedResources() => StaticState.Register(() =>
    {
        s_memory.Clear();
        s_loaders.Clear();
        Forget();
        s_folder = null;
    });

    /// <summary>The folder in use; the default one is opened on first use.</summary>
    public static ResourceFolder Folder => s_folder ??= ResourceFolder.Open(ResourceFolder.DefaultRoot());

    /// <summary>The folder of the packaged files; setting null leaves only what is in memory.</summary>
    public static string? Root
    {
        get => Folder.Root.Length == 0 ? null : Folder.Root;
        set => Use(value == null ? ResourceFolder.Empty : ResourceFolder.Open(value));
    }

    /// <summary>Reads from another folder from now on, forgetting what was loaded (not what is in memory).</summary>
    public static void Use(ResourceFolder folder)
    {
        Forget();
        s_folder = folder;
    }

    private static void Forget()
    {
        s_loaded.Clear();
        s_released.Clear();
        s_spritesLoaded = false;
    }

    /// <summary>
    /// Lets go of every loaded resource that nothing else holds: the cache keeps only weak links, so
    /// what is still in use is found again and the rest goes with the next collection.
    /// </summary>
    public static void ReleaseUnused()
    {
        foreach (var (key, value) in s_loaded)
            s_released[key] = new WeakReference<object>(value);
        s_loaded.Clear();
    }

    /// <summary>Resources held by the cache itself (not counting those released to weak links).</summary>
    public static int LoadedCount => s_loaded.Count;

    /// <summary>Puts a resource in memory; it takes the place of a packaged one of the same path.</summary>
    public static void Add(string path, byte[] bytes)
    {
        path = ResourceFolder.Normalise(path);
        s_memory[path] = bytes;
        s_loaded.Remove(path);
    }

    public static void AddText(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Serves <see cref="Load{T}"/> for one type, ahead of the built-in loaders.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => s_loaders[typeof(T)] = loader;

    /// <summary>Every packaged path of a kind, in index order.</summary>
    public static IEnumerable<string> Paths(ResourceKind kind) =>
        Folder.Index.Resources.Where(r => r.Kind == kind).Select(r => r.Path);

    public static bool Exists(string path) => s_memory.ContainsKey(ResourceFolder.Normalise(path)) || Folder.Find(path) != null;

    /// <summary>The bytes of a resource, or null when there is none.</summary>
    public static byte[]? ReadBytes(string path)
    {
        if (s_memory.TryGetValue(ResourceFolder.Normalise(path), out var bytes))
            return bytes;
        return Folder.Find(path) is { } entry ? Folder.ReadBytes(entry) : null;
    }

    /// <summary>A text resource of any kind as UTF-8 text (a data table is one: "Table/room"), or null.</summary>
    public static string? ReadText(string path) => TextOf(path, kind: null);

    /// <summary>A text resource ("Table/room").</summary>
    public static string? Text(string path) => TextOf(path, ResourceKind.Text);

    /// <summary>A terms table: tab-separated, a "Key" column and one column per language.</summary>
    public static string? Terms(string path) => TextOf(path, ResourceKind.Terms);

    /// <summary>The text of a skeleton source, for the skeleton parser.</summary>
    public static string? SkeletonSource(string path) => TextOf(path, ResourceKind.Skeleton);

    /// <summary>
    /// Gives the localisation service every packaged terms table, in index order (the first is its
    /// first source); each is read again when the service refreshes. Returns how many were added.
    /// </summary>
    public static int AddTermSources()
    {
        var paths = Paths(ResourceKind.Terms).ToList();
        foreach (var path in paths)
            Localization.AddSource(path, () => Terms(path) ?? "");
        return paths.Count;
    }

    /// <summary>A rig by path ("skeletons/figure"), read once; a source with mistakes is an error naming them all.</summary>
    public static SkeletonData? Skeleton(string path)
    {
        var key = "rig:" + ResourceFolder.Normalise(path);
        if (s_loaded.TryGetValue(key, out var cached))
            return (SkeletonData)cached;
        if (SkeletonSource(path) is not { } text)
            return null;
        try
        {
            var rig = SkeletonData.Parse(text, ResourceFolder.Normalise(path));
            s_loaded[key] = rig;
            return rig;
        }
        catch (SkeletonFormatException e)
        {
            throw new ResourceException(path, Folder.Find(path)?.File ?? "memory", e.Message, e);
        }
    }

    /// <summary>A sound by path ("effect/btn_main", "bgm/bgm_title").</summary>
    public static AudioClip? Clip(string path) => Cached(path, ResourceKind.Audio, static (key, bytes, file) =>
    {
        try
        {
            return AudioClip.FromWave(key, bytes);
        }
        catch (InvalidDataException e)
        {
            throw new ResourceException(key, file, e.Message, e);
        }
    });

    /// <summary>A picture by its path or its name alone ("ui/new_bt_yellow", "new_bt_yellow"); the sheets are read on first use.</summary>
    public static SpriteFrame? Sprite(string name) => SpriteLibrary.Find(ResourceFolder.Normalise(name));

    /// <summary>Reads the sheets unless they were read already; true when it read them now.</summary>
    internal static bool LoadSpritesOnce()
    {
        if (s_spritesLoaded)
            return false;
        LoadSprites();
        return true;
    }

    /// <summary>
    /// Reads every sheet into <see cref="SpriteLibrary"/>, each picture under its path and its name
    /// alone (the packer keeps names unique); returns the number of pictures.
    /// </summary>
    public static int LoadSprites()
    {
        s_spritesLoaded = true;
        var count = 0;
        foreach (var entry in Folder.Index.Resources)
        {
            if (entry.Kind != ResourceKind.Sheet)
                continue;
            if (!s_loaded.TryGetValue(entry.Path, out var sheet))
                s_loaded[entry.Path] = sheet = ReadSheet(Folder, entry);
            foreach (var frame in (SpriteFrame[])sheet)
            {
                SpriteLibrary.Add(frame);
                var slash = frame.Name.LastIndexOf('/');
                if (slash >= 0)
                    SpriteLibrary.Add(frame.Name[(slash + 1)..], frame);
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// The resource at a path as a <typeparamref name="T"/>, or null: through a registered loader,
    /// else a template registered under the path, a picture, an audio clip, a rig, or text.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        path = ResourceFolder.Normalise(path);
        if (s_loaders.TryGetValue(typeof(T), out var loader))
            return loader(path) as T;
        if (typeof(T) == typeof(Template))
            return Templates.Find(path) as T;
        if (typeof(T) == typeof(SpriteFrame))
            return Sprite(path) as T;
        if (typeof(T) == typeof(AudioClip))
            return Clip(path) as T;
        if (typeof(T) == typeof(SkeletonData))
            return Skeleton(path) as T;
        if (typeof(T) == typeof(PackagedText))
            return ReadText(path) is { } text ? new PackagedText(path, text) as T : null;
        if (typeof(T) == typeof(string))
            return ReadText(path) as T;
        return null;
    }

    private static string? TextOf(string path, ResourceKind? kind) => Cached(path, kind, static (key, bytes, file) =>
    {
        try
        {
            return s_strictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException e)
        {
            throw new ResourceException(key, file, "it is not UTF-8 text", e);
        }
    });

    /// <summary>Loads once: from memory, else from a packaged entry of the kind asked for (any kind when null).</summary>
    private static T? Cached<T>(string path, ResourceKind? kind, Func<string, byte[], string, T> read) where T : class
    {
        var key = ResourceFolder.Normalise(path);
        if (s_loaded.TryGetValue(key, out var cached) && cached is T hit)
            return hit;
        if (s_released.Remove(key, out var weak) && weak.TryGetTarget(out var alive) && alive is T kept)
        {
            // Still in use somewhere since the last release: keep it again rather than read a second copy.
            s_loaded[key] = kept;
            return kept;
        }
        T loaded;
        if (s_memory.TryGetValue(key, out var bytes))
        {
            loaded = read(key, bytes, "memory");
        }
        else
        {
            var entry = Folder.Find(key);
            if (entry == null || (kind != null && entry.Kind != kind))
                return null;
            loaded = read(key, Folder.ReadBytes(entry), entry.File);
        }
        s_loaded[key] = loaded;
        return loaded;
    }

    /// <summary>
    /// The most pixels per interface unit that the screen shows, set by the host before the sheets
    /// are read; a page rasterised at twice that or finer is kept at half its size. Unlimited until set.
    /// </summary>
    public static float ScreenPixelsPerUnit { get; set; } = float.PositiveInfinity;

    private static bool Halves(SheetAtlas atlas, int page)
    {
        var finest = float.PositiveInfinity;
        foreach (var f in atlas.Frames)
            if (f.Page == page)
                finest = MathF.Min(finest, f.Scale);
        return !float.IsPositiveInfinity(finest) && ScreenPixelsPerUnit * 2 <= finest;
    }

    private static SpriteFrame[] ReadSheet(ResourceFolder folder, ResourceEntry entry)
    {
        SheetAtlas atlas;
        try
        {
            atlas = SheetAtlas.Parse(Encoding.UTF8.GetString(folder.ReadBytes(entry)));
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new ResourceException(entry.Path, entry.File, e.Message, e);
        }
        var pages = new SheetPage[atlas.Pages.Count];
        for (var p = 0; p < pages.Length; p++)
        {
            var page = atlas.Pages[p];
            var encoded = SKData.CreateCopy(folder.ReadFile(entry.Path, page.Image));
            // The header alone tells the size; the pixels are decoded when the page is first drawn.
            using (var codec = SKCodec.Create(encoded))
            {
                if (codec == null)
                    throw new ResourceException(entry.Path, page.Image, "the picture cannot be decoded");
                if (codec.Info.Width != page.Width || codec.Info.Height != page.Height)
                    throw new ResourceException(entry.Path, page.Image,
                        $"it is {codec.Info.Width}×{codec.Info.Height} pixels, the atlas says {page.Width}×{page.Height}");
            }
            pages[p] = new SheetPage(encoded, page.Width, page.Height, Halves(atlas, p));
        }
        var frames = new SpriteFrame[atlas.Frames.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            var f = atlas.Frames[i];
            if (f.Page < 0 || f.Page >= pages.Length)
                throw new ResourceException(entry.Path, entry.File, $"picture \"{f.Name}\" is on page {f.Page}, which does not exist");
            var pixels = new SKRectI(f.X, f.Y, f.X + f.Width, f.Y + f.Height);
            var bounds = new SKRectI(0, 0, atlas.Pages[f.Page].Width, atlas.Pages[f.Page].Height);
            if (f.Width <= 0 || f.Height <= 0 || f.Scale <= 0 || !bounds.Contains(pixels))
                throw new ResourceException(entry.Path, entry.File, $"picture \"{f.Name}\" lies outside its page");
            frames[i] = new SpriteFrame(f.Name, pages[f.Page], pixels, f.Scale, f.Border);
        }
        return frames;
    }
}
