using System.IO.Compression;
using System.Text;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A downloaded bundle: a zip of packaged resources read whole into memory. It holds data only
/// (texts, rigs, sounds, raw bytes), looked up by path; nothing in it is ever run or unpacked to disk.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        _entries = entries;
    }

    public string Name { get; }

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Reads a bundle from the bytes of its file; a file that is not a zip is an <see cref="InvalidDataException"/>.</summary>
    public static AssetBundle FromBytes(string name, byte[] bytes)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/'))
                continue;
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            entries[Normalise(entry.FullName)] = copy.ToArray();
        }
        return new AssetBundle(name, entries);
    }

    /// <summary>The asset at a path as a <typeparamref name="T"/>, read once; null when the bundle lacks it or holds another kind.</summary>
    public T? LoadAsset<T>(string path) where T : class
    {
        path = Normalise(path);
        var key = typeof(T).FullName + ":" + path;
        if (_loaded.TryGetValue(key, out var cached))
            return cached as T;
        if (!_entries.TryGetValue(path, out var bytes))
            return null;
        object? asset = typeof(T) switch
        {
            var t when t == typeof(byte[]) => bytes.ToArray(),
            var t when t == typeof(string) => Encoding.UTF8.GetString(bytes),
            var t when t == typeof(PackagedText) => new PackagedText(path, Encoding.UTF8.GetString(bytes)),
            var t when t == typeof(AudioClip) => AudioClip.FromWave(path, bytes),
            var t when t == typeof(SkeletonData) => SkeletonData.Parse(Encoding.UTF8.GetString(bytes), path),
            _ => null,
        };
        if (asset != null)
            _loaded[key] = asset;
        return asset as T;
    }

    /// <summary>Forgets what was read from the bundle, so that its objects can be collected.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
            _loaded.Clear();
    }

    /// <summary>Paths inside a bundle use "/" and no leading slash, and are compared as written.</summary>
    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');
}
