/*
 * Follows one trail's point count through moving, standing still, ageing, overflowing, pausing and
 * clearing. The steps build on each other, so the order and length of the frames matter.
 */
namespace GlowTrail.Engine.Tests;

public sealed class TrailRendererTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly Scene _scene;

    public TrailRendererTests() => _scene = new Scene(_clock);

    public void Dispose() => _scene.Dispose();

    private void Frame(double seconds = 0.05)
    {
        _clock.Advance(seconds);
        _scene.Tick();
    }

    [Fact]
    public void A_moving_node_leaves_points_that_fade_after_the_trail_time_and_a_still_one_leaves_none()
    {
        var node = _scene.Add(new Node("comet"));
        var trail = node.AddComponent(new TrailRenderer(maxPoints: 8) { Time = 0.5f, MinVertexDistance = 5 });
        Frame();
        Assert.Equal(1, trail.PointCount);
        for (var i = 1; i <= 5; i++)
        {
            node.At(i * 10, 0);
            Frame();
        }
        // One point from the first frame and five from moves of 10 units, each past the minimum
        // distance of 5.
        Assert.Equal(6, trail.PointCount);
        Frame();
        Frame();
        Assert.Equal(6, trail.PointCount); // standing still adds nothing
        // Time is now 0.65 seconds and points last 0.5, so those laid at 0.05 and 0.10 are gone.
        Frame(0.25);
        Assert.True(trail.PointCount < 6);
        Frame(0.3);
        Assert.Equal(1, trail.PointCount); // only where it stands

        // Twenty frames take only 0.2 seconds, too short for these points to age out, so the limit
        // of 8 alone holds the count down.
        for (var i = 0; i < 20; i++)
        {
            node.At(i * 10, 0);
            Frame(0.01);
        }
        Assert.Equal(8, trail.PointCount); // the oldest give way
        trail.Emitting = false;
        node.At(500, 0);
        Frame(0.01);
        Assert.Equal(8, trail.PointCount);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }
}
