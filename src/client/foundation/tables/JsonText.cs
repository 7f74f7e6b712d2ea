/*
 * Turns JSON text into plain .NET values and back, holding no state between calls. TryParse parses
 * the text into a document and has Read copy the tree, level by level, into maps, lists and
 * scalars. The public Write creates one StringBuilder, and the private Write walks the value
 * recursively, sending text and member names through WriteString and floating-point numbers
 * through WriteNumber. The writer takes more types than the reader yields, so a round trip can
 * change a type: an int returns as a long, a float as a double, an enum as a string.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The JSON reader and writer under <see cref="JSONObject"/>. Objects read as ordered maps, arrays
/// as lists, whole numbers as 64-bit integers, other numbers as doubles, null as null. The writer
/// emits members in insertion order, compactly.
/// </summary>
public static class JsonText
{
    /// <summary>
    /// Text nested deeper than 256 levels raises a JsonException, which TryParse reports as false;
    /// this also bounds the recursion in Read.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { MaxDepth = 256 };

    /// <summary>The value of the text, or false when the text is not JSON.</summary>
    public static bool TryParse(string? text, out object? value)
    {
        // The text "null" also leaves null here but returns true, so only the result tells it from
        // text that failed to parse.
        value = null;
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            using var doc = JsonDocument.Parse(text, s_options);
            // The copy must be finished before the document is disposed on return, because its
            // elements cannot be read afterwards.
            value = Read(doc.RootElement);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// JSONObject matches on exactly these container types and on long and double; with another
    /// list type, for instance, its GetList would return null.
    /// </summary>
    private static object? Read(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
                // A repeated name keeps its first position but takes the last value:
                // {"a":1,"b":2,"a":3} gives a = 3, then b = 2.
                foreach (var p in e.EnumerateObject())
                    map[p.Name] = Read(p.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>(e.GetArrayLength());
                foreach (var item in e.EnumerateArray())
                    list.Add(Read(item));
                return list;
            case JsonValueKind.String:
                return e.GetString();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            case JsonValueKind.Number:
                // So 5 gives a long, while 5.0, 5e0 and 9223372036854775808 (one past the largest
                // long) give doubles.
                var raw = e.GetRawText();
                // Whole numbers become 64-bit integers; fractions, exponents and whole numbers
                // beyond 64 bits become doubles, so no value is silently lost.
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0 && e.TryGetInt64(out var whole))
                    return whole;
                return e.GetDouble();
            default:
                return null;
        }
    }

    public static string Write(object? value)
    {
        var sb = new StringBuilder();
        Write(sb, value);
        return sb.ToString();
    }

    private static void Write(StringBuilder sb, object? value)
    {
        // Order matters: strings and maps are also enumerable, so they must be matched before the
        // IEnumerable case or they would come out as arrays.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case string s:
                WriteString(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case JSONObject json:
                // An object without data has null here and is written as null.
                Write(sb, json.Data);
                break;
            case System.Collections.IDictionary map:
                sb.Append('{');
                var first = true;
                foreach (System.Collections.DictionaryEntry entry in map)
                {
                    if (!first)
                        sb.Append(',');
                    first = false;
                    WriteString(sb, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    sb.Append(':');
                    Write(sb, entry.Value);
                }
                sb.Append('}');
                break;
            case float f:
                // The text comes from the float itself, since 0.1f widened to double would print
                // as 0.10000000149011612.
                WriteNumber(sb, f, float.IsFinite(f), f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d:
                WriteNumber(sb, d, double.IsFinite(d), d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case Enum e:
                WriteString(sb, e.ToString());
                break;
            case IFormattable n when IsInteger(n):
                sb.Append(n.ToString(null, CultureInfo.InvariantCulture));
                break;
            case decimal m:
                sb.Append(m.ToString(CultureInfo.InvariantCulture));
                break;
            case System.Collections.IEnumerable items:
                sb.Append('[');
                var firstItem = true;
                foreach (var item in items)
                {
                    if (!firstItem)
                        sb.Append(',');
                    firstItem = false;
                    Write(sb, item);
                }
                sb.Append(']');
                break;
            default:
                WriteString(sb, value.ToString() ?? "");
                break;
        }
    }

    private static bool IsInteger(object n) => n is int or long or short or byte or sbyte or ushort or uint or ulong;

    private static void WriteNumber(StringBuilder sb, double value, bool finite, string text)
    {
        // JSON has no infinities or NaN; they are written as null rather than as broken text.
        if (!finite)
        {
            sb.Append("null");
            return;
        }
        sb.Append(text);
        // Keeps a whole value floating when read back: 3 becomes 3.0, which Read returns as a
        // double. 1E+20 already has an exponent and stays as it is.
        if (value == Math.Floor(value) && text.AsSpan().IndexOfAny('.', 'E', 'e') < 0)
            sb.Append(".0");
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < ' ')
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
