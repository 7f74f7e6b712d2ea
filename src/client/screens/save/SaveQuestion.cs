using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Screens;

/// <summary>
/// Loads the save at game start and, when it cannot be read (the file or any entry), asks the player
/// before anything is saved: go back to the last save that loaded, start a new game, or quit. It
/// asks in two confirm popups, the copy first where there is one; closing a popup without an answer
/// asks again. The damaged save is set aside by the answer, never deleted; quitting leaves it as it
/// is, so the next start asks again.
/// </summary>
public static class SaveQuestion
{
    /// <summary>The save was loaded by the question asked before the title's start-up; the game start takes it as it is.</summary>
    private static bool s_loadedBeforeStart;

    static SaveQuestion() => StaticState.Register(() => s_loadedBeforeStart = false);

    /// <summary>Loads the save; <paramref name="onLoaded"/> runs once it has loaded, at once or after the player's answer.</summary>
    public static void LoadOrAsk(Action onLoaded)
    {
        if (s_loadedBeforeStart && QVRecord.Loaded)
        {
            s_loadedBeforeStart = false;
            onLoaded();
            return;
        }
        s_loadedBeforeStart = false;
        if (QVRecord.LoadData())
        {
            onLoaded();
            return;
        }
        Ask(QVRecord.Damage!, onLoaded);
    }

    /// <summary>The save file could not be read, so the title asks about it before its start-up.</summary>
    public static bool AsksBeforeStart => Platform.SaveFile?.Damage != null && QVRecord.Inited && !QVRecord.Loaded;

    /// <summary>
    /// A save file that could not be read took every preference with it, the answer to the ads
    /// question among them, so the title's start-up asks about the save first: a copy put back
    /// brings that answer back, and only a new game asks the ads question again. Ends at once when
    /// the file was read; otherwise when the player's answer has loaded a save.
    /// </summary>
    public static IEnumerator<Wait> AskBeforeStart()
    {
        if (!AsksBeforeStart)
            yield break;
        var loaded = false;
        LoadOrAsk(() => loaded = true);
        while (!loaded)
            yield return Wait.NextFrame;
        s_loadedBeforeStart = true;
    }

    private static void Ask(SaveDamage damage, Action onLoaded)
    {
        if (!damage.HasLastGoodSave)
        {
            AskNewGame("SaveDamaged_NoCopyDesc", damage, onLoaded);
            return;
        }
        var text = damage.IsFileLost ? "SaveDamaged_LostDesc" : damage.IsFileDamaged ? "SaveDamaged_FileDesc" : "SaveDamaged_EntryDesc";
        Open(text, "SaveDamaged_Restore", "SaveDamaged_Other",
            () => Answer(QVRecord.RestoreLastGoodSave(), onLoaded),
            () => AskNewGame("SaveDamaged_NewDesc", damage, onLoaded),
            () => Ask(damage, onLoaded));
    }

    private static void AskNewGame(string text, SaveDamage damage, Action onLoaded) =>
        Open(text, "SaveDamaged_New", "SaveDamaged_Quit",
            () => Answer(QVRecord.StartNewGame(), onLoaded),
            Quit,
            () => Ask(damage, onLoaded));

    /// <summary>After a way out: the game goes on once the save loaded; otherwise the question comes again for what is still damaged.</summary>
    private static void Answer(bool loaded, Action onLoaded)
    {
        if (loaded)
            onLoaded();
        else
            Ask(QVRecord.Damage!, onLoaded);
    }

    private static void Quit()
    {
        Logger.Info("The player quit rather than choose what to do with the damaged save; it is left as it is.");
        if (Platform.HasOS)
            Platform.OS.Quit();
    }

    /// <summary>One confirm popup; <paramref name="unanswered"/> runs when it closes without either button (the back key).</summary>
    private static void Open(string text, string yes, string no, Action onYes, Action onNo, Action unanswered)
    {
        Logger.Info($"The player is asked what to do with the damaged save ({text}).");
        var answered = false;
        var window = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [true]);
        var popup = window?.GetComponent<YesNoPopup>()
            ?? throw new InvalidOperationException("The confirm popup has no template; the damaged save cannot be asked about.");
        popup.SetData(Localization.Get("SaveDamaged_Title"), Localization.Get(text), Localization.Get(yes), Localization.Get(no),
            () => { answered = true; onYes(); }, () => { answered = true; onNo(); });
        popup.SetRemoveCallBack(() =>
        {
            if (!answered)
                unanswered();
        });
    }
}
