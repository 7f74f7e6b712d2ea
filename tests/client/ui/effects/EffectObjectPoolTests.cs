/*
 * Exercises the effect pool through its public calls: requesting effects by template key, placing
 * them, hiding them back into the idle list, and letting idle ones expire. The constructor
 * registers the "spark" skeleton template, and tests then compare the active and idle lists, node
 * parents and effect counts. Time moves only through Frame and Advance, so effects shown and
 * hidden with no step between them cannot finish by themselves. Tests that need other templates
 * register them before requesting them.
 */
using System.Numerics;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Effects;

public sealed class EffectObjectPoolTests : EffectTest
{
    /// <summary>
    /// The base constructor has already started the host and parsed Rig when this runs. The
    /// template names no start animation and does not loop.
    /// </summary>
    public EffectObjectPoolTests() => RegisterSkeleton("spark");

    [Fact]
    public void Switched_off_effects_are_neither_made_nor_shown_and_the_choice_is_kept()
    {
        // The setter's value has to reach the preferences store. Frame commits the preferences, so
        // the stored 0 can be read back at the end.
        Pool.isOnEffect = false;
        Frame();

        Assert.Null(Pool.ShowObject("spark", true, null));
        Assert.Null(Pool.ShowObject("spark", Place(), Vector3.Zero, false, true, null));
        Assert.Null(Pool.ShowObject_LocalPosition("spark", Place(), Vector3.Zero, true, null));
        Assert.Equal(0, Pool.GetEffectCount("spark"));
        Assert.Equal(0, Store.LoadAll()[EffectObjectPool.EffectIsOnKey].Integer);
    }

    [Fact]
    public void A_pool_that_wakes_on_a_save_with_effects_off_shows_none_from_its_first_request()
    {
        // Written before this test first reads Pool, so the very first request already has to obey
        // the stored 0.
        Preferences.SetInt(EffectObjectPool.EffectIsOnKey, 0);

        Assert.Null(Pool.ShowObject("spark", true, null));
        Assert.False(Pool.isOnEffect);
    }

    [Fact]
    public void Effects_are_reused_oldest_idle_first_and_only_made_when_asked()
    {
        // With nothing idle, no cache count and a false create flag, there is nothing to hand out
        // and the result is null.
        Assert.Null(Pool.ShowObject("spark", false, null));

        var first = Pool.ShowObject("spark", true, null)!;
        var second = Pool.ShowObject("spark", true, null)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, Pool.activeEffectDic["spark"].Count);

        // Hiding order sets reuse order. Second is hidden first, so it stands at the front of the
        // idle list and the next request takes it.
        second.HideObject();
        first.HideObject();
        Assert.Empty(Pool.activeEffectDic["spark"]);
        Assert.Equal([second, first], Pool.idleEffectDic["spark"]);

