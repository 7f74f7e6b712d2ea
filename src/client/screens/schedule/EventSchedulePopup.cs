/*
 * Shows one schedule's invitation, taken from the first argument given to ShowUI. ShowUI stores
 * the schedule and Refresh turns it into the card's skin and the label texts, so a later Refresh
 * shows the same schedule again. Every widget is optional and is skipped when absent.
 */
using System.Globalization;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>An invitation to a special schedule: who asks, for how long, on which floors, whom it needs and what it pays.</summary>
public sealed partial class EventSchedulePopup : ConfirmPopup
{
    public const string InvitationAnimation = "animation";

    public string showSoundName = "popup";

    public ScheduleData? scheduleData;

    /// <summary>The invitation card, one skin per last digit of the schedule's id.</summary>
    public SkeletonAnimation? invitation;

    public Label? desc;
    public Label? timeLabel;
    public Label? floorLabel;
    public Label? message;
    public Label? awarenessLabel;
    public Label? goldLabel;
    public List<RowFit> alignTools = [];

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(showSoundName);
        // Set before the base call, so anything that call triggers already sees the new schedule.
        // Missing data or another type gives null, which also clears the schedule of an earlier
        // showing.
        scheduleData = datas is { Length: > 0 } && datas[0] is ScheduleData s ? s : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without a schedule the labels keep whatever text they had.
        if (scheduleData is not { } s)
            return;
        if (invitation != null)
        {
            // An id of 6123 selects the skin named "3", so the rig needs a skin for each last
            // digit in use.
            invitation.SkinName = (s.id % 10).ToString(CultureInfo.InvariantCulture);
            // The pose is reset after the skin change so that the slots take the new skin's
            // attachments; the animation then loops on track 0.
            invitation.Skeleton.SetToSetupPose();
            invitation.AnimationState.SetAnimation(0, InvitationAnimation, true);
        }
        if (floorLabel != null)
            floorLabel.Text = string.Format(CultureInfo.InvariantCulture, ScheduleTexts.FloorFormat, string.Join(",", s.GetTargetFloors()));
        if (desc != null)
            desc.Text = Localization.Format("EventSchedulePopup_Message", s.name);
        if (timeLabel != null)
            timeLabel.Text = ScheduleTexts.Duration(s);
        if (message != null)
            message.Text = ScheduleTexts.Condition(s);
        if (awarenessLabel != null)
            awarenessLabel.Text = ScheduleTexts.AwarenessRange(s);
        if (goldLabel != null)
            goldLabel.Text = ScheduleTexts.GoldRange(s);
        // Runs last, because fitting a row needs the final texts set above.
        foreach (var row in alignTools)
            row.Fit();
    }
}
