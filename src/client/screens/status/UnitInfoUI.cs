using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// The info card of a unit, owned or not: its portrait, rarity, class (a trainee) or floor (a trainer),
/// name, description, gold or cycle-time bonus and collection bonus. Every element is optional, so one
/// class serves a list's small card and the status popup's sheet. The card keeps only references and
/// reads the current values at every refresh; without a row it hides.
/// </summary>
public sealed partial class UnitInfoUI : UIParts
{
    /// <summary>A gain label wider than this has room for the whole worded bonus; a narrower one shows "+12.5%".</summary>
    public const float WideGainLabel = 100;

    public const string NarrowGainFormat = "+{0:#.##}%";
    public const string GoldRangeFormat = "{0:#.##}~{1:#.##}";
    public const string TimeRangeFormat = "{0}~{1}";
    public const string FloorFormat = "{0}F";
    public const string ClassIconFormat = "icon_cha_type_{0:00}";
    public const string BigClassIconFormat = "icon_cha2_type_{0:00}";

    /// <summary>The term of a class's name: the class name and this, "Singer_E".</summary>
    public const string ClassTermSuffix = "_E";

    public const string GainGoldTerm = "gain_gold";
    public const string GainTimeTerm = "gain_time_w";

    /// <summary>Values the table does not round: a cycle-time bonus and a collection bonus, with a leading zero.</summary>
    private const string ValueFormat = "{0:0.##}";

    public Sprite? chaIcon;
    public Sprite? rankIcon;
    public Sprite? classIcon;
    public Sprite? floorIcon;
    public Label? nameLabel;
    public Label? descLabel;
    public Label? classLabel;
    public Label? gainGoldLabel;
    public Label? floorLabel;
    public Label? collectLabel;
    public Node? floorObj;
    public Node? classObj;

    /// <summary>The portrait's slot, tinted with the row's colour when the card has one.</summary>
    public Sprite? chaFrame;

    /// <summary>The picture beside the bonus: gold for a trainee, a stopwatch for a trainer's shorter lessons.</summary>
    public Sprite? gainIcon;

    public bool bigIcon;

    public Unit? m_unit;
    public UnitData? m_unitData;

    public override void ShowUI(object[]? datas)
    {
        switch (datas is { Length: > 0 } ? datas[0] : null)
        {
            case Unit unit:
                m_unit = unit;
                m_unitData = unit.data;
                break;
            case UnitData row:
                m_unit = null;
                m_unitData = row;
                break;
            default:
                m_unit = null;
                m_unitData = null;
                break;
        }
        Refresh();
    }

    public override void Refresh()
    {
        if (m_unitData is not { } d)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        var trainer = d.jobType == JobType.Trainer;
        floorObj?.SetActive(trainer);
        classObj?.SetActive(d.jobType == JobType.Trainee);

        var floor = CardFloor(d);
        if (floorIcon != null)
            floorIcon.SpriteName = QVRecord.building?.FindRoom_Floor(floor)?.Icon;
        if (floorLabel != null)
            floorLabel.Text = string.Format(CultureInfo.InvariantCulture, FloorFormat, floor);

        if (chaIcon != null)
            chaIcon.SpriteName = d.icon;
        if (chaFrame != null)
            chaFrame.Color = d.iconColor;
        if (rankIcon != null)
            rankIcon.SpriteName = RankIcon(d.grade);
        if (classIcon != null)
            classIcon.SpriteName = ClassIcon(d.classType, bigIcon);
        if (classLabel != null)
            classLabel.Text = Localization.Get(ClassTerm(d.classType));
        if (nameLabel != null)
            nameLabel.Text = d.name;
        if (descLabel != null)
            descLabel.Text = d.desc;
        if (gainIcon != null)
            gainIcon.SpriteName = trainer ? TimeIcon : GoldIcon;
        if (gainGoldLabel != null)
            gainGoldLabel.Text = GainText(m_unit, d, gainGoldLabel.Width > WideGainLabel);
        if (collectLabel != null)
        {
            var bonus = m_unit?.GetStatus(StatusItem.collect_gain_gold) ?? d.GetStatus(StatusItem.collect_gain_gold);
            collectLabel.Text = Localization.Format(GainGoldTerm, Invariant(ValueFormat, bonus));
        }
    }

    /// <summary>The floor a card names: a trainer's own floor (classes 101 to 110 for floors 1 to 10), else the first.</summary>
    public static int CardFloor(UnitData d) => d.jobType == JobType.Trainer ? (int)d.classType - 100 : 1;

    /// <summary>The badge of a grade by its lower-case rarity letter, "icon_rank_s".</summary>
    public static string RankIcon(int grade) => GlowTrail.Client.UI.Kit.RankIcon(grade);

    public static string ClassIcon(ClassType classType, bool big) =>
        Invariant(big ? BigClassIconFormat : ClassIconFormat, (int)classType);

    public static string ClassTerm(ClassType classType) => EnumHelper.FastToString(classType) + ClassTermSuffix;

    /// <summary>
    /// A unit's bonus, or a row's range: a trainer's cycle-time decrease, any other unit's gold bonus,
    /// worded in a wide label and as "+12.5%" in a narrow one.
    /// </summary>
    public static string GainText(Unit? unit, UnitData d, bool wide)
    {
        if (d.jobType == JobType.Trainer)
        {
            var time = unit != null
                ? Invariant(ValueFormat, unit.GetStatus(StatusItem.gain_time))
                : Invariant(TimeRangeFormat, d.GetStatus(StatusItem.gain_time_min), d.GetStatus(StatusItem.gain_time_max));
            return Localization.Format(GainTimeTerm, time);
        }
        if (unit == null)
            return Localization.Format(GainGoldTerm,
                Invariant(GoldRangeFormat, d.GetStatus(StatusItem.gain_gold_min), d.GetStatus(StatusItem.gain_gold_max)));
        var gold = unit.GetStatus(StatusItem.gain_gold);
        return wide
            ? Localization.Format(GainGoldTerm, Invariant("{0:#.##}", gold))
            : Invariant(NarrowGainFormat, gold);
    }

    private static string Invariant(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