        Assert.Same(second, Pool.ShowObject("spark", false, null));
        // A true create flag still prefers an idle effect, so the count stays at 2 instead of
        // growing to 3.
        Assert.Same(first, Pool.ShowObject("spark", true, null));
        Assert.Equal(2, Pool.GetEffectCount("spark"));
    }

    [Fact]
    public void An_effect_waits_parked_until_its_caller_places_it_and_goes_back_when_hidden()
    {
        var effect = Pool.ShowObject("spark", true, null)!;
        Assert.Equal(EffectObjectPool.HolderName, effect.Node.Parent!.Name);
        Assert.Equal(EffectObject.ParkedPosition, effect.Node.LocalPosition);

        var place = Place();
        // The place is scaled by 3 while the effect keeps a local scale of 1, so it takes its size
        // from its parent rather than cancelling it out.
        place.LocalScale = new Vector2(3, 3);
        // The effect from the first request is still active, so this call makes another and the
        // variable moves on to it.
        effect = Pool.ShowObject_LocalPosition("spark", place, new Vector3(10, 20, 0), true, null)!;
        Assert.Same(place, effect.Node.Parent);
        Assert.Equal(new Vector3(10, 20, 0), effect.Node.LocalPosition);
        Assert.Equal(Vector2.One, effect.Node.LocalScale);

        var ended = 0;
        effect.SetEndAction(() => ended++);
        effect.HideObject();
        // The second call must do nothing: an end action that ran again would leave ended at 2.
        effect.HideObject();
        Assert.Equal(1, ended);
        Assert.Equal(EffectObjectPool.HolderName, effect.Node.Parent!.Name);
        Assert.Equal(EffectObject.ParkedPosition, effect.Node.LocalPosition);
    }

    [Fact]
    public void The_placed_form_sets_the_world_position_and_mirrors_when_reversed()
    {
        // The parent's offset tells world from local placement. At world (130, 40) under (100,
        // 50), a position wrongly taken as local would land on (230, 90).
        var place = Place().At(100, 50);
        var effect = Pool.ShowObject("spark", place, new Vector3(130, 40, 0), true, true, null)!;

        Assert.Equal(new Vector2(130, 40), effect.Node.Position2);
        Assert.Same(place, effect.Node.Parent);
        Assert.Equal(new Vector2(-1, 1), effect.Node.LocalScale);

        // A template scale other than 1 shows that an unreversed effect keeps its own scale. With
        // a null parent the effect stays under the pool's holder yet still takes the world
        // position.
        Templates.Register(EffectObject.TemplateFolder + "big", () =>
        {
            var node = new Node("big") { LocalScale = new Vector2(2, 2) };
            SkeletonAnimation.AddTo(node, Rig);
            return node;
        });
        var loose = Pool.ShowObject("big", null, new Vector3(-20, 30, 0), false, true, null)!;
        Assert.Equal(new Vector2(-20, 30), loose.Node.Position2);
        Assert.Equal(new Vector2(2, 2), loose.Node.LocalScale);
        Assert.Equal(EffectObjectPool.HolderName, loose.Node.Parent!.Name);
    }

    [Fact]
    public void An_idle_effect_is_destroyed_after_a_minute_of_game_time_and_the_next_request_makes_a_new_one()
    {
        var effect = Pool.ShowObject("spark", true, null)!;
        effect.HideObject();

        // One second short of the limit, then two more, so the two checks lie on either side of
        // it.
        Advance(EffectObjectPool.AUTO_DESTORY_SECOND - 1);
        Assert.False(effect.IsDestroyed);
        Advance(2);
        Assert.True(effect.IsDestroyed);
        Assert.Equal(0, Pool.GetEffectCount("spark"));

        var next = Pool.ShowObject("spark", true, null);
        Assert.NotNull(next);
        Assert.NotSame(effect, next);
    }

    [Fact]
    public void A_shown_effect_is_never_destroyed_for_idleness()
    {
        // The template has to loop. A one-shot would hide itself, become idle and then rightly
        // expire, which would prove nothing about shown effects.
        RegisterParticles("glow", 1, 1, looping: true);
        var effect = Pool.ShowObject("glow", true, null)!;
        Advance(EffectObjectPool.AUTO_DESTORY_SECOND * 2);
        Assert.False(effect.IsDestroyed);
        Assert.True(effect.isShow);
    }

    [Fact]
    public void An_effect_switched_off_with_its_window_hides_itself_when_the_window_shows_again()
    {
        var window = Place("window");
        var ended = 0;
        var effect = Pool.ShowObject_LocalPosition("spark", window, Vector3.Zero, true, () => ended++)!;

        // Switching the parent off marks the effect invalid but leaves it shown. It goes back to
        // the idle list when the parent is switched on again, and its end action has run once by
        // then.
        window.SetActive(false);
        Assert.True(effect.invalidEffect);
        Assert.True(effect.isShow);

        window.SetActive(true);
        Assert.False(effect.isShow);
        Assert.Equal(1, ended);
        Assert.Contains(effect, Pool.idleEffectDic["spark"]);
    }

    [Fact]
    public void A_destroyed_window_takes_its_effect_out_of_both_lists()
    {
        var window = Place("window");
        Pool.ShowObject_LocalPosition("spark", window, Vector3.Zero, true, null);
        Node.Destroy(window);
        // The count is read a frame later, so the check covers removal by the end of that frame
        // and not at the Destroy call itself.
        Frame();

        Assert.Equal(0, Pool.GetEffectCount("spark"));
    }

    [Fact]
    public void Without_a_pool_a_hidden_effect_is_destroyed()
    {
        var effect = Pool.ShowObject("spark", true, null)!;
        // Moved out of the pool's holder first, so that destroying the pool's node does not take
        // the effect along and HideObject still has a live effect to act on.
        effect.Node.SetParent(Place(), keepWorld: false);
        Node.Destroy(Pool.Node);
        Frame();

        effect.HideObject();
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Cache_counts_make_effects_ahead_keep_them_alive_and_allow_twice_as_many()
    {
        // The true flag makes the given count replace the old one, and with -1 as the last
        // argument as many effects are made as the cache count says.
        Pool.ChangeCacheCount([EffectObjectPool.CreateCacheEffectInfo("spark", 2)], true, -1);
        Assert.Equal(2, Pool.GetEffectCount("spark"));

        // Up to twice the cache count without asking to create.
        var shown = new List<EffectObject>();
        // Five requests are one more than the limit of 2 * 2. Two take the effects made ahead, two
        // make new ones, and the fifth gets null.
        for (var i = 0; i < 5; i++)
            if (Pool.ShowObject("spark", false, null) is { } e)
                shown.Add(e);
        Assert.Equal(4, shown.Count);

        foreach (var e in shown)
            e.HideObject();
        Advance(EffectObjectPool.AUTO_DESTORY_SECOND + 1);
        // Above the cache count an idle effect goes at its check; at it, the rest stay.
        Assert.Equal(2, Pool.GetEffectCount("spark"));
        // Three more periods pass without loss, so effects within the cache count do not expire
        // later either.
        Advance(EffectObjectPool.AUTO_DESTORY_SECOND * 3);
        Assert.Equal(2, Pool.GetEffectCount("spark"));

        // The false flag adds to the old count, 2 + 1 = 3, and the 4 raises the number of existing
        // effects from 2 to 4, beyond the cache count.
        Pool.ChangeCacheCount([new("spark", 1)], false, 4);
        Assert.Equal(3, Pool.GetCacheCount("spark"));
        Assert.Equal(4, Pool.GetEffectCount("spark"));
        // Setting a negative count removes the entry, so the count reads null rather than -1, and
        // creation without being asked is refused again.
        Pool.ChangeCacheCount([new("spark", -1)], true, -1);
        Assert.Null(Pool.GetCacheCount("spark"));
        Assert.False(Pool.CheckCreate("spark"));
    }

    [Fact]
    public void A_missing_template_gives_no_effect_and_a_template_decides_the_effect_class()
    {
        RegisterParticles("sparks", 1, 0.5f, looping: false);
        // This template exists but has neither a skeleton nor a particle system, so no effect
        // class fits it. The request gives null and nothing is counted under its key.
        Templates.Register(EffectObject.TemplateFolder + "nothing", () => new Node("nothing"));

        Assert.Null(Pool.ShowObject("missing", true, null));
        Assert.Null(Pool.ShowObject("nothing", true, null));
        Assert.Null(Pool.ShowObject("", true, null));
        Assert.IsType<SkeletonEffect>(Pool.ShowObject("spark", true, null));
        Assert.IsType<ParticleEffect>(Pool.ShowObject("sparks", true, null));
        Assert.Equal(0, Pool.GetEffectCount("nothing"));
    }
}
