using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Floating;

/// <summary>
/// The game's floating message and dropped present from their real templates and the pool: the
/// message rises, swells and fades in a second and is pooled again, or at once when hidden; the
/// present hops to one side at half height until 0.6 s, bounces to rest, is picked up with its
/// sounds and end animation, and is pooled again.
/// </summary>
public sealed class FloatingEffectTests : UiTest
{
    public FloatingEffectTests()
    {
        ClientTemplates.RegisterAll();
        PackagedResources.LoadSprites();
        Host.Frame();
    }

    private static EffectObjectPool Pool => EffectObjectPool.Instance!;

    private T Show<T>(string key, Vector2 at, Action? end = null) where T : EffectObject =>
        (T)Pool.ShowObject_LocalPosition(key, Root, new Vector3(at, 0), true, end)!;

    [Fact]
    public void A_message_rises_swells_and_fades_in_a_second_then_goes_back_to_the_pool_once()
    {
        var ended = 0;
        var message = Show<MessageEffect>(FloatingTextTemplates.Message, new Vector2(0, 100), () => ended++);
        var text = message.text!;
        Assert.Equal(0, text.Color.A);
        message.StartMessageAnimate(1234);
        Assert.Equal("1234", text.Text);

        Advance(0.5);
        var rise = message.rise;
        Assert.Equal(RiseAnimation.Height * rise.posionCurve.Evaluate(0.5f), text.Node.LocalPosition.Y, 0.02f);
        Assert.Equal(rise.scaleCurve.Evaluate(0.5f) * message.defaultScale.X, message.Node.LocalScale.X, 0.05f);
        Assert.Equal(rise.alphaCurve.Evaluate(0.5f), text.Color.A, 0.02f);

        Advance(0.55);
        Assert.False(message.isShow);
        Assert.Equal(1, ended);
        Assert.Equal(EffectObject.ParkedPosition, message.Node.LocalPosition);
        Assert.Equal(RiseAnimation.Height, text.Node.LocalPosition.Y, 0.02f);
        Assert.Equal(0, text.Color.A, 0.02f);

        // Shown again, it starts from the ground, unseen, with its colour kept.
        var again = Show<MessageEffect>(FloatingTextTemplates.Message, Vector2.Zero);
        Assert.Same(message, again);
        Assert.Equal(Vector3.Zero, text.Node.LocalPosition);
        Assert.Equal(0, text.Color.A);
        Assert.Equal(Color.White.WithAlpha(0), text.Color);
    }

    [Fact]
    public void A_message_hidden_mid_rise_stops_where_it_is_and_is_pooled_at_once()
    {
        var message = Show<MessageEffect>(FloatingTextTemplates.Message, Vector2.Zero);
        message.StartMessageAnimate("Nice!");
        Advance(0.3);
        var height = message.text!.Node.LocalPosition.Y;
        message.HideObject();
        Assert.False(message.isShow);
        Advance(1);
        Assert.Equal(height, message.text.Node.LocalPosition.Y);
        Assert.Same(message, Show<MessageEffect>(FloatingTextTemplates.Message, Vector2.Zero));
    }

    [Fact]
    public void A_present_hops_aside_at_half_height_until_its_path_steps_up_then_bounces_to_rest_and_is_picked_up()
    {
        var drop = Show<DropEffect>(FloatingTextTemplates.DropItem, new Vector2(0, -200));
        var item = drop.item!;
        drop.StartDropItem(null);
        Assert.Equal(1, Host.Sounds.StartCount("effect/" + DropEffect.ReadySound));
        Assert.Equal(DropEffect.IdleAnimation, drop.skeleton!.AnimationState.GetCurrent(0)!.AnimationName);

        // The routine's first step came with the start; each frame adds one frame time.
        var dt = (float)Host.FrameSeconds;
        var heights = new List<(float Time, float Share)>();
        var xs = new List<float>();
        var timer = dt;
        for (var frame = 0; frame < 120 && drop.skeleton.AnimationState.GetCurrent(0)!.AnimationName == DropEffect.IdleAnimation; frame++)
        {
            var jump = EffectObject._EaseJump(timer);
            if (jump > 0.05f)
                heights.Add((timer, item.LocalPosition.Y / jump));
            xs.Add(item.LocalPosition.X);
            Host.Frame();
            timer += dt;
        }
        Assert.Equal(DropEffect.EndAnimation, drop.skeleton.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(1, Host.Sounds.StartCount("effect/" + DropEffect.GetSound));

        // Height over the jump curve is the upward force: half of it up to 0.6 s, all of it after.
        var early = heights.Where(h => h.Time <= DropEffect.HalfHopSeconds).Select(h => h.Share).ToList();
        var late = heights.Where(h => h.Time > DropEffect.HalfHopSeconds + dt).Select(h => h.Share).ToList();
        Assert.NotEmpty(early);
        Assert.NotEmpty(late);
        Assert.InRange(early.Min(), 0.5f * 0.2f * 0.8f - 0.001f, 0.5f * 0.3f * 0.8f + 0.001f);
        Assert.Equal(early.Min(), early.Max(), 0.001f);
        Assert.All(late, share => Assert.Equal(2 * early[0], share, 0.001f));
        // Sideways at one steady pace, one way.
        var pace = (xs[^1] - xs[0]) / ((xs.Count - 1) * dt);
        Assert.InRange(MathF.Abs(pace), 0.1f * 1.5f - 0.001f, 0.3f * 1.5f + 0.001f);

        Advance(drop.skeleton.FindAnimation(DropEffect.EndAnimation)!.Duration + 0.05);
        Assert.False(drop.isShow);
        Assert.Equal(EffectObject.ParkedPosition, drop.Node.LocalPosition);
    }

    [Fact]
    public void Presents_hop_out_over_the_floor()
    {
        var floor = Root.AddChild(new Node("Floor").At(0, -300));
        floor.AddComponent(new Sprite { Width = 640, Height = 24, Color = Color.FromHex("b9794a") });
        var drops = new List<DropEffect>();
        for (var i = 0; i < 3; i++)
        {
            var drop = Show<DropEffect>(FloatingTextTemplates.DropItem, new Vector2(-180 + i * 180, -288));
            drop.StartDropItem(null);
            drops.Add(drop);
            Advance(0.15);
        }
        SavePicture("drop-presents");
        Assert.All(drops, d => Assert.True(d.isShow));
    }
}
