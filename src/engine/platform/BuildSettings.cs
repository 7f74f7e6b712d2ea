using System.Globalization;

namespace GlowTrail.Engine;

/// <summary>
/// The settings a build was made with (addresses, keys, switches), as named texts. The host reads
/// them at start and applies its overrides; the game asks by name.
/// </summary>
public sealed class BuildSettings
{
    private readonly Dictionary<string, string> _values;

    public BuildSettings(IEnumerable<KeyValuePair<string, string>> values) =>
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);

    public static BuildSettings Empty { get; } = new([]);

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool Has(string name) => _values.ContainsKey(name);

    public string Text(string name, string fallback = "") => _values.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A switch: "true" or "false" in any case; anything else, or no value, is the fallback.</summary>
    public bool Flag(string name, bool fallback = false) =>
        _values.TryGetValue(name, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    public long Integer(string name, long fallback = 0) =>
        _values.TryGetValue(name, out var v) && long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    /// <summary>A copy with some values replaced or added.</summary>
    public BuildSettings With(string name, string value)
    {
        var copy = new Dictionary<string, string>(_values, StringComparer.Ordinal) { [name] = value };
        return new BuildSettings(copy);
    }
}
