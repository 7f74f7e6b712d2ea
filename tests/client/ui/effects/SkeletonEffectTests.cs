/*
 * Checks when a skeleton effect goes back to the pool: after a one-shot, named or queued, but not
 * while it loops, lacks its animation or runs a pop. Times follow from the rig's animations:
 * "animation" lasts 0.5 seconds, "ready" 0.6, "idle" 1 and "end" 0.3. Tests show an effect, choose
 * what it plays, and step the clock to either side of the expected end.
 */
using System.Numerics;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Effects;

public sealed class SkeletonEffectTests : EffectTest
{
    /// <summary>
    /// No start animation is named, so the effect falls back to playing "animation", as the first
    /// test confirms.
    /// </summary>
    public SkeletonEffectTests() => RegisterSkeleton("stamp");

    [Fact]
    public void A_one_shot_returns_to_the_pool_one_frame_after_it_completes()
    {
        var ended = 0;
        var effect = (SkeletonEffect)Pool.ShowObject("stamp", true, () => ended++)!;
        Assert.Equal("animation", effect.skeleton!.AnimationState.GetCurrent(0)!.AnimationName);
        var completedAt = -1;
        // Records the frame in which the animation completes. The loop stops right after that
        // frame, when the effect must still be shown, and one more frame hides it.
        effect.skeleton.AnimationState.Complete += _ => completedAt = Scene.Time.FrameCount;

        while (completedAt < 0)
            Frame();
        Assert.True(effect.isShow);
        Frame();
        Assert.False(effect.isShow);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_looping_or_a_missing_animation_stays_until_it_is_hidden_whatever_an_earlier_show_left_playing()
    {
        RegisterSkeleton("loop", loop: true);
        var looping = (SkeletonEffect)Pool.ShowObject("loop", true, null)!;
        var missing = (SkeletonEffect)Pool.ShowObject("stamp", true, null)!;
        Assert.True(looping.isLoop);
        // Asks for hiding at the end as well, which must have no effect on an animation that
        // loops.
        looping.PlayAnimation("idle", true, true);
        // The new name is used at the next show, hence the hide and the second request. The
        // "animation" run begun by the first show must not end the second one.
        missing.animationName = "nothing";
        missing.HideObject();
        missing = (SkeletonEffect)Pool.ShowObject("stamp", true, null)!;

        Advance(3);
        Assert.True(looping.isShow);
        Assert.True(missing.isShow);
        Assert.Null(missing.PlayAnimation("nothing", false, true));
    }

    [Fact]
    public void A_named_one_shot_shows_and_hides_the_effect_as_the_touch_does()
    {
        var effect = (SkeletonEffect)Pool.ShowObject("stamp", true, null)!;
        // Takes over from the 0.5 second start animation. Still being shown at 0.55 proves that
        // "ready" now sets the end, at 0.6.
        effect.PlayAnimation("ready", false, true);
        Advance(0.55);
        Assert.True(effect.isShow);
        Advance(0.1);
        Assert.False(effect.isShow);

        effect = (SkeletonEffect)Pool.ShowObject("stamp", true, null)!;
        effect.HideObject();
        // Shows the hidden effect directly, without a pool request, under a named animation.
        effect.ShowObject("end", null);
        Advance(0.4);
        Assert.False(effect.isShow);
    }

    [Fact]
    public void A_queued_one_shot_hides_the_effect_after_it_has_played_too()
    {
        var effect = (SkeletonEffect)Pool.ShowObject("stamp", true, null)!;
        // Does not hide the effect when it finishes, which leaves the end to the queued animation.
        // That one ends at 1 + 0.2 + 0.3 = 1.5 seconds, between the checks at 1.3 and 1.6.
        effect.PlayAnimation("idle", false, false);
        effect.AddAnimation("end", false, 0.2f, true);

        Advance(1.3);
        Assert.True(effect.isShow);
        Advance(0.3);
        Assert.False(effect.isShow);
    }

    [Fact]
    public void A_running_pop_decides_the_end_rather_than_the_animation()
    {
        var effect = (SkeletonEffect)Pool.ShowObject_LocalPosition("stamp", Place(), Vector3.Zero, true, null)!;
        effect.StartPopEffect(10, 50, 0.5f, 1, 3f, null);
        // The start animation is over after 0.5 seconds and would have hidden the effect by now if
        // the pop were not running.
        Advance(1);
        Assert.True(effect.isShow);
    }

    [Fact]
    public void Sorting_set_by_the_caller_goes_back_to_the_template_s_when_hidden()
    {
        Templates.Register(EffectObject.TemplateFolder + "sorted", () =>
        {
            var node = new Node("sorted");
            SkeletonAnimation.AddTo(node, Rig);
            // An order other than 0 shows that hiding restores the template's own value and does
            // not merely reset it.
            node.GetComponent<SkeletonRenderer>()!.SortingOrder = 3;
            return node;
        });
        var effect = Pool.ShowObject("sorted", true, null)!;
        var renderer = effect.Node.GetComponent<SkeletonRenderer>()!;

        effect.SetDepth(26);
        effect.SetSortingLayer(2);
        Assert.Equal((2, 26), (renderer.SortingLayer, renderer.SortingOrder));
        effect.HideObject();
        Assert.Equal((0, 3), (renderer.SortingLayer, renderer.SortingOrder));
    }
}
