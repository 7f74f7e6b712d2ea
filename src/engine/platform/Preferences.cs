namespace GlowTrail.Engine;

/// <summary>
/// The preference store as the game sees it: typed values by key, read from memory, with every
/// change of a frame committed as one batch at its end. A commit that fails is kept and tried
/// again on the next frame, and <see cref="CommitFailed"/> tells the player.
/// </summary>
public static class Preferences
{
    private static readonly Dictionary<string, PreferenceValue> s_values = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PreferenceValue?> s_pending = new(StringComparer.Ordinal);
    private static readonly List<KeyValuePair<string, PreferenceValue?>> s_batch = [];
    private static IPreferenceStore? s_store;

    static Preferences() => StaticState.Register(() =>
    {
        s_values.Clear();
        s_pending.Clear();
        s_store = null;
        LastError = null;
    });

    /// <summary>Raised with the error when a commit fails, and with null once one succeeds again.</summary>
    public static event Action<Exception?>? CommitFailed;

    public static Exception? LastError { get; private set; }

    public static bool HasPendingChanges => s_pending.Count > 0;

    /// <summary>Loads the store's contents; from then on changes go to it.</summary>
    public static void Open(IPreferenceStore store)
    {
        s_store = store;
        s_values.Clear();
        s_pending.Clear();
        foreach (var (k, v) in store.LoadAll())
            s_values[k] = v;
    }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        s_values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text ?? defaultValue : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        s_values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Integer ? v.Integer : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        s_values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    /// <summary>The stored value of any kind; for copying keys as they are.</summary>
    public static bool TryGetValue(string key, out PreferenceValue value) => s_values.TryGetValue(key, out value);

    public static void SetValue(string key, PreferenceValue value) => Set(key, value);

    public static IEnumerable<string> Keys => s_values.Keys;

    public static void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public static void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    private static void Set(string key, PreferenceValue value)
    {
        if (s_values.TryGetValue(key, out var old) && old == value)
            return;
        s_values[key] = value;
        s_pending[key] = value;
    }

    public static void DeleteKey(string key)
    {
        if (s_values.Remove(key))
            s_pending[key] = null;
    }

    public static void DeleteAll()
    {
        foreach (var key in s_values.Keys)
            s_pending[key] = null;
        s_values.Clear();
    }

    /// <summary>Stores what changed since the last commit; the engine calls it at the end of each frame.</summary>
    public static void Commit()
    {
        if (s_pending.Count == 0 || s_store == null)
            return;
        s_batch.Clear();
        foreach (var kv in s_pending)
            s_batch.Add(kv);
        try
        {
            s_store.Commit(s_batch);
        }
        catch (Exception e)
        {
            // Keep the changes and try again next frame; the last good save stays whole.
            if (LastError == null)
                Logger.Error($"The save could not be written: {e.Message}", e);
            LastError = e;
            CommitFailed?.Invoke(e);
            return;
        }
        s_pending.Clear();
        if (LastError != null)
        {
            LastError = null;
            Logger.Info("The save is being written again.");
            CommitFailed?.Invoke(null);
        }
    }
}
