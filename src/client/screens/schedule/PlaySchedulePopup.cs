/*
 * Fills the confirm popup from the arguments it is spawned with: the schedule first, the room
 * second. ShowUI stores both and binds the slots, and Refresh writes the texts from the stored
 * pair. The answers themselves are handled by ConfirmPopup.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Asks once more before a room sets off on a schedule: which room, who goes, for how long.</summary>
public sealed partial class PlaySchedulePopup : ConfirmPopup
{
    public string showSoundName = "popup";

    public ScheduleData? scheduleData;
    public Room? targetRoom;
    public List<ScheduleSlot> slots = [];
    public Label? floorLabel;
    public Label? floorName;
    public Label? message;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(showSoundName);
        // A missing or wrongly typed argument becomes null, so a reused popup does not keep the
        // previous schedule or room.
        scheduleData = datas is { Length: > 0 } && datas[0] is ScheduleData s ? s : null;
        targetRoom = datas is { Length: > 1 } && datas[1] is Room r ? r : null;
        foreach (var slot in slots)
            slot.ShowUI([targetRoom!]);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without both values the labels keep their former texts.
        if (scheduleData is not { } s || targetRoom is not { } room)
            return;
        if (floorLabel != null)
            floorLabel.Text = ScheduleTexts.Floor(room.floor);
        if (floorName != null)
            floorName.Text = RoomNames.Full(room);
        if (message != null)
            message.Text = Localization.Format("Schedule_PlayText", ScheduleTexts.Minutes(s), s.name);
    }
}
