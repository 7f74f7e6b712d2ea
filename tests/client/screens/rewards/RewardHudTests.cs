/*
 * Plays the two bonus buttons of the running building screen, the fan post and the boost button,
 * and checks that their labels follow the player's records. StartGame has to come first, since the
 * tests look the buttons up in the screen it starts. One test takes the bonus through the popup
 * and waits out its cool-down; the other changes the boost record directly and then opens the
 * boost popup by tapping.
 */
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Rewards;

/// <summary>The bonus buttons on the building screen, played as the game runs them.</summary>
public sealed class RewardHudTests : BuildingScreenTest
{
    private Node FanPost => Screen.Node.FindDeep("FanPost")!;

    private static UIManager Manager => UIManager.Instance!;

    [Fact]
    public void The_fans_post_says_NEW_until_its_bonus_is_taken_then_counts_down_to_the_next()
    {
        StartGame();
        var label = FanPost.Find("Text")!.GetComponent<Label>()!;
        Assert.Equal("NEW!", label.Text);

        Host.Tap(FanPost);
        Host.Advance(0.6);
        var popup = Manager.FindWindow(Type.InstargramPopup)!;
        var gold = Gold;
        Host.Tap(popup.Find("Content/Accept/TakeChoice/Take")!);
        Assert.True(Gold > gold);
        Host.Advance(0.5);
        // Half a second of the ten minute cool-down has gone, and the label drops the fraction:
        // 599.5 seconds read "09:59".
        Assert.Equal("09:59", label.Text);
        Assert.False(Manager.ContainsWindow(Type.InstargramPopup));

        // The half second already run comes on top of the full cool-down, so the end is surely
        // passed.
        Host.Advance(RewardEventRecordCoolTime);
        Assert.Equal("NEW!", label.Text);
    }

    [Fact]
    public void The_boost_button_shows_its_name_until_a_boost_runs_then_the_time_left_and_it_opens_the_boost_popup()
    {
        StartGame();
        var button = Screen.Node.FindDeep("Boost")!.GetComponent<BoostBtn>()!;
        Assert.True(button.nameLabel!.Node.ActiveSelf);
        Assert.True(button.menuIcon!.ActiveSelf);
        Assert.False(button.boostEffect!.ActiveSelf);
        Assert.Equal("", button.timeLabel!.Text);

        // One charge is 300 seconds, shown as minutes, seconds and hundredths. No frame is run
        // before the checks, so the button must follow the record at once.
        Assert.True(QVRecord.boostRecord.Charge());
        Assert.Equal("05:00:00", button.timeLabel.Text);
        Assert.True(button.boostEffect.ActiveSelf);
        Assert.False(button.nameLabel.Node.ActiveSelf);
        Assert.False(button.menuIcon.ActiveSelf);
        QVRecord.boostRecord.remainTime = 59.5f;
        Assert.Equal("00:59:50", button.timeLabel.Text);
        Picture("building-boost-button");

        Host.Tap(button.Node);
        Host.Advance(0.6);
        Assert.True(Manager.ContainsWindow(Type.BoostPopup));

        // Less than 59.5 seconds are left, so 60 ends the boost and the name and icon return.
        QVRecord.boostRecord.UpdateTimer(60);
        Assert.Equal("", button.timeLabel.Text);
        Assert.True(button.nameLabel.Node.ActiveSelf);
        Assert.True(button.menuIcon.ActiveSelf);
    }

    private const double RewardEventRecordCoolTime = GlowTrail.Client.Game.Economy.RewardEventRecord.INSTARGRAM_COOL_TIME;
}
