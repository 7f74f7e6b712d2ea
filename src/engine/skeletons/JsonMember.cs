namespace GlowTrail.Engine;

/// <summary>A member of a JSON object, with where its key was written.</summary>
internal readonly record struct JsonMember(string Key, int Line, int Column, JsonValue Value);
