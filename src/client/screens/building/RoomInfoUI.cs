using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The gauge panel of a working room: grade and name, level, the trainee slot marks, the gold of
/// one cycle and the cycle's gauge with the time left.
/// </summary>
public sealed class RoomInfoUI : UIParts
{
    public const string GaugeBasic = "main_gauge_basic";
    public const string GaugeBooster = "main_gauge_booster";
    public const string SlotOn = "main_slot_on";
    public const string SlotOff = "main_slot_off";

    public Label? nameLabel;
    public Label? lvLabel;

    /// <summary>Lays the name and the level out side by side.</summary>
    public Grid? titleAlign;

    /// <summary>One mark per trainee slot, in slot order.</summary>
    public Sprite[] equipIcons = [];

    public Sprite? sliderImg;
    public Slider? timeSlider;
    public Label? gainGoldLabel;
    public Label? timeLabel;
    public Room? m_room;

    private readonly Action<Room> _onGainTime;
    private readonly Action<bool> _onBoost;
    private bool _boostSubscribed;
    private long _shownGold = -1;
    private long _shownSeconds = -1;

    public RoomInfoUI()
    {
        _onGainTime = room =>
        {
            if (room == m_room)
                RefreshGauge();
        };
        _onBoost = _ => RefreshGauge();
    }

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            Bind(bound);
        Refresh();
    }

    private void Bind(Room bound)
    {
        if (m_room != null)
            m_room.OnChangeGainTime -= _onGainTime;
        m_room = bound;
        bound.OnChangeGainTime += _onGainTime;
        if (!_boostSubscribed && QVRecord.boostRecord is { } boost)
        {
            boost.OnChangeBoost += _onBoost;
            _boostSubscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (m_room != null)
            m_room.OnChangeGainTime -= _onGainTime;
        if (_boostSubscribed && QVRecord.boostRecord is { } boost)
            boost.OnChangeBoost -= _onBoost;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_room is not { isBuy: true, currentState: Room.RoomState.Idle })
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        ApplyInfo();
    }

    private void ApplyInfo()
    {
        var room = m_room!;
        if (nameLabel != null)
            nameLabel.Text = RoomNames.Full(room);
        if (lvLabel != null)
            lvLabel.Text = LevelText(room);
        if (titleAlign != null && nameLabel != null)
        {
            titleAlign.CellWidth = nameLabel.PrintedWidth;
            titleAlign.Reposition();
        }
        for (var i = 0; i < equipIcons.Length; i++)
            equipIcons[i].SpriteName = i < Room.MAX_TRAINEE_SLOT_COUNT && room.equipTranee[i] != null ? SlotOn : SlotOff;
        _shownGold = -1;
        _shownSeconds = -1;
        RefreshGauge();
    }

    /// <summary>"(MAX)" at the last level of the last grade, else the level in the grade over its maximum.</summary>
    public static string LevelText(Room room) =>
        room.isMaxLevel && room.isMaxUpgrade
            ? "([fff830]MAX[-])"
            : string.Format(CultureInfo.InvariantCulture, "([fff830]{0}[-]/{1})", room.level_CurrentGrade, room.maxlevel);

    /// <summary>The cycle's gauge, its gold and the time left; texts change only when what they show does.</summary>
    public void RefreshGauge()
    {
        if (m_room is not { } room)
            return;
        if (sliderImg != null)
            sliderImg.SpriteName = QVRecord.boostRecord?.isBoostOn == true ? GaugeBooster : GaugeBasic;
        var gold = room.gainGold;
        if (gainGoldLabel != null && gold != _shownGold)
        {
            _shownGold = gold;
            gainGoldLabel.Text = gold.ToString("N0", CultureInfo.InvariantCulture);
        }
        var gainTime = room.gainTime;
        if (timeSlider != null)
            timeSlider.Value = gainTime <= 0 ? 1 : Math.Clamp(room.gainTimer / gainTime, 0, 1);
        var left = TimeSpan.FromSeconds(Math.Max(gainTime - room.gainTimer, 0));
        var seconds = (long)left.TotalSeconds;
        if (timeLabel != null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timeLabel.Text = TimeText(left);
        }
    }

    /// <summary>Hours of the day, minutes and whole seconds: "01:02:05".</summary>
    public static string TimeText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
}
