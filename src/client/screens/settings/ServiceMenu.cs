/*
 * Handles the service tiles that the settings template binds to it. Cloud save and load need a
 * signed-in player: without one they lead to AskToSignIn, otherwise to Confirm, and the transfer
 * starts only from the question's yes action. AskToSignIn is static, so the settings popup uses it
 * as well. Windows are opened through UIManager with null-conditional calls, so without a manager
 * the questions and popups are skipped.
 */
using GlowTrail.Client;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The account's buttons: ranking, support mail, cloud save and load, coupon and credits.</summary>
public sealed class ServiceMenu : UIParts
{
    public Node? couponBtn;
    public Sprite? rankIcon;

    public override void Refresh()
    {
        base.Refresh();
        // The coupon tile is hidden on iOS and shown on other platforms.
        couponBtn?.SetActive(!OperatingSystem.IsIOS());
        RankingBtn.ShowIcon(rankIcon);
    }

    /// <summary>The developer's way in: bound only when the build's developer menu is on.</summary>
    public void OnClickLearboard()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.DebugPopup, true, []);
        // Runs whether or not the developer popup opened: the leaderboard for a signed-in player,
        // otherwise a sign-in without the usual question.
        if (QVRecord.IsAuthenticated)
            QVRecord.ShowLeaderboardUI();
        else
            QVRecord.LoginGameService(null);
    }

    public void OnClickFavorite() => WindowSound.Play("btn_main");

    public void OnClickMail()
    {
        WindowSound.Play("btn_main");
        // Subject and body are escaped separately, before joining, so an "&" or "?" in a
        // translation can't split the mailto query.
        var subject = EscapeURL(Localization.Get("MailSubject"));
        var device = Platform.HasOS ? Platform.OS : null;
        var body = EscapeURL(Localization.Get("MailBody") + "\n\n\n\n" + "________________\n\n"
            + "Device Model : " + device?.DeviceModel + "\n\n"
            + "Device OS : " + device?.OperatingSystemName + "\n\n" + "________________");
        // Without a platform layer device is null and no mail opens.
        device?.OpenUrl("mailto:" + GameSettings.Current.SupportMail + "?subject=" + subject + "&body=" + body);
    }

    public void OnClickSave()
    {
        WindowSound.Play("btn_main");
        if (!QVRecord.IsAuthenticated)
        {
            AskToSignIn();
            return;
        }
        Confirm("SaveConfirmPopup_Desc", () => QVRecord.ExportDataToServer(overwrite: true, showPopup: true));
    }

    public void OnClickLoad()
    {
        WindowSound.Play("btn_main");
        if (!QVRecord.IsAuthenticated)
        {
            AskToSignIn();
            return;
        }
        // The transfer reports through this callback, so the notice appears only once the result
        // is known.
        Confirm("LoadConfirmPopup_Desc", () => QVRecord.ImportDataToServer(overwrite: false, showPopup: true, (success, _, _) =>
        {
            // A successful load has changed the record, so the open windows are redrawn before the
            // notice goes on top.
            if (success)
                UIManager.Instance?.Refresh();
            var notice = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [false])?.GetComponent<YesNoPopup>();
            notice?.SetData(Localization.Get(success ? "Confirm_Title" : "Warning_Title"),
                Localization.Get(success ? "ImportSuccess" : "ImportFail"), "", "", null, null);
        }));
    }

    public void OnClickCoupon()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.CouponPopup, true, []);
    }

    public void OnClickCredit()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.CreditPopup, true, []);
    }

    /// <summary>The platform's escaping, with spaces as "%20" rather than "+", as mail programs expect.</summary>
    public static string EscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The question before a sign-in; the text differs on the one platform with its own wording.</summary>
    public static void AskToSignIn(Action<bool, string>? signedIn = null)
    {
        var text = OperatingSystem.IsAndroid() ? "LoginWarningPopup" : "LoginWarningPopup2";
        var question = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [true])?.GetComponent<YesNoPopup>();
        // A caller's callback replaces OnSignedIn, so that caller must do its own refresh and
        // logging.
        question?.SetData(Localization.Get("Warning_Title"), Localization.Get(text), "", "",
            () => QVRecord.LoginGameService(signedIn ?? OnSignedIn), null);
    }

    private static void OnSignedIn(bool success, string error)
    {
        if (success)
            UIManager.Instance?.Refresh();
        // Logged for success and failure alike.
        Logger.Info($"Sign-in from the service menu: {(success ? "signed in" : "not signed in")} {error}");
    }

    private static void Confirm(string text, Action yes)
    {
        var question = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [false])?.GetComponent<YesNoPopup>();
        question?.SetData(Localization.Get("Confirm_Title"), Localization.Get(text), "", "", yes, null);
    }
}
