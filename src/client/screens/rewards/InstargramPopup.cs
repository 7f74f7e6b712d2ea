using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using Quorval.Battle;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The fans' gold bonus: three minutes of the building's income, taken once per cool-down, as it
/// is, doubled after a watched ad or five-fold for 30 cash. While it cools down the popup counts the
/// time to the next one, and turns back to the take buttons by itself when it ends.
/// </summary>
public sealed partial class InstargramPopup : UIPopup
{
    public const string ShowSound = "f_friend";
    public const string TakeSound = "cash_reward";

    /// <summary>What the five-fold bonus costs, in cash.</summary>
    public const long CashPrice = 30;

    public const long FreeFactor = 1, AdFactor = 2, CashFactor = 5;

    public Label? rewardLabel;
    public Label? cashLabel;
    public Label? timeLabel;

    /// <summary>The take buttons, shown while the bonus is ready.</summary>
    public Node? acceptObj;

    /// <summary>The cool-down's count, shown while the bonus is not ready.</summary>
    public Node? timeObj;

    public bool m_isCool;

    /// <summary>The photo of the post: one of the player's trainees.</summary>
    public Sprite? portrait;

    /// <summary>The trainee in the photo when the player has none yet.</summary>
    public const int DefaultPortraitUnit = 11001;

    /// <summary>Run after a bonus taken by ad; nothing in the game sets it.</summary>
    public Action? m_okAction;

    private static RewardEventRecord? Record => QVRecord.rewardEventRecord;

    private static bool IsCool => Record is { isCoolTime_Instargram: true };

    public override void ShowUI(object[]? datas)
    {
        FollowsWallet.Attach(Node, Refresh);
        ShowPortrait();
        base.ShowUI(datas);
        WindowSound.Play(ShowSound);
    }

    /// <summary>An equipped trainee poses for the photo, else any trainee, else the first of the table.</summary>
    private void ShowPortrait()
    {
        if (portrait == null)
            return;
        var icon = PosingUnit()?.data?.icon ?? UnitTable.GetUnitData(DefaultPortraitUnit)?.icon;
        portrait.SpriteName = string.IsNullOrEmpty(icon) ? null : icon;
    }

    /// <summary>The trainee whose portrait the post shows: the first one working in a room, else the first one; null without trainees.</summary>
    public static Unit? PosingUnit()
    {
        Unit? posing = null;
        foreach (var unit in QVRecord.unitInven?.hasUnits ?? [])
        {
            if (unit.jobType != JobType.Trainee)
                continue;
            if (unit.isEquiped)
                return unit;
            posing ??= unit;
        }
        return posing;
    }

    public override void Refresh()
    {
        base.Refresh();
        var cool = IsCool;
        acceptObj?.SetActive(!cool);
        timeObj?.SetActive(cool);
        if (rewardLabel != null)
            rewardLabel.Text = string.Format(CultureInfo.InvariantCulture, "${0:N0}",
                QVRecord.building?.GetGainGoldPerMinute(RewardEventRecord.InstargramIncomeMinutes) ?? 0);
        if (cashLabel != null)
            cashLabel.Color = CanPayCash ? UIManager.textColor_yellowBtn : UIManager.textColor_red;
        m_isCool = cool;
        RefreshRemainTime();
    }

    private static bool CanPayCash => QVRecord.wealth?.CheckWealth(QVWealth.WealthType.cash, CashPrice) == true;

    public void RefreshRemainTime()
    {
        if (timeLabel != null)
            timeLabel.Text = CoolTimeText(Record?.instargramCoolTime ?? 0);
    }

    /// <summary>The cool-down as "{0:00}:{1:00}": whole minutes and the seconds left over.</summary>
    public static string CoolTimeText(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(seconds / 60), MathF.Floor(seconds % 60));

    protected override void Update()
    {
        if (IsCool != m_isCool)
            Refresh();
        else if (m_isCool)
            RefreshRemainTime();
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    /// <summary>The bonus as it is, for nothing.</summary>
    public void OnClickAcceptBtn()
    {
        WindowSound.Play(WindowSound.Click);
        WindowSound.Play(TakeSound);
        Record?.PlayInstargram(FreeFactor);
        HideUI();
        QVRecord.SaveData();
    }

    /// <summary>
    /// Five times the bonus for 30 cash. The cash is taken only when the bonus pays: a bonus that is
    /// cooling down, or that another button took a moment ago, costs nothing.
    /// </summary>
    public void OnClickCashBtn()
    {
        if (!CanPayCash)
            return;
        if (IsCool)
        {
            WindowSound.Play("btn_fail");
            Refresh();
            return;
        }
        WindowSound.Play(WindowSound.Click);
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.cash, CashPrice);
        WindowSound.Play(TakeSound);
        Record?.PlayInstargram(CashFactor);
        HideUI();
        QVRecord.SaveData();
    }

    /// <summary>Twice the bonus after a watched ad; a failed ad says why and pays nothing.</summary>
    public void OnClickAdBtn()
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
            WindowSound.Play(TakeSound);
            Record?.PlayInstargram(AdFactor);
            HideUI();
            m_okAction?.Invoke();
        });
    }

    public void SetCallBack(Action? okAction) => m_okAction = okAction;

    public override void HideUI()
    {
        if (UIManager.HasInstance && !IsDestroyed)
            UIManager.Instance!.CloseWindow(Node);
    }
}
