/// <summary>A saved entry that is present but cannot be read; the save holding it is damaged.</summary>
public sealed class DamagedEntryException(string key, string reason, Exception? inner = null)
    : Exception($"The saved entry \"{key}\" is damaged: {reason}.", inner)
{
    public string Key { get; } = key;
}
