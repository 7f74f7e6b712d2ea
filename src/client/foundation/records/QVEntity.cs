using System.Text;
using GlowTrail.Engine;
using Quorval;

/// <summary>
/// The base of every saved record: one fixed preference key, a JSON export and import, and a
/// reaction to calendar-period resets. The entry under the key is the Base64 text of the UTF-8
/// JSON of the export, passed through the None container (not enciphered).
/// </summary>
public abstract class QVEntity : ListDataBase
{
    public const string LoadFailWarning = "QVEntity Load Fail : ";

    protected QVEntity(string key) => this.key = key;

    public string key { get; }

    public virtual void Save() => Save(key);

    public virtual QVEntity Load() => Load(key);

    /// <summary>Period data of the record is reset here; the base only tells whether any period ended.</summary>
    public virtual bool ResetCheck(QVResetFlag flag) => flag != 0;

    public virtual void Save(string saveID) => Preferences.SetString(saveID, EncodeEntry(ExportData()));

    /// <summary>
    /// Reads the entry under <paramref name="saveID"/> and imports it. A missing or empty entry logs
    /// a warning and keeps the defaults; an entry that is not Base64 of a JSON object throws
    /// <see cref="DamagedEntryException"/>, as does an import that fails.
    /// </summary>
    public virtual QVEntity Load(string saveID)
    {
        var text = Preferences.GetString(saveID, "");
        if (text.Length == 0)
        {
            Logger.Warning(LoadFailWarning + key);
            return this;
        }
        var data = DecodeEntry(saveID, text);
        try
        {
            ImportData(data);
        }
        catch (Exception e) when (e is not DamagedEntryException)
        {
            throw new DamagedEntryException(saveID, $"its values could not be read ({e.Message})", e);
        }
        return this;
    }

    public abstract JSONObject ExportData();

    /// <summary>Restores the record; <paramref name="data"/> is null for a backup without this record.</summary>
    public abstract void ImportData(JSONObject? data);

    public static string EncodeEntry(JSONObject data) =>
        Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(data.ToString()), Aes.Type.None));

    /// <summary>The JSON object of an entry; anything else is a damaged entry.</summary>
    public static JSONObject DecodeEntry(string saveID, string text)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            throw new DamagedEntryException(saveID, "it is not Base64 text", e);
        }
        Aes.Decrypt(bytes, Aes.Type.None, out var plain);
        string json;
        try
        {
            json = new UTF8Encoding(false, true).GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            throw new DamagedEntryException(saveID, "it is not UTF-8 text", e);
        }
        var data = new JSONObject(json);
        if (!data.HasData)
            throw new DamagedEntryException(saveID, "it is not a JSON object");
        return data;
    }
}
