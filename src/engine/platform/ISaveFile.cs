namespace GlowTrail.Engine;

/// <summary>
/// The file that holds the preferences, where the host keeps them in one. Each time a save has
/// loaded the game asks for a copy of the file to go back to. A file that could not be opened or
/// read at start is never written: the game asks the player, then tells the file which way to go.
/// </summary>
public interface ISaveFile
{
    /// <summary>Why the file could not be opened or read at start; null when it was. While set, nothing is written.</summary>
    string? Damage { get; }

    /// <summary>The damage is a file that is gone or empty while the copy of the last good save holds a game.</summary>
    bool IsLost => false;

    /// <summary>A readable copy of the last save that loaded is there to go back to.</summary>
    bool HasLastGoodCopy { get; }

    /// <summary>Copies the file as it stands, whole or not at all, as the copy to go back to.</summary>
    void KeepLastGoodCopy();

    /// <summary>
    /// Sets the unreadable file aside under another name, puts the last good copy in its place and
    /// opens the preferences from it. False, with nothing moved, when the copy cannot be read either.
    /// </summary>
    bool RestoreLastGoodCopy();

    /// <summary>Sets the unreadable file aside under another name and opens the preferences from a new, empty one.</summary>
    void StartNew();
}
