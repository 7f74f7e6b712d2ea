using System.Numerics;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Follow;

/// <summary>
/// Speech bubbles over a trainee of the figure rig, from the game's own bubble template: a bubble
/// pops up over the head, holds, pops away and is pooled again; it waits for a target out of view;
/// the pool hands out, grows when asked and takes every bubble back.
/// </summary>
public sealed class SpeechBubbleTests : UiTest
{
    /// <summary>The top of the figure's head above its feet, at the figure's own size.</summary>
    private const float HeadTop = 150;

    private readonly Camera _camera;
    private readonly Node _figure;
    private readonly Node _head;

    public SpeechBubbleTests()
    {
        ClientTemplates.RegisterAll();
        PackagedResources.LoadSprites();
        _camera = Root.Parent!.GetComponent<Camera>()!;
        _figure = Root.AddChild(new Node("Figure").At(-60, -260));
        _figure.LocalScale = new Vector2(1.6f, 1.6f);
        var model = Templates.Find(UnitModels.TemplatePath("trainee"))!.Build();
        var skeleton = model.GetComponent<SkeletonAnimation>()!;
        skeleton.Skeleton.SetSkin("singer_2");
        skeleton.Skeleton.SetToSetupPose();
        _figure.AddChild(model);
        _head = _figure.AddChild(new Node("Head").At(0, HeadTop));
        Manager.Init(_camera, _camera);
        Host.Frame();
    }

    private static FollowUIManager Manager => FollowUIManager.Instance!;

    private static float AlphaOf(HUDLabel bubble) => bubble.label!.Alpha;

    [Fact]
    public void A_bubble_pops_up_over_the_head_holds_its_time_pops_away_and_waits_in_the_pool_again()
    {
        var bubble = Manager.ShowLabel(_head, false, "Let's hit\nthe high notes!", 2, false, null)!;
        Assert.Contains(bubble, Manager.mActiveLabelPool);
        Assert.Equal(Manager.cacheCount - 1, Manager.mLabelPool.Count);
        Assert.True(Manager.CheckTargetMessageActive(_head));

        Advance(0.5);
        Assert.Equal(1, bubble.Node.LocalScale.X, 0.05f);
        Assert.Equal(1, AlphaOf(bubble), 0.01f);
        // Kept over the head, and the box wraps the two lines with room to spare.
        Assert.Equal(Host.PixelOf(_head), Host.PixelOf(bubble.Node));
        Assert.True(bubble.messageBox!.Height > bubble.label!.PrintedHeight);
        SavePicture("speech-bubble");

        Advance(2.2);
        Assert.True(bubble.isShow);
        Assert.Equal(1, bubble.Node.LocalScale.X, 0.05f);
        Advance(0.5);
        Assert.False(bubble.isShow);
        Assert.False(bubble.Node.ActiveSelf);
        Assert.Equal(FollowUIManager.ParkedPosition, bubble.Node.LocalPosition);
        Assert.Equal(Manager.cacheCount, Manager.mLabelPool.Count);
        Assert.Empty(Manager.mActiveLabelPool);
    }

    [Fact]
    public void A_flipped_bubble_hangs_its_tail_on_the_other_side()
    {
        var left = Manager.ShowLabel(_head, false, "Hi!", 1, false, null)!;
        var right = Manager.ShowLabel(_head, true, "Hi!", 1, false, null)!;
        Assert.Equal(-1, right.messageBox!.Node.LocalScale.X);
        Assert.Equal(1, left.messageBox!.Node.LocalScale.X);
        Assert.True(left.tail!.Node.LocalPosition.X < 0);
        Assert.Equal(-left.tail.Node.LocalPosition.X, right.tail!.Node.LocalPosition.X);
        // The short word keeps the smallest box.
        Assert.True(left.messageBox.Width >= 84 && left.messageBox.Height >= 60);
    }

    [Fact]
    public void A_bubble_for_a_target_out_of_view_stays_unseen_until_the_target_comes_into_view()
    {
        _figure.LocalPosition = new Vector3(0, 2000, 0);
        var bubble = Manager.ShowLabel(_head, false, "Over here!", 1, false, null)!;
        Advance(3);
        Assert.True(bubble.isShow);
        Assert.Equal(0, AlphaOf(bubble));

        _figure.LocalPosition = new Vector3(0, -260, 0);
        Advance(0.5);
        Assert.Equal(1, AlphaOf(bubble), 0.01f);
        Advance(1.6);
        Assert.False(bubble.isShow);
    }

    [Fact]
    public void The_pool_hands_out_its_bubbles_grows_only_when_asked_and_takes_every_one_back()
    {
        var other = Root.AddChild(new Node("Other").At(200, 0));
        var shown = Enumerable.Range(0, Manager.cacheCount).Select(i => Manager.ShowLabel(i < 3 ? other : _head, false, "La", 5, false, null)).ToList();
        Assert.All(shown, Assert.NotNull);
        Assert.Null(Manager.ShowLabel(_head, false, "La", 5, false, null));
        var extra = Manager.ShowLabel(_head, false, "La", 5, true, null);
        Assert.NotNull(extra);
        // Each bubble made later draws above the ones before it.
        Assert.True(shown[^1]!.label!.Depth > shown[0]!.label!.Depth);

        Manager.HideMessageForTarget(other);
        Assert.False(Manager.CheckTargetMessageActive(other));
        Assert.True(Manager.CheckTargetMessageActive(_head));
        Assert.Equal(3, Manager.mLabelPool.Count);

        Manager.HideAllLabel();
        Assert.Empty(Manager.mActiveLabelPool);
        Assert.Equal(Manager.cacheCount + 1, Manager.mLabelPool.Count);
        Assert.All(Manager.mLabelPool, b => Assert.Equal(FollowUIManager.ParkedPosition, b.Node.LocalPosition));
    }
}
