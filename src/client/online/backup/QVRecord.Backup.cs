using System.Globalization;
using System.Text;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The cloud backup: the payload built from the live records, the play-time comparison that decides
/// whether one side may overwrite the other, and the questions and notices around it. A restore
/// applies all of a backup or none of it.
/// </summary>
public static partial class QVRecord
{
    /// <summary>A server copy this much older than the local play is still restored without asking.</summary>
    public static readonly TimeSpan RestoreAllowance = TimeSpan.FromSeconds(30);

    public const string PayloadMember = "QVRecord";

    /// <summary>The backup record text: Base64 of the JSON of every record and the loose values, in order.</summary>
    public static string ExportData()
    {
        var data = new JSONObject();
        foreach (var record in entityDatas)
            data.Add(record.key, record.ExportData());
        data.Add("IsPushOn", IsPushOn)
            .Add("IsReviewWrite", IsReviewWrite)
            .Add("playTime", FormatDate(playTime))
            .Add("LastPlayTime", FormatDate(lastPlayTime))
            .Add("playCount", playCount);
        return Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(data.ToString()), Aes.Type.None));
    }

    /// <summary>Uploads the backup payload; the callback gets the client's result.</summary>
    public static void ExportUserData(Action<bool, int>? callback)
    {
        var payload = new JSONObject().Add(PayloadMember, ExportData());
        QVWWW.Instance.ExportUserData(payload.ToString(), (success, code) => callback?.Invoke(success, code));
    }

    /// <summary>Reads the play time of a backup record text into <see cref="severPlayTime"/>.</summary>
    public static void SetSeverPlayTime(string? data)
    {
        if (ReadServerPlayTime(data) is { } time)
            severPlayTime = time;
    }

    /// <summary>The play time a backup record text holds; null when it holds none.</summary>
    private static DateTime? ReadServerPlayTime(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return null;
        var json = DecodeRecordText(data);
        return json.Contains("playTime") ? DateTime.ParseExact(json.GetString("playTime") ?? "", DateFormat, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Applies a downloaded payload; the server copy's play time counts as seen only once its copy is in place.</summary>
    private static bool ApplyServerCopy(string data, DateTime? serverPlayTime)
    {
        if (!ImportUserData(data))
            return false;
        if (serverPlayTime is { } time)
            severPlayTime = time;
        return true;
    }

    /// <summary>Applies a backup payload; false when it holds no records or they could not be applied.</summary>
    public static bool ImportUserData(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return false;
        var payload = new JSONObject(data);
        return payload.GetString(PayloadMember) is { Length: > 0 } record && ImportData(record);
    }

    /// <summary>
    /// Applies a backup record text to the live records: every record, then the period reset and the
    /// loose values. When any part fails, every record is put back as it was and false is returned, so
    /// a damaged backup never leaves the records half replaced for the next save to keep.
    /// </summary>
    public static bool ImportData(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return false;
        var before = entityDatas.Select(r => r.ExportData()).ToList();
        var loose = (IsPushOn, IsRemoveAD, IsReviewWrite, playCount, playTime, lastPlayTime, unsavedPlayTime);
        try
        {
            var json = DecodeRecordText(data);
            if (!json.HasData)
                throw new FormatException("the backup is not a JSON object");
            DateTime? play = json.Contains("playTime") ? DateTime.ParseExact(json.GetString("playTime") ?? "", DateFormat, CultureInfo.InvariantCulture) : null;
            DateTime? last = json.Contains("LastPlayTime") ? DateTime.ParseExact(json.GetString("LastPlayTime") ?? "", DateFormat, CultureInfo.InvariantCulture) : null;
            foreach (var record in entityDatas)
            {
                var section = json.Get(record.key);
                if (section != null && json.GetJSONObject(record.key) == null)
                    throw new FormatException($"its section \"{record.key}\" is not an object");
                record.ImportData(json.GetJSONObject(record.key));
            }
            ResetCheck();
            ApplyLooseValues(json, json.Get("IsPushOn") is bool push && push, play, last);
            return true;
        }
        catch (Exception e)
        {
            Logger.Warning($"The backup could not be applied and nothing of it was kept: {e.Message}");
            for (var i = 0; i < entityDatas.Count; i++)
                entityDatas[i].ImportData(before[i]);
            (IsPushOn, IsRemoveAD, IsReviewWrite, playCount, playTime, lastPlayTime, unsavedPlayTime) = loose;
            return false;
        }
    }

    /// <summary>
    /// Downloads the backup and applies it when it may overwrite the local play (see
    /// <see cref="RestoreAllowance"/>), or asks first when <paramref name="showPopup"/> is set. The
    /// callback gets false when the server had no copy or the copy could not be applied.
    /// </summary>
    public static void ImportUserData(bool overwrite, bool showPopup, Action<bool, int, string?>? callback)
    {
        QVWWW.Instance.ImportUserData((success, code, data) =>
        {
            if (!success || string.IsNullOrEmpty(data))
            {
                callback?.Invoke(false, code, data);
                return;
            }
            bool applied;
            try
            {
                var payload = new JSONObject(data);
                if (payload.GetString(PayloadMember) is not { Length: > 0 } record)
                {
                    callback?.Invoke(false, code, data);
                    return;
                }
                // Compared here, but kept only once the copy is applied: a copy that fails to apply
                // must not make the next upload ask about play the player never got back.
                var serverPlayTime = ReadServerPlayTime(record);
                if (overwrite || (serverPlayTime ?? severPlayTime) + RestoreAllowance >= playTime)
                {
                    applied = ApplyServerCopy(data, serverPlayTime);
                }
                else if (showPopup)
                {
                    OpenConfirm("LoadWarningPopup_1", "Popup_Import", () =>
                    {
                        var ok = ApplyServerCopy(data, serverPlayTime);
                        callback?.Invoke(ok, code, data);
                    });
                    return;
                }
                else
                {
                    applied = false;
                }
            }
            catch (Exception e) when (e is FormatException)
            {
                Logger.Warning($"The server's copy could not be read: {e.Message}");
                applied = false;
            }
            callback?.Invoke(applied, code, data);
        });
    }

    /// <summary>Saves, then restores from the server when the player is signed in; the open windows are refreshed.</summary>
    public static void ImportDataToServer(bool overwrite, bool showPopup, Action<bool, int, string?>? callback)
    {
        SaveData();
        if (!IsAuthenticated)
            return;
        ImportUserData(overwrite, showPopup, (success, code, data) =>
        {
            UIManager.Instance?.Refresh();
            callback?.Invoke(success, code, data);
        });
    }

    /// <summary>Saves, then backs up when the player is signed in, asking first when the server's copy has more play time.</summary>
    public static void ExportDataToServer(bool overwrite, bool showPopup)
    {
        SaveData();
        if (!IsAuthenticated)
            return;
        if (severPlayTime > playTime)
        {
            if (overwrite)
                OpenConfirm("SaveWarningPopup_2", "Popup_Export", () => ExportUserData(ShowExportResult));
            else
                OpenConfirm("SaveWarningPopup_1", "Popup_Import", () => ImportUserData(true, true, (success, _, _) =>
                {
                    OpenNotice(success ? "ImportSuccess" : "ImportFail");
                    UIManager.Instance?.Refresh();
                }));
            return;
        }
        ExportUserData((success, code) =>
        {
            if (showPopup)
                ShowExportResult(success, code);
        });
    }

    private static void ShowExportResult(bool success, int code) => OpenNotice(success ? "ExportSuccess" : "ExportFail");

    /// <summary>The JSON of a backup record text; a text that is not Base64 throws a <see cref="FormatException"/>.</summary>
    private static JSONObject DecodeRecordText(string data)
    {
        Aes.Decrypt(Convert.FromBase64String(data), Aes.Type.None, out var plain);
        return new JSONObject(Encoding.UTF8.GetString(plain));
    }

    private static void OpenConfirm(string text, string yes, Action onYes)
    {
        var popup = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [true])?.GetComponent<YesNoPopup>();
        popup?.SetData(Localization.Get("Warning_Title"), Localization.Get(text), Localization.Get(yes), "", onYes, null);
    }

    private static void OpenNotice(string text)
    {
        var popup = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [])?.GetComponent<YesNoPopup>();
        popup?.SetData(Localization.Get("Confirm_Title"), Localization.Get(text), "", "", null, null);
    }
}
