using GlowTrail.Engine;

namespace Quorval;

// A damaged save: the copy of the last save that loaded, and the ways out that the player is
// offered. Every way first sets the damaged entries, or the damaged file, aside, so no choice
// destroys them. Where the preferences live in a file, that file is copied too.
public static partial class QVRecord
{
    /// <summary>Every preference key that makes up the save.</summary>
    public static IEnumerable<string> SaveKeys() => entityDatas.Select(e => e.key).Concat(s_looseKeys);

    public static bool HasLastGoodSave => Preferences.HasKey(LastGoodMarker);

    /// <summary>Copies the save that just loaded aside, when there was one to load: its keys, and the file as it was read.</summary>
    private static void KeepLastGoodCopy()
    {
        if (!entityDatas.Any(e => Preferences.HasKey(e.key)))
            return;
        Platform.SaveFile?.KeepLastGoodCopy();
        foreach (var key in SaveKeys())
            CopyKey(key, LastGoodPrefix + key);
        Preferences.SetString(LastGoodMarker, FormatDate(Timef.Clock.UtcNow));
    }

    /// <summary>Puts the copy of the last save that loaded back in place and loads it. False when there is none or it fails too.</summary>
    public static bool RestoreLastGoodSave()
    {
        if (Damage is { IsFileDamaged: true } fileDamage)
        {
            if (!Platform.SaveFile!.RestoreLastGoodCopy())
            {
                // The copy is unreadable too: the question comes again, without it.
                Damage = new SaveDamage([], false, fileDamage.FileProblem);
                OnSaveDamaged?.Invoke(Damage);
                return false;
            }
            return Reload();
        }
        if (!HasLastGoodSave)
            return false;
        SetDamagedEntriesAside();
        foreach (var key in SaveKeys())
            CopyKey(LastGoodPrefix + key, key);
        return Reload();
    }

    /// <summary>Keeps the damaged entries (or the damaged file) aside and starts a new game on the rest of the store's settings.</summary>
    public static bool StartNewGame()
    {
        if (Damage is { IsFileDamaged: true })
            Platform.SaveFile!.StartNew();
        SetDamagedEntriesAside();
        foreach (var key in SaveKeys())
            Preferences.DeleteKey(key);
        playCount = 0;
        introStep = -1;
        severPlayTime = PlayTimeOrigin;
        return Reload();
    }

    /// <summary>
    /// Keeps the damaged entries aside and goes on with the rest of the save; those records start
    /// anew. A file that could not be read has no rest to go on with: that is a new game.
    /// </summary>
    public static bool ContinueWithoutDamagedEntries()
    {
        if (Damage is { IsFileDamaged: true })
            return StartNewGame();
        s_startingAnew.UnionWith(Damage?.Keys ?? []);
        SetDamagedEntriesAside();
        return Reload();
    }

    /// <summary>
    /// Moves each damaged entry to "Damaged/{game-clock date}/{key}", so that no choice of the
    /// player destroys it. Returns the keys it moved.
    /// </summary>
    public static IReadOnlyList<string> SetDamagedEntriesAside()
    {
        if (Damage == null || Damage.IsFileDamaged)
            return [];
        var stamp = FormatDate(Timef.time);
        var moved = new List<string>();
        foreach (var key in Damage.Keys.Distinct())
        {
            var aside = DamagedPrefix + stamp + "/" + key;
            CopyKey(key, aside);
            Preferences.DeleteKey(key);
            moved.Add(aside);
        }
        return moved;
    }

    private static bool Reload()
    {
        Damage = null;
        unsavedPlayTime = 0;
        _CreateData();
        return LoadData();
    }

    /// <summary>Copies a key's value of whatever kind; an absent source deletes the target.</summary>
    private static void CopyKey(string from, string to)
    {
        if (Preferences.TryGetValue(from, out var value))
            Preferences.SetValue(to, value);
        else
            Preferences.DeleteKey(to);
    }
}
