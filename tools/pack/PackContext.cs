using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack;

/// <summary>What the steps of one run share: where they write, the cache, the mistakes and the index.</summary>
public sealed class PackContext(string contentDir, string outDir, BuildCache cache, string toolVersion)
{
    private static readonly UTF8Encoding s_strictUtf8 = new(false, throwOnInvalidBytes: true);
    private readonly List<ResourceEntry> _entries = [];

    public string ContentDir { get; } = contentDir;

    public string OutDir { get; } = outDir;

    public BuildCache Cache { get; } = cache;

    /// <summary>Changes whenever the packer itself changes, so its cached results are made again.</summary>
    public string ToolVersion { get; } = toolVersion;

    public Problems Problems { get; } = new();

    /// <summary>Pictures rasterised and sounds rendered in this run.</summary>
    public int Made { get; set; }

    /// <summary>Pictures and sounds taken from the cache.</summary>
    public int FromCache { get; set; }

    public IReadOnlyList<ResourceEntry> Entries => _entries;

    /// <summary>The names of the pictures packaged in this run, for the sources that name them.</summary>
    public HashSet<string> Pictures { get; } = new(StringComparer.Ordinal);

    /// <summary>The rasterised pictures by name, kept until the run ends for the steps that draw with them.</summary>
    public Dictionary<string, SkiaSharp.SKBitmap> Rasters { get; } = new(StringComparer.Ordinal);

    /// <summary>The rigs read in this run, by their packaged path ("skeletons/figure").</summary>
    public Dictionary<string, SkeletonData> Rigs { get; } = new(StringComparer.Ordinal);

    /// <summary>The rows of the game's tables, once the table step has read them.</summary>
    public Tables.GameRows? Rows { get; set; }

    private readonly Dictionary<string, string> _sources = new(StringComparer.Ordinal);

    /// <summary>Lists a packaged resource made from <paramref name="source"/>; a path already taken is a mistake of the second source.</summary>
    public void Add(ResourceEntry entry, ContentFile source)
    {
        if (_sources.TryGetValue(entry.Path, out var first))
        {
            Problems.Add(source.RelativePath, 1, 1, $"This would be packaged as \"{entry.Path}\", which {first} already is.");
            return;
        }
        _sources[entry.Path] = source.RelativePath;
        _entries.Add(entry);
    }

    /// <summary>The file as UTF-8 text; null, with a mistake added, when it is not.</summary>
    public string? ReadText(ContentFile file)
    {
        var bytes = File.ReadAllBytes(file.FullPath);
        try
        {
            return s_strictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException e)
        {
            var (line, column) = PositionOf(bytes, e.Index);
            Problems.Add(file.RelativePath, line, column, "The file is not UTF-8 text.");
            return null;
        }
    }

    public void WriteText(string relative, string text) => WriteBytes(relative, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string relative, byte[] data)
    {
        var file = Path.Combine(OutDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }

    private static (int Line, int Column) PositionOf(byte[] bytes, int index)
    {
        int line = 1, column = 1;
        for (var i = 0; i < index && i < bytes.Length; i++)
        {
            if (bytes[i] == '\n')
            {
                line++;
                column = 1;
            }
            else
            {
                column++;
            }
        }
        return (line, column);
    }
}
