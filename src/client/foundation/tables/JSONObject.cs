using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// One JSON object with typed getters that never fail on a missing member: they fall back to a
/// default and convert between the numeric kinds. Also converts the packaged tables' tab-separated
/// text into a JSON array of row objects.
/// </summary>
public sealed partial class JSONObject
{
    public const string MissingHeaderMessage = "Must have header line.";
    public const string FieldCountMessage = "Field count must match header count.";

    /// <summary>A new, empty object to fill with <see cref="Add"/>.</summary>
    public JSONObject()
        : this(new OrderedDictionary<string, object?>(StringComparer.Ordinal)) { }

    /// <summary>Parses the text; anything that is not a JSON object gives an object without data.</summary>
    public JSONObject(string? jsonString) =>
        mData = JsonText.TryParse(jsonString, out var value) ? value as OrderedDictionary<string, object?> : null;

    public JSONObject(OrderedDictionary<string, object?>? data) => mData = data;

    public OrderedDictionary<string, object?>? mData { get; }

    public OrderedDictionary<string, object?>? Data => mData;

    /// <summary>False for text that was not a JSON object.</summary>
    public bool HasData => mData != null;

    /// <summary>Sets a member (a new one goes last) and returns this object, for building exports.</summary>
    public JSONObject Add(string name, object? value)
    {
        if (mData == null)
            throw new InvalidOperationException("This JSON object has no data to add to.");
        mData[name] = value;
        return this;
    }

    public bool Contains(string name) => mData != null && mData.ContainsKey(name);

    /// <summary>The JSON text; the empty text when there is no data.</summary>
    public override string ToString() => mData == null ? "" : JsonText.Write(mData);

    public static string Serialize(object? obj) => JsonText.Write(obj);

    public object? Get(string name) => mData != null && mData.TryGetValue(name, out var v) ? v : null;

    public T? GetValue<T>(string name) => Read<T>(Get(name), default, numberAsText: true);

    public T GetValue<T>(string name, T defaultValue) => Read(Get(name), defaultValue, numberAsText: false)!;

    private static T? Read<T>(object? v, T? fallback, bool numberAsText)
    {
        if (v == null)
            return fallback;
        if (IsNumber(v))
        {
            object? converted = typeof(T) switch
            {
                var t when t == typeof(int) => v is int ? v : Convert.ToInt32(v, CultureInfo.InvariantCulture),
                var t when t == typeof(long) => Convert.ToInt64(v, CultureInfo.InvariantCulture),
                var t when t == typeof(float) => Convert.ToSingle(v, CultureInfo.InvariantCulture),
                var t when t == typeof(double) => Convert.ToDouble(v, CultureInfo.InvariantCulture),
                var t when t == typeof(string) && numberAsText => Convert.ToString(v, CultureInfo.InvariantCulture),
                _ => null,
            };
            return converted is T number ? number : fallback;
        }
        return v is T same ? same : fallback;
    }

    private static bool IsNumber(object v) => v is int or long or float or double;

    private static bool IsWhole(object v) => v is int or long;

    public bool GetBoolean(string name) => GetValue<bool>(name);

    public int GetInt(string name) => GetValue<int>(name);

    public int GetInt(string name, int defaultValue) => GetValue(name, defaultValue);

    public float GetFloat(string name) => GetValue<float>(name);

    public float GetFloat(string name, float defaultValue) => GetValue(name, defaultValue);

    public string? GetString(string name) => GetValue<string>(name);

    public string GetString(string name, string defaultValue) => GetValue(name, defaultValue);

    /// <summary>
    /// A whole number that fits in an int; false when absent, of another kind or out of range, so
    /// that text from outside the game never throws where <see cref="GetInt(string)"/> would.
    /// </summary>
    public bool TryGetInt(string name, out int value)
    {
        var whole = Get(name) switch
        {
            int i => i,
            long l => l,
            _ => (long?)null,
        };
        value = whole is >= int.MinValue and <= int.MaxValue ? (int)whole.Value : 0;
        return whole is >= int.MinValue and <= int.MaxValue;
    }

