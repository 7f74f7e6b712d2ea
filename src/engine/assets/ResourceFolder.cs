namespace GlowTrail.Engine;

/// <summary>
/// A folder of packaged resources with its index: by default "resources" beside the running
/// program, or the folder that <see cref="EnvironmentVariable"/> names (for tools and tests).
/// </summary>
public sealed class ResourceFolder
{
    public const string EnvironmentVariable = "GLOWTRAIL_RESOURCES";
    public const string DefaultFolderName = "resources";
    public const string IndexFileName = "index.json";

    private readonly Dictionary<string, ResourceEntry> _byPath = new(StringComparer.Ordinal);

    private ResourceFolder(string root, ResourceIndex index)
    {
        Root = root;
        Index = index;
        foreach (var entry in index.Resources)
            _byPath[entry.Path] = entry;
    }

    public string Root { get; }

    public ResourceIndex Index { get; }

    /// <summary>A folder that holds nothing, for a run from memory alone.</summary>
    public static ResourceFolder Empty { get; } = new("", ResourceIndex.Empty);

    public static string DefaultRoot() =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } root
            ? root
            : Path.Combine(AppContext.BaseDirectory, DefaultFolderName);

    /// <summary>
    /// Opens a folder. A folder without an index holds nothing (every load gives null, with a
    /// warning); an index that cannot be read is an error naming it.
    /// </summary>
    public static ResourceFolder Open(string root)
    {
        var indexFile = Path.Combine(root, IndexFileName);
        if (!File.Exists(indexFile))
        {
            Logger.Warning($"No packaged resources at {root}: nothing can be loaded.");
            return new ResourceFolder(root, ResourceIndex.Empty);
        }
        try
        {
            return new ResourceFolder(root, ResourceIndex.Parse(File.ReadAllText(indexFile)));
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            throw new ResourceException(IndexFileName, indexFile, e.Message, e);
        }
    }

    /// <summary>The entry of a path; backslashes count as slashes.</summary>
    public ResourceEntry? Find(string path) => _byPath.GetValueOrDefault(Normalise(path));

    public static string Normalise(string path) => path.Replace('\\', '/');

    /// <summary>The bytes of a listed file; a file that is missing or unreadable is an error naming it.</summary>
    public byte[] ReadBytes(ResourceEntry entry) => ReadFile(entry.Path, entry.File);

    internal byte[] ReadFile(string path, string file)
    {
        var full = Path.Combine(Root, file);
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, full, e.Message, e);
        }
    }
}
