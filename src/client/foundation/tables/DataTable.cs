using System.Security.Cryptography;
using System.Text;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The base loader of a packaged table: finds its text (a cached file in the asset cache folder
/// first, else the packaged resource), opens the Simple container, converts the tab-separated text
/// to JSON rows and hands them to <see cref="InsertData"/>.
/// </summary>
public abstract class DataTable
{
    /// <summary>The folder under the temporary cache folder that holds downloaded assets and cached tables.</summary>
    public const string AssetCacheFolder = "Assets";

    public abstract void InsertData(List<JSONObject> datas);

    public void LoadFile(string tableName, bool useEncrypt)
    {
        var rows = ReadRows(tableName, useEncrypt);
        if (rows != null)
            InsertData(rows);
    }

    /// <summary>
    /// The rows of the table under its own name: those of a cached file when it holds them, else the
    /// packaged ones. A cached file that cannot be opened or holds no such table is passed over, as
    /// an empty table would drop every saved row that depends on it at the next save.
    /// </summary>
    public static List<JSONObject>? ReadRows(string tableName, bool useEncrypt)
    {
        var cached = CachedFilePath(tableName);
        if (cached != null && File.Exists(cached))
        {
            if (new JSONObject(ReadCachedFile(cached, useEncrypt)).GetJSONList(tableName) is { } rows)
                return rows;
            Logger.Warning($"The cached table {cached} holds no table \"{tableName}\"; the packaged one is used.");
        }
        return ReadPackagedRows(tableName, useEncrypt);
    }

    /// <summary>The rows of a packaged table, without looking for a cached file.</summary>
    public static List<JSONObject> ReadPackagedRows(string tableName, bool useEncrypt = true)
    {
        var array = JSONObject.TsvToJson(ReadPackagedText(tableName, useEncrypt))!;
        var json = new JSONObject("{\"" + tableName + "\" : " + array + "}");
        // A cell that passes as a number or boolean but is not valid JSON (1,000 or TRUE) breaks
        // the whole table; say so here instead of loading an empty table.
        return json.GetJSONList(tableName)
            ?? throw new FormatException($"{tableName}: the rows are not valid JSON; look for a cell such as 1,000 or TRUE, or one with a backslash.");
    }

    /// <summary>The decoded tab-separated text of a packaged table; a missing table is an error that names it.</summary>
    public static string ReadPackagedText(string tableName, bool useEncrypt)
    {
        var text = PackagedResources.ReadText(tableName)
            ?? throw new FileNotFoundException($"The packaged table \"{tableName}\" is missing from the build.", tableName);
        if (!useEncrypt)
            return text;
        Aes.Decrypt(Convert.FromBase64String(text.Trim()), Aes.Type.Simple, out var plain);
        return Encoding.UTF8.GetString(plain);
    }

    private static string ReadCachedFile(string path, bool useEncrypt)
    {
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            if (!useEncrypt)
                return text;
            // A cached file that does not open yields no rows rather than an error.
            return Aes.Decrypt(Convert.FromBase64String(text.Trim()), Aes.Type.Simple, out var plain)
                ? new UTF8Encoding(false, true).GetString(plain)
                : "";
        }
        catch (Exception e) when (e is CryptographicException or FormatException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"The cached table {path} could not be opened: {e.Message}");
            return "";
        }
    }

    /// <summary>The temporary cache folder, then "Assets", then the table name; null without a host.</summary>
    public static string? CachedFilePath(string tableName) =>
        Platform.HasOS ? Path.Combine(Platform.OS.TemporaryCachePath, AssetCacheFolder, tableName) : null;
}
