using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using EventType = GlowTrail.Client.Game.Economy.RewardEventRecord.EventType;

namespace Quorval;

/// <summary>
/// The offer of a caught courier bird (window <c>BirdPopup</c>) or gift box (<c>GiftBoxPopup</c>):
/// what it holds, paid for watching a rewarded ad. Closing it lets the object fly on; a watched ad
/// pays, closes the popup and runs the OK action, which sends the object away.
/// </summary>
public sealed partial class RewardADPopup : UIPopup
{
    /// <summary>Run after an ad has paid.</summary>
    public Action? m_okAction;

    /// <summary>Which offer this window is: the gold letter or the gift box.</summary>
    public int eventType = (int)EventType.Gold_Letter;

    public Label? rewardLabel;

    /// <summary>The gift boxes taken in this period out of the most; only the gift box shows it.</summary>
    public Label? showCountLabel;

    private bool isGiftBox => eventType == (int)EventType.GiftBox;

    public void SetCallBack(Action? okAction) => m_okAction = okAction;

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        WindowSound.Play(isGiftBox ? "jewel_box" : "bird_card");
    }

    public override void Refresh()
    {
        base.Refresh();
        var record = QVRecord.rewardEventRecord;
        var amount = record?.GetReward((EventType)eventType) ?? 0;
        if (rewardLabel != null)
        {
            rewardLabel.Text = isGiftBox
                ? amount.ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"${amount:N0}");
        }
        if (showCountLabel != null)
        {
            showCountLabel.Text = Localization.Format("GiftBox_Count", string.Create(CultureInfo.InvariantCulture,
                $"{record?.giftBoxCount ?? 0}/{RewardEventRecord.GIFT_BOX_MAX_COUNT}"));
        }
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance && UIManager.Instance!.ContainsWindow(Node))
            UIManager.Instance!.CloseWindow(Node);
    }

    /// <summary>Not now: the object flies on and is gone at the end of its flight.</summary>
    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public void OnClickADBtn()
    {
        WindowSound.Play(WindowSound.Click);
        EconomyLinks.ShowRewardAD((success, code) =>
        {
            if (!success)
            {
                if (EconomyLinks.AdFailureTerm(code) is { } term)
                    EconomyLinks.ShowWarning(term);
                return;
            }
            WindowSound.Play("cash_reward");
            if (QVRecord.rewardEventRecord?.AcceptReward((EventType)eventType) is { } reward
                && BuildingHud.Opens(UIManager.UIWindowType.RewardPopup))
                UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [reward]);
            HideUI();
            m_okAction?.Invoke();
        });
    }
}
