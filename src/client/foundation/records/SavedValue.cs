using System.Globalization;

/// <summary>
/// Strict readers for the members of a saved record. A member of another kind than the record
/// writes, or a number outside what the game can write, throws a <see cref="FormatException"/>
/// that names it: the load then reports the entry as damaged (and a restore applies nothing)
/// instead of reading a default that the next save would keep. An absent member gives the
/// fallback. Where a record holds a value within a bound on every write, it clamps to that bound
/// itself; these readers are for the rest (docs/architecture.md, "What a saved value may hold").
/// </summary>
public static class SavedValue
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; a fraction is rounded as the JSON getters round it.</summary>
    public static int Int(JSONObject data, string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        var v = data.Get(name);
        if (v == null)
            return fallback;
        double number = v switch
        {
            int i => i,
            long l => l,
            float f => f,
            double d => d,
            _ => throw Wrong(name, v, "a number"),
        };
        if (double.IsNaN(number) || number < min - 0.5 || number > max + 0.5)
            throw OutOfRange(name, v, min, max);
        return data.GetInt(name);
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Float(JSONObject data, string name, float fallback, float min = float.MinValue, float max = float.MaxValue)
    {
        var v = data.Get(name);
        if (v == null)
            return fallback;
        if (v is not (int or long or float or double))
            throw Wrong(name, v, "a number");
        var number = data.GetFloat(name);
        if (!float.IsFinite(number) || number < min || number > max)
            throw OutOfRange(name, v, min, max);
        return number;
    }

    /// <summary>Text, or null for JSON null or an absent member.</summary>
    public static string? Text(JSONObject data, string name)
    {
        var v = data.Get(name);
        return v switch
        {
            null => null,
            string text => text,
            _ => throw Wrong(name, v, "text"),
        };
    }

    /// <summary>A list of objects, or null when absent; any other member, or an element that is not an object, throws.</summary>
    public static List<JSONObject>? Objects(JSONObject data, string name)
    {
        var v = data.Get(name);
        if (v == null)
            return null;
        if (v is not List<object?> items)
            throw Wrong(name, v, "a list");
        var list = data.GetJSONList(name)!;
        if (list.Count != items.Count)
            throw new FormatException($"\"{name}\" holds an element that is not an object.");
        return list;
    }

    /// <summary>A list of whole numbers, or null when absent; any other member, or an element that is not a whole number, throws.</summary>
    public static List<int>? Ints(JSONObject data, string name)
    {
        var v = data.Get(name);
        if (v == null)
            return null;
        if (v is not List<object?> items)
            throw Wrong(name, v, "a list");
        var list = new List<int>(items.Count);
        foreach (var item in items)
        {
            list.Add(item switch
            {
                int i => i,
                long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                _ => throw new FormatException($"\"{name}\" holds {Describe(item)}, not a whole number."),
            });
        }
        return list;
    }

    private static FormatException Wrong(string name, object v, string kind) =>
        new($"\"{name}\" holds {Describe(v)}, not {kind}.");

    private static FormatException OutOfRange(string name, object v, double min, double max) =>
        new($"\"{name}\" holds {Describe(v)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}.");

    private static string Describe(object? v) => v switch
    {
        null => "null",
        string text => $"the text \"{(text.Length > 40 ? text[..40] + "…" : text)}\"",
        bool b => b ? "true" : "false",
        List<object?> => "a list",
        OrderedDictionary<string, object?> => "an object",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => v.GetType().Name,
    };
}
