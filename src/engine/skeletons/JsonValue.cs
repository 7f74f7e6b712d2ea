namespace GlowTrail.Engine;

/// <summary>A JSON value read from a rig's source, with the line and column where it starts.</summary>
internal sealed class JsonValue(JsonKind kind, int line, int column)
{
    public JsonKind Kind { get; } = kind;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Text { get; init; } = "";

    public double Number { get; init; }

    /// <summary>Members of an object, in the order written.</summary>
    public List<JsonMember> Members { get; } = [];

    public List<JsonValue> Items { get; } = [];

    public string Describe() => Describe(Kind);

    /// <summary>A kind of value as messages name it.</summary>
    public static string Describe(JsonKind kind) => kind switch
    {
        JsonKind.Object => "an object",
        JsonKind.Array => "a list",
        JsonKind.String => "a text",
        JsonKind.Number => "a number",
        JsonKind.Null => "null",
        _ => "true or false",
    };
}
