/// <summary>
/// What a load found damaged: the save file itself (<see cref="FileProblem"/>) or the entries that
/// could not be read, and whether the copy of the last save that loaded is there to go back to.
/// Nothing is saved while a save is damaged.
/// </summary>
public sealed class SaveDamage(IReadOnlyList<DamagedEntryException> entries, bool hasLastGoodSave, string? fileProblem = null, bool isFileLost = false)
{
    public IReadOnlyList<DamagedEntryException> Entries { get; } = entries;

    public bool HasLastGoodSave { get; } = hasLastGoodSave;

    /// <summary>Why the save file could not be opened or read; null when the damage is in its entries.</summary>
    public string? FileProblem { get; } = fileProblem;

    public bool IsFileDamaged => FileProblem != null;

    /// <summary>The save file is gone or empty while the copy of the last good save holds a game.</summary>
    public bool IsFileLost { get; } = isFileLost;

    public IEnumerable<string> Keys => Entries.Select(e => e.Key);
}
