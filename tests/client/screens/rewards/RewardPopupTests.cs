/*
 * Opens the reward popup with one reward or a list and checks how its cells are filled and placed,
 * the firecracker effect above it, and the order of events when it closes. Open passes its
 * arguments on to the window and waits for it to settle. The closing test records its callbacks in
 * a list, which shows that the window has left the manager before the first callback runs and that
 * the second one waits for the closing time.
 */
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Rewards;

/// <summary>The reward popup as the features open it: one reward, many, and the ways it closes.</summary>
public sealed class RewardPopupTests : KitTest
{
    /// <summary>
    /// A list passed here is not spread out: it becomes the single element of datas, just as a lone
    /// reward does. The popup therefore has to accept both forms as its first argument.
    /// </summary>
    private RewardPopup Open(params object[] datas)
    {
        var popup = Spawn(Type.RewardPopup, datas).GetComponent<RewardPopup>()!;
        Advance(0.6);
        return popup;
    }

    private static RewardData Gold(long amount) => new(RewardType.gold, 0, amount);

    [Fact]
    public void A_single_reward_fills_the_first_cell_under_a_firecracker_and_the_other_cells_hide()
    {
        var popup = Open(Gold(5000));

        var first = popup.rewardUIs[0];
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal("icon_reward_cash", first.icon!.SpriteName);
        // The icon must have its picture's own size, so it is not stretched to fit the cell.
        Assert.Equal(first.icon.Frame!.Size, first.icon.Size);
        Assert.Equal("$5,000", first.valLabel!.Text);
        Assert.All(popup.rewardUIs.Skip(1), cell => Assert.False(cell.Node.ActiveSelf));
        // A lone cell sits at the middle of its row, where the horizontal position is 0.
        Assert.Equal(0, first.Node.LocalPosition2.X);
        Assert.Equal("reward", Played[0]);

        // The firecracker bursts over the popup: under the interface root, above the popup's own depths.
        var firecracker = Assert.Single(EffectObjectPool.Instance!.activeEffectDic[EffectTemplates.Firecracker]);
        Assert.Same(Manager.Node, firecracker.Node.Parent);
        var particles = firecracker.Node.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(particles.SortingOrder > popup.GetComponent<Panel>()!.SortingOrder);
        Picture("reward-one");
    }

    [Fact]
    public void More_rewards_than_cells_show_as_many_as_fit_and_a_short_last_row_sits_in_the_middle()
    {
        // One reward more than there are cells. The six expected texts end at "$600", so the
        // seventh, "$700", is left out without an error.
        var many = Enumerable.Range(1, RewardPopup.CellCount + 1).Select(i => Gold(i * 100)).ToList();
        var popup = Open(many);
        Assert.All(popup.rewardUIs, cell => Assert.True(cell.Node.ActiveSelf));
        Assert.Equal(["$100", "$200", "$300", "$400", "$500", "$600"], popup.rewardUIs.Select(c => c.valLabel!.Text));

        // Five: two rows, the second of two cells centred under the three.
        Manager.CloseWindow(popup.Node);
        popup = Open(many.Take(5).ToList());
        Assert.False(popup.rewardUIs[5].Node.ActiveSelf);
        // With three cells to a row, indexes 3 and 4 are the second row. Their positions are
        // mirrored around 0 when the row is centred, so their average must be 0.
        var left = popup.rewardUIs[3].Node.LocalPosition2.X;
        var right = popup.rewardUIs[4].Node.LocalPosition2.X;
        Assert.Equal(0, (left + right) / 2, 3);
        // Y grows upwards, so the smaller value means the second row lies below the first.
        Assert.True(popup.rewardUIs[3].Node.LocalPosition2.Y < popup.rewardUIs[0].Node.LocalPosition2.Y);
        Picture("reward-five");
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("back")]
    public void Taking_the_rewards_closes_the_popup_then_runs_what_the_caller_chained_and_its_end_runs_after_the_slide(string how)
    {
        var popup = Open(Gold(10));
        var order = new List<string>();
        // The entry tells whether the window was still open when the callback ran. Expecting plain
        // "ok" below therefore checks that the popup closes first.
        popup.SetCallBack(() => order.Add(Manager.ContainsWindow(popup.Node) ? "ok while open" : "ok"));
        popup.SetRemoveCallBack(() => order.Add("removed"));

        if (how == "ok")
            Host.Tap(Part(popup.Node, "Content/Ok"));
        else
            Host.Key(Key.Back);
        // Checked before any more time is run, so the removal callback must not have come yet. It
        // arrives within the next 0.6 seconds, when the node is destroyed too.
        Assert.Equal(["ok"], order);
        Advance(0.6);
        Assert.Equal(["ok", "removed"], order);
        Assert.True(popup.Node.IsDestroyed);
    }
}