    /// <summary>A whole number widened to 64 bits; 0 when absent or of any other kind.</summary>
    public long GetLong(string name) => Get(name) switch
    {
        int i => i,
        long l => l,
        _ => 0,
    };

    public JSONObject? GetJSONObject(string name) => Get(name) switch
    {
        OrderedDictionary<string, object?> map => new JSONObject(map),
        JSONObject json => json,
        _ => null,
    };

    /// <summary>
    /// The elements of a list member that are, or convert to, <typeparamref name="T"/>: whole numbers
    /// convert to integer types, fractions to floating types; anything else must already be a T.
    /// </summary>
    public List<T>? GetList<T>(string name)
    {
        if (Get(name) is not List<object?> items)
            return null;
        var result = new List<T>(items.Count);
        var t = typeof(T);
        foreach (var item in items)
        {
            if (item is T same)
                result.Add(same);
            else if (item != null && IsWhole(item) && (t == typeof(int) || t == typeof(long)))
                result.Add((T)Convert.ChangeType(item, t, CultureInfo.InvariantCulture));
            else if (item is float or double && (t == typeof(float) || t == typeof(double)))
                result.Add((T)Convert.ChangeType(item, t, CultureInfo.InvariantCulture));
        }
        return result;
    }

    public List<int>? GetIntList(string name) => GetList<int>(name);

    public List<string>? GetStringList(string name) => GetList<string>(name);

    public List<JSONObject>? GetJSONList(string name)
    {
        if (Get(name) is not List<object?> items)
            return null;
        var result = new List<JSONObject>(items.Count);
        foreach (var item in items)
        {
            if (item is OrderedDictionary<string, object?> map)
                result.Add(new JSONObject(map));
            else if (item is JSONObject json)
                result.Add(json);
        }
        return result;
    }

    // ---- table text ----------------------------------------------------------------------

    /// <summary>
    /// Tab-separated text with a header line to a JSON array of row objects, one member per column
    /// in header order. Numbers and booleans are written as they stand, other cells as JSON text.
    /// </summary>
    public static string? TsvToJson(string? value)
    {
        if (value == null)
            return null;
        var lines = new List<string>();
        foreach (var raw in value.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length > 0)
                lines.Add(line);
        }
        if (lines.Count < 2)
            throw new FormatException(MissingHeaderMessage);

        var header = SplitQuotedLine(lines[0], '\t');
        var sb = new StringBuilder(value.Length * 2);
        sb.Append('[');
        for (var row = 1; row < lines.Count; row++)
        {
            var fields = SplitQuotedLine(lines[row], '\t');
            if (fields.Length != header.Length)
                throw new FormatException(FieldCountMessage);
            if (row > 1)
                sb.Append(",\n");
            sb.Append('{');
            for (var j = 0; j < fields.Length; j++)
            {
                if (j > 0)
                    sb.Append(',');
                sb.Append('"').Append(header[j]).Append("\":");
                AppendCell(sb, fields[j]);
            }
            sb.Append('}');
        }
        sb.Append("]\n");
        return sb.ToString();
    }

    private static void AppendCell(StringBuilder sb, string cell)
    {
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            || float.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out _)
            || bool.TryParse(cell, out _))
        {
            sb.Append(cell);
            return;
        }
        sb.Append('"')
            .Append(cell.Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal))
            .Append('"');
    }

    /// <summary>
    /// The fields of one line: each starts at the line's start or after a separator and is either
    /// a double-quoted run (kept with its quotes) or a run without separators. Carriage returns go.
    /// </summary>
    public static string[] SplitQuotedLine(string value, char separator)
    {
        var s = Regex.Escape(separator.ToString());
        var pattern = separator == '\t' ? TabField() : new Regex($"(?<=^|{s})(\"(?:[^\"]|\"\")*\"|[^{s}]*)");
        var matches = pattern.Matches(value);
        var fields = new string[matches.Count];
        for (var i = 0; i < fields.Length; i++)
            fields[i] = matches[i].Value.Replace("\r", "", StringComparison.Ordinal);
        return fields;
    }

    [GeneratedRegex("(?<=^|\\t)(\"(?:[^\"]|\"\")*\"|[^\\t]*)")]
    private static partial Regex TabField();
}
