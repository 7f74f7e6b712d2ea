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
        Assert.Equal("09:59", label.Text);
        Assert.False(Manager.ContainsWindow(Type.InstargramPopup));

        Host.Advance(RewardEventRecordCoolTime);
        Assert.Equal("NEW!", label.Text);
    }

    private const double RewardEventRecordCoolTime = GlowTrail.Client.Game.Economy.RewardEventRecord.INSTARGRAM_COOL_TIME;
}
