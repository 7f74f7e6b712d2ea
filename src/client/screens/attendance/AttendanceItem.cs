/*
 * Draws one day of the attendance cycle and lets the player take its reward. Refresh compares the
 * row's id with the record's two counts to choose between stamp, veil and take buttons. Both click
 * handlers pass through IsToday and end in Take, which books the reward and refreshes the whole
 * popup, so the cells redraw from the record and keep no taken state of their own. The popup's
 * template must set index and the node fields before the first Refresh.
 */
using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One day of the attendance cycle: its number, its reward, its stamp once taken, and on today's cell the take buttons.</summary>
public sealed class AttendanceItem : UIParts
{
    public const string StampSound = "stamp";
    public const string TakeSound = "buy";

    /// <summary>The reward after an ad counts this many times.</summary>
    public const int AdMultiplier = 3;

    /// <summary>The stamp comes down from this scale onto the cell.</summary>
    private const float StampDropScale = 1.8f, StampDropSeconds = 0.25f;

    public AttendancePopup? parentPopup;
    /// <summary>
    /// Zero-based position in the attendance table; the caption shows it plus one, while the taken
    /// and today checks use the row's id.
    /// </summary>
    public int index;
    public Sprite? icon;
    public Label? dayLabel;
    public Label? rewardLabel;
    public Node? AcceptObj;
    public Node? disableObj;
    public Node? stamp;

    /// <summary>This cell's day; null (and an error in the log) when the table has fewer days than the template has cells.</summary>
    public AttendanceData? attendanceData
    {
        get
        {
            if (index >= 0 && index < AttendanceTable.list.Count)
                return AttendanceTable.list[index];
            Logger.Error($"The attendance cell {index} has no day in the attendance table.");
            return null;
        }
    }

    public string iconName => attendanceData?.rewardType switch
    {
        RewardType.gold => "icon_cash",
        RewardType.cash => "icon_dia_large",
        RewardType.awareness => "icon_popularity_large",
        _ => "",
    };

    private static AttendanceRecord Record => QVRecord.attendanceRecord;

    public override void Refresh()
    {
        base.Refresh();
        if (attendanceData is not { } row)
            return;
        if (icon != null)
        {
            icon.SpriteName = iconName;
            if (SpriteLibrary.Find(iconName) is { } frame)
            {
                // The template makes the icon 10 by 10, so it takes its real size from the frame
                // found here.
                icon.Width = frame.Size.X;
                icon.Height = frame.Size.Y;
            }
        }
        if (rewardLabel != null)
        {
            // Gold of 1500 reads "$1,500"; other rewards show the bare number, "1500".
            rewardLabel.Text = row.rewardType == RewardType.gold
                ? string.Format(CultureInfo.InvariantCulture, "${0:N0}", row.rewardVal)
                : row.rewardVal.ToString(CultureInfo.InvariantCulture);
        }
        if (dayLabel != null)
            dayLabel.Text = Localization.Format(AttendancePopup.DayTerm, index + 1);
        var day = Record.attendanceCount;
        var taken = Record.acceptCount;
        // With attendanceCount 3 and acceptCount 2, ids 1 and 2 are stamped, only id 2 plays the
        // drop, and id 3 shows the buttons.
        if (row.id == taken)
            StampDown();
        stamp?.SetActive(taken >= row.id);
        disableObj?.SetActive(taken >= row.id);
        AcceptObj?.SetActive(row.id == day && taken < row.id);
    }

    private void StampDown()
    {
        WindowSound.Play(StampSound);
        if (stamp == null)
            return;
        // A refresh within the quarter second of a running drop would otherwise leave two tweens
        // driving the same scale.
        stamp.KillTweens();
        stamp.LocalScale = new System.Numerics.Vector2(StampDropScale, StampDropScale);
        stamp.ScaleTo(System.Numerics.Vector2.One, StampDropSeconds).SetEase(EaseKind.OutBack);
    }

    private bool IsToday(out AttendanceData row)
    {
        // The row may be null here despite the "!"; callers may use it only when the result is
        // true.
        row = attendanceData!;
        return row != null && row.id == Record.attendanceCount && Record.acceptCount < row.id;
    }

    public void OnClickAccept()
    {
        if (!IsToday(out var row))
            return;
        WindowSound.Play(TakeSound);
        Take(row, 1);
    }

    public void OnClickADBtn()
    {
        if (!IsToday(out var row))
            return;
        EconomyLinks.ShowRewardAD((success, code) =>
        {
            // The reward is booked only in this callback, after the ad reports success; a failure
            // without a term stays silent.
            if (success)
            {
                WindowSound.Play(TakeSound);
                Take(row, AdMultiplier);
            }
            else if (EconomyLinks.AdFailureTerm(code) is { } term)
            {
                EconomyLinks.ShowWarning(term);
            }
        });
    }

    private void Take(AttendanceData row, int times)
    {
        // A null result opens no reward popup, but the refresh below still runs.
        if (Record.AeecptAttendance(row, times) is { } reward)
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [reward]);
        parentPopup?.Refresh();
    }
}
