using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Screens;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Welcomes the player back after more than five minutes away: how long they were gone and the
/// gold the trainees earned meanwhile. It pays once, as it is, doubled after an ad or five-fold for
/// 30 gems; closing it without taking leaves the time away to be paid on the next return.
/// Element 0 of the data list is the time away.
/// </summary>
public sealed partial class OfflinePopup : UIPopup, IFollowUpPopup
{
    public Label? timeLabel;
    public Label? rewardLabel;

    /// <summary>The face and the text of the gem button.</summary>
    public Sprite? diaBtnBG;
    public Label? diaLabel;

    /// <summary>What the ad and the gems would pay, written beside their buttons.</summary>
    public Label? acceptRewardLabel;
    public Label? adRewardLabel;
    public Label? diaRewardLabel;

    /// <summary>Run once this popup's closing has finished (the game's start goes on with the attendance).</summary>
    public Action? callback;

    private OfflineReward m_reward = new(TimeSpan.Zero, null);

    /// <summary>The gold paid as it is.</summary>
    public long m_rewardGold => m_reward.m_rewardGold;

    public bool m_isGetReward => m_reward.m_isGetReward;

    public TimeSpan time => m_reward.away;

    public void SetCallBack(Action? callBack) => callback = callBack;

    void IFollowUpPopup.SetFollowUp(Action followUp) => SetCallBack(followUp);

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        // The gem button turns brown the moment the gems are there.
        FollowsWallet.Attach(Node, Refresh);
        base.ShowUI(datas);
    }

    /// <summary>Reckons the reward for the time away and writes the texts.</summary>
    public override void SetParam(object[]? datas)
    {
        base.SetParam(datas);
        var away = datas is { Length: > 0 } && datas[0] is TimeSpan given ? given : TimeSpan.Zero;
        m_reward = new OfflineReward(away, EconomyLinks.Building);
        if (timeLabel != null)
            timeLabel.Text = m_reward.TimeMessage;
        if (rewardLabel != null)
            rewardLabel.Text = Gold(m_rewardGold);
        if (acceptRewardLabel != null)
            acceptRewardLabel.Text = Gold(m_rewardGold);
        if (adRewardLabel != null)
            adRewardLabel.Text = Gold(Saturating.Multiply(m_rewardGold, OfflineReward.AdMultiplier));
        if (diaRewardLabel != null)
            diaRewardLabel.Text = Gold(Saturating.Multiply(m_rewardGold, OfflineReward.CashMultiplier));
        Refresh();
    }

    /// <summary>The gem button's text is brown while the player has the gems, red when not.</summary>
    public override void Refresh()
    {
        if (diaBtnBG != null)
            diaBtnBG.SpriteName = KitLook.YellowButton;
        if (diaLabel != null)
        {
            var canPay = QVRecord.wealth.CheckWealth(QVWealth.WealthType.cash, OfflineReward.CashPrice);
            diaLabel.Color = canPay ? UIManager.textColor_yellowBtn : UIManager.textColor_red;
        }
    }

    private static string Gold(long amount) => string.Create(CultureInfo.InvariantCulture, $"${amount:N0}");

    /// <summary>Pays the gold <paramref name="fixVal"/> times and stamps the last play time; null once paid.</summary>
    public RewardData? GetReward(int fixVal) => m_reward.GetReward(fixVal);

    public void OnClickAccept()
    {
        if (m_isGetReward)
            return;
        WindowSound.Play(WindowSound.Click);
        ShowReward(GetReward(1));
    }

    public void OnClickAD()
    {
        if (m_isGetReward)
            return;
        WindowSound.Play(WindowSound.Click);
        EconomyLinks.ShowRewardAD((success, code) =>
        {
            if (!success)
            {
                if (EconomyLinks.AdFailureTerm(code) is { } term)
                    EconomyLinks.ShowWarning(term);
                return;
            }
            // The ad may end after the popup was closed some other way; it pays only while unpaid.
            if (m_isGetReward)
                return;
            WindowSound.Play("buy");
            ShowReward(GetReward(OfflineReward.AdMultiplier));
        });
    }

    public void OnClickDia()
    {
        if (!m_reward.CanPayCash)
            return;
        WindowSound.Play(WindowSound.Click);
        WindowSound.Play("buy");
        ShowReward(m_reward.GetRewardForCash());
    }

    /// <summary>Closes without taking: nothing is paid and the time away still counts next time.</summary>
    public void OnNoButtonPressed()
    {
        WindowSound.Play(WindowSound.Click);
        Close();
    }

    /// <summary>The back key takes the gold as it is; once paid it does nothing more.</summary>
    public override bool BackBtnAction()
    {
        if (m_isGetReward)
            return true;
        var reward = GetReward(1);
        Close();
        OpenRewardPopup(reward);
        return true;
    }

    /// <summary>The reward popup shows what was paid; this popup closes when that one has closed.</summary>
    private void ShowReward(RewardData? reward)
    {
        var window = OpenRewardPopup(reward);
        if (window?.GetComponent<UIWindow>() is { } rewardWindow)
            rewardWindow.removeTransitionComplete += Close;
        else
            Close();
    }

    private static Node? OpenRewardPopup(RewardData? reward)
    {
        if (reward == null || !BuildingHud.Opens(UIManager.UIWindowType.RewardPopup) || !UIManager.HasInstance)
            return null;
        return UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [reward]);
    }

    private void Close()
    {
        if (UIManager.HasInstance && UIManager.Instance!.ContainsWindow(Node))
            UIManager.Instance!.CloseWindow(Node);
    }

    public override void HideUI() => Close();

    /// <summary>Bound to the end of the closing transition.</summary>
    public void OnRemoveTransitionComplete()
    {
        var followUp = callback;
        callback = null;
        followUp?.Invoke();
    }
}
