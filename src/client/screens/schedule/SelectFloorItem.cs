/*
 * Draws one room's row in the floor choice and reports taps on it. The row keeps no choice of its
 * own: a tap goes to the grid's SelectData, and setLoad reads the schedule and the chosen room
 * back through the grid.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One room the schedule allows: its floor, its trainees, whether it can go, and whether it is the chosen one.</summary>
public sealed partial class SelectFloorItem : ListObjectBase
{
    public const string SelectSound = "cha_equip";

    public Node? warningObj;
    public Node? selectObj;
    public Label? floorLabel;
    public Label? nameLabel;
    public List<ScheduleSlot> slots = [];
    public Label? warningLabel;

    private SelectFloorGrid? m_parentView;

    /// <summary>
    /// Looked up on first use and kept; while no grid is found, the next read searches again.
    /// </summary>
    public SelectFloorGrid? parentGrid => m_parentView ??= Node.GetComponentInParent<SelectFloorGrid>();

    public ScheduleData? selectSchedule => parentGrid?.parentView?.scheduleData;

    private Room? room => data as Room;

    public override void setLoad()
    {
        // Without a room or a schedule the row keeps what it last showed.
        if (room is not { } r || selectSchedule is not { } schedule)
            return;
        warningObj?.SetActive(!schedule.IsReadySchdule(r));
        selectObj?.SetActive(parentGrid?.selectRoom == r);
        if (floorLabel != null)
            floorLabel.Text = ScheduleTexts.Floor(r.floor);
        if (nameLabel != null)
            nameLabel.Text = r.name;
        foreach (var slot in slots)
            slot.ShowUI([r]);
        if (warningLabel != null)
            warningLabel.Text = Localization.Format("Schedule_Short_Trainee_Grade", ScheduleTexts.RarityName(schedule.needTraineesGrade));
    }

    public void OnClickSelect()
    {
        if (room is not { } r)
            return;
        WindowSound.Play(SelectSound);
        // Readiness is not checked here, so a row showing its warning can be chosen too.
        parentGrid?.SelectData(r);
    }
}
