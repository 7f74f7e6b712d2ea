/*
 * Checks that a scene asked to unload unused assets waits for the end of the frame: the request
 * alone leaves the loaded count at 1, the next Tick takes it to 0, and a string still held comes
 * back as the same object.
 */
using System.Text;

namespace GlowTrail.Engine.Tests;

public sealed class ReleaseUnusedTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void A_requested_release_empties_the_cache_at_the_frame_end_and_what_is_still_held_comes_back_as_it_was()
    {
        PackagedResources.Add("notes/hello", Encoding.UTF8.GetBytes("hello"));
        var held = PackagedResources.ReadText("notes/hello");
        Assert.Equal(1, PackagedResources.LoadedCount);
        var clock = new ManualClock();
        using var scene = new Scene(clock);

        scene.RequestUnloadUnusedAssets();
        Assert.Equal(1, PackagedResources.LoadedCount);
        clock.Advance(0.016);
        scene.Tick();

        Assert.Equal(0, PackagedResources.LoadedCount);
        Assert.Same(held, PackagedResources.ReadText("notes/hello"));
        Assert.Equal(1, PackagedResources.LoadedCount);
    }
}
