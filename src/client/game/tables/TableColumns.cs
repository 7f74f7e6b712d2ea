using System.Globalization;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Tables;

/// <summary>Readers for the column shapes that several tables share.</summary>
public static class TableColumns
{
    /// <summary>The colour the tables fall back to when a row names none.</summary>
    public const string DefaultColor = "f13c4d";

    /// <summary>
    /// An enumeration column: a number is taken as the value, text as a name or number ignoring
    /// case, and empty or absent text gives <paramref name="empty"/>. Text that names no value, or
    /// a number that no value carries, is a table error.
    /// </summary>
    public static T Enum<T>(JSONObject data, string column, T empty)
        where T : struct, System.Enum
    {
        var v = data.Get(column);
        if (v is long or int)
            return Defined((T)System.Enum.ToObject(typeof(T), Convert.ToInt64(v, CultureInfo.InvariantCulture)), v.ToString()!);
        var text = v as string;
        if (string.IsNullOrWhiteSpace(text))
            return empty;
        return ParseEnum<T>(text);
    }

    /// <summary>A name or the number of a value; anything else throws an argument error that names the text.</summary>
    public static T ParseEnum<T>(string text)
        where T : struct, System.Enum
    {
        if (System.Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var value))
            return Defined(value, text);
        throw new ArgumentException($"\"{text}\" is not a {typeof(T).Name}.");
    }

    // Parsing takes any number, named or not; a value the game has no meaning for would load silently.
    private static T Defined<T>(T value, string text)
        where T : struct, System.Enum =>
        System.Enum.IsDefined(value) ? value : throw new ArgumentException($"\"{text}\" is not a {typeof(T).Name}.");

    /// <summary>A text column; an empty cell counts as absent.</summary>
    public static string? Text(JSONObject data, string column) =>
        data.GetString(column) is { Length: > 0 } text ? text : null;

    /// <summary>
    /// The parts of a "/" list. A column that reads as a single number gives that number's text,
    /// so "30" and "10/20/30" read alike.
    /// </summary>
    public static string[] Parts(JSONObject data, string column)
    {
        var text = data.GetString(column);
        return string.IsNullOrEmpty(text) ? [] : text.Split('/');
    }

    /// <summary>Integers of a "/" list; a part that is not a number is 0.</summary>
    public static List<int> IntList(JSONObject data, string column) =>
        [.. Parts(data, column).Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)];

    /// <summary>64-bit integers of a "/" list; a part that is not a number is 0.</summary>
    public static List<long> LongList(JSONObject data, string column) =>
        [.. Parts(data, column).Select(p => long.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)];

    /// <summary>
    /// A colour column. Six digits without a letter are stored by the table as a number, so a
    /// non-zero number is read back through its decimal text.
    /// </summary>
    public static Color Colour(JSONObject data, string column)
    {
        var number = data.Get(column) is long or int ? data.GetLong(column) : 0;
        if (number != 0)
            return Util.hexToColor(number.ToString(CultureInfo.InvariantCulture));
        return Util.hexToColor(data.GetString(column, DefaultColor));
    }
}
