/*
 * Uploads and restores the whole record through QVRecord and checks when the player is asked
 * first, what a restore changes and what a failed one leaves alone. Play builds up local progress,
 * a request runs behind the busy overlay, and the tests pump frames until the overlay ends or the
 * callback has run. The player's side is read with TopText and answered with AnswerYes. Which copy
 * is ahead is decided by play time, not by gold.
 */
using System.Text;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Server;

/// <summary>The cloud backup through the hub, against the real server.</summary>
public sealed class CloudSaveTests : ServerTest
{
    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// The time has to be added before SaveData so that the save includes it; it is what later
    /// uploads and restores are compared by.
    /// </summary>
    private void Play(double seconds, long goldEarned)
    {
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, goldEarned, true);
        QVRecord.unsavedPlayTime += seconds;
        QVRecord.SaveData();
    }

    /// <summary>
    /// Fails when no window is open or the top one is not a yes/no popup, so a missing notice is
    /// reported as such.
    /// </summary>
    private string TopText()
    {
        var popup = Manager.PeekWindow()?.GetComponent<YesNoPopup>();
        Assert.NotNull(popup);
        return popup!.descLabel!.Text;
    }

    private void AnswerYes() => Manager.PeekWindow()!.GetComponent<YesNoPopup>()!.OnOkButtonPressed();

    [Fact]
    public async Task A_game_is_backed_up_played_on_and_restored_after_the_player_agrees()
    {
        Play(120, 1000);
        var backedUp = Gold;
        QVRecord.ExportDataToServer(overwrite: true, showPopup: true);
        await PumpUntil(() => !Loading.IsBusy);
        Assert.Equal(Localization.Get("ExportSuccess"), TopText());
        // Closes the success notice so that the next TopText reads the restore's own question.
        Manager.CloseAllPopup();

        Play(300, 5000);
        // Nullable, so that a callback that has not run yet differs from one that reported
        // failure.
        bool? restored = null;
        QVRecord.ImportDataToServer(overwrite: false, showPopup: true, (success, _, _) => restored = success);
        await PumpUntil(() => !Loading.IsBusy);
        // The server's copy has five minutes less play: nothing is applied until the player agrees.
        Assert.Null(restored);
        Assert.Equal(backedUp + 5000, Gold);
        Assert.Equal(Localization.Get("LoadWarningPopup_1"), TopText());

        AnswerYes();
        Host.Frame();
        Assert.True(restored);
        // The 5000 gold earned after the backup is gone again, which shows that the server's copy
        // replaced the local one.
        Assert.Equal(backedUp, Gold);
        Assert.Empty(Localization.MissingTerms);
    }

    [Fact]
    public async Task An_upload_over_a_copy_with_more_play_asks_first()
    {
        Play(600, 0);
        QVRecord.ExportDataToServer(true, false);
        await PumpUntil(() => !Loading.IsBusy);
        // Reading the copy back records its play time as the one the next upload is compared with.
        QVRecord.ImportDataToServer(true, false, null);
        await PumpUntil(() => !Loading.IsBusy);

        // Back to a game with less play than the server's copy.
        QVRecord.playTime = QVRecord.PlayTimeOrigin.AddSeconds(10);
        QVRecord.ExportDataToServer(true, true);
        // One frame is enough and nothing is loading: the question comes from the play times
        // already known, before a request is made.
        Host.Frame();
        Assert.False(Loading.IsBusy);
        Assert.Equal(Localization.Get("SaveWarningPopup_2"), TopText());
    }

    [Fact]
    public async Task A_restore_with_no_backup_on_the_server_is_a_failure()
    {
        var gold = Gold;
        bool? restored = null;
        QVRecord.ImportDataToServer(true, true, (success, _, _) => restored = success);
        // Waits for the callback itself, since a failure has to be reported and not just end the
        // loading.
        await PumpUntil(() => restored != null);
        Assert.False(restored);
        Assert.Equal(gold, Gold);
    }

    public static TheoryData<string> BadBackups => new()
    {
        "no QVRecord member",
        "a record section that is not an object",
        "a record text that is not Base64",
    };

    [Theory]
    [MemberData(nameof(BadBackups))]
    public async Task A_damaged_backup_applies_nothing_and_is_reported(string kind)
    {
        Play(60, 2000);
        var gold = Gold;
        // Compared as exported text, so a restore that changed any part of the inventory would
        // show.
        var inventory = QVRecord.unitInven.ExportData().ToString();
        // A copy whose wallet differs and whose last record is broken: applied in order, it would
        // replace the wallet before failing on the last record.
        var records = new JSONObject();
        foreach (var record in QVRecord.entityDatas)
        {
            object section = record.key == QVWealth.Key ? new JSONObject().Add("gold", 1)
                : record == QVRecord.entityDatas[^1] ? "broken"
                : record.ExportData();
            records.Add(record.key, section);
        }
        // With more play than the local game, a copy that was applied would make the next upload ask.
        records.Add("playTime", QVRecord.FormatDate(QVRecord.playTime.AddHours(5)));
        var text = Convert.ToBase64String(Encoding.UTF8.GetBytes(records.ToString()));
        // The text holds the broken last section in each case. The first kind hides it under
        // another member, the second replaces it with something that is not Base64, and the
        // section case reaches the default arm.
        var payload = kind switch
        {
            "no QVRecord member" => new JSONObject().Add("Other", text),
            "a record text that is not Base64" => new JSONObject().Add(QVRecord.PayloadMember, "%%not base64%%"),
            _ => new JSONObject().Add(QVRecord.PayloadMember, text),
        };
        var uploaded = false;
        // Sent straight through QVWWW because QVRecord would build a proper payload. The server
        // stores it as it is, so the damage is first met during the restore.
        QVWWW.Instance.ExportUserData(payload.ToString(), (success, _) => uploaded = success);
        await PumpUntil(() => !Loading.IsBusy);
        Assert.True(uploaded);

        bool? restored = null;
        QVRecord.ImportDataToServer(true, true, (success, _, _) => restored = success);
        await PumpUntil(() => restored != null);
        Assert.False(restored);
        Assert.Equal(gold, Gold);
        Assert.Equal(inventory, QVRecord.unitInven.ExportData().ToString());

        // A copy that was not applied is not the one the next upload compares against.
        Assert.Equal(QVRecord.PlayTimeOrigin, QVRecord.severPlayTime);
        Manager.CloseAllPopup();
        QVRecord.ExportDataToServer(overwrite: true, showPopup: true);
        await PumpUntil(() => !Loading.IsBusy);
        // Reaching the success notice means that the upload did not stop to ask about the five
        // extra hours.
        Assert.Equal(Localization.Get("ExportSuccess"), TopText());
    }
}
