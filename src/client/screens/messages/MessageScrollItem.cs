using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One message row: its text, how long it stays, and the button that takes it.</summary>
public sealed class MessageScrollItem : ListObjectBase
{
    public Label? nameLabel;
    public Label? timeLabel;
    public Button? acceptBtn;

    /// <summary>The picture of what the message pays.</summary>
    public Sprite? rewardIcon;

    private QVMessage? Message => data as QVMessage;

    public override void setLoad()
    {
        if (Message is not { } message)
            return;
        if (nameLabel != null)
            nameLabel.Text = message.text;
        if (timeLabel != null)
            timeLabel.Text = RemainText(message.expireTime);
        if (rewardIcon != null)
            rewardIcon.SpriteName = message.reward.icon;
        if (acceptBtn != null)
            acceptBtn.isEnabled = !message.accepted;
    }

    /// <summary>"RemainTime", then each of the days, hours, minutes and seconds above 0, each followed by a space.</summary>
    public static string RemainText(TimeSpan left)
    {
        var text = Localization.Get("RemainTime");
        if (left.Days > 0)
            text += string.Format(Localization.Get("Day"), left.Days) + " ";
        if (left.Hours > 0)
            text += string.Format(Localization.Get("Hour"), left.Hours) + " ";
        if (left.Minutes > 0)
            text += string.Format(Localization.Get("Minute"), left.Minutes) + " ";
        if (left.Seconds > 0)
            text += string.Format(Localization.Get("Second"), left.Seconds) + " ";
        return text;
    }

    /// <summary>
    /// Confirms the message to the server, which pays its reward on success; the game is saved right
    /// after, so that a reward the server has spent is never lost on the device.
    /// </summary>
    public void OnClickAccept()
    {
        if (Message is not { } message || message.accepted)
            return;
        WindowSound.Play("btn_main");
        message.confirm(success =>
        {
            if (success)
                QVRecord.SaveData();
            UIManager.Instance?.Refresh();
        });
    }
}
