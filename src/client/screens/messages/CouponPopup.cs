using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Sends a typed coupon code to the game server and pays what it grants.</summary>
public sealed partial class CouponPopup : UIPopup
{
    /// <summary>The short message shown when OK is pressed with no code typed.</summary>
    public const string EmptyCodeTerm = "Coupon_Input_Empty";

    public TextField? inputPopup;
    public Button? closeBtn;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        base.ShowUI(datas);
    }

    public void OnClickOK()
    {
        WindowSound.Play("btn_main");
        if (!QVRecord.IsAuthenticated)
        {
            var question = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [false])?.GetComponent<YesNoPopup>();
            question?.SetData(Localization.Get("Confirm_Title"), Localization.Get("LoginWarningPopup"), "", "",
                () => QVRecord.LoginGameService(null), null);
            return;
        }
        var code = inputPopup?.Text ?? "";
        if (string.IsNullOrWhiteSpace(code))
        {
            // Nothing typed is nothing to ask the server about: say what is missing instead.
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.WarningMessagePopup, true, [Localization.Get(EmptyCodeTerm)]);
            return;
        }
        // The play since the last save is kept before the request, as the cloud save and load do,
        // so a server that answers slowly or never costs nothing that was earned meanwhile.
        QVRecord.SaveData();
        QVWWW.Instance.ConfirmCoupon(code, (_, result, item) =>
        {
            UIManager.Instance?.Refresh();
            var message = Localization.Get($"Coupon_Input_{result}");
            if (result == 0 && RewardData.TryRead(item) is { } reward)
            {
                reward.Payment(1, 0);
                QVRecord.SaveData();
                message = string.Format(message, reward.GetMessage(1, 0)).Trim();
            }
            if (result == 0 && inputPopup != null)
                inputPopup.Text = "";
            var notice = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [false])?.GetComponent<YesNoPopup>();
            notice?.SetData(Localization.Get("Confirm_Title"), message, "", "", null, null);
        });
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance?.CloseWindow(Node);
    }
}
