using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Sends a typed coupon code to the game server and pays what it grants.</summary>
public sealed partial class CouponPopup : UIPopup
{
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
        QVWWW.Instance.ConfirmCoupon(code, (_, result, item) =>
        {
            UIManager.Instance?.Refresh();
            var message = Localization.Get($"Coupon_Input_{result}");
            if (result == 0 && RewardData.TryRead(item) is { } reward)
            {
                reward.Payment(1, 0);
                QVRecord.SaveData();
                message = string.Format(message, reward.GetMessage(1, 0));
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
