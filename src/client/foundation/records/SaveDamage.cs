/// <summary>
/// What a load found damaged: the entries that could not be read, and whether the copy of the
/// last save that loaded is there to go back to. Nothing is saved while a save is damaged.
/// </summary>
public sealed class SaveDamage(IReadOnlyList<DamagedEntryException> entries, bool hasLastGoodSave)
{
    public IReadOnlyList<DamagedEntryException> Entries { get; } = entries;

    public bool HasLastGoodSave { get; } = hasLastGoodSave;

    public IEnumerable<string> Keys => Entries.Select(e => e.Key);
}
