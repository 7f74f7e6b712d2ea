namespace GlowTrail.Engine;

/// <summary>
/// Where the preferences live between runs. The engine keeps the values in memory and hands the
/// keys that changed during a frame to <see cref="Commit"/> at the end of it, as one batch.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Every stored key with its value, read once at start.</summary>
    IReadOnlyDictionary<string, PreferenceValue> LoadAll();

    /// <summary>Stores one frame's changes as a whole; a null value deletes the key. Throws when it cannot.</summary>
    void Commit(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes);
}

public enum PreferenceKind
{
    Text,
    Integer,
    Float,
}

/// <summary>One stored value: text, a 32-bit integer or a single-precision float.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Integer, float Float)
{
    public static PreferenceValue Of(string text) => new(PreferenceKind.Text, text, 0, 0);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Integer, null, value, 0);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value);
}

/// <summary>A store that forgets everything when the process ends; for tests and the gallery.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int Commits { get; private set; }

    /// <summary>When set, the next commits throw as a full disk would.</summary>
    public bool Fail { get; set; }

    public IReadOnlyDictionary<string, PreferenceValue> LoadAll() => new Dictionary<string, PreferenceValue>(_values);

    public void Commit(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes)
    {
        if (Fail)
            throw new IOException("The store refused the write.");
        foreach (var (key, value) in changes)
        {
            if (value is { } v)
                _values[key] = v;
            else
                _values.Remove(key);
        }
        Commits++;
    }
}
