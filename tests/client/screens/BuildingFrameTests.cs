using Quorval;

namespace GlowTrail.Client.Tests.Screens;

public sealed class BuildingFrameTests : BuildingScreenTest
{
    [Fact]
    public void Frames_in_which_figures_only_walk_work_and_gauges_run_allocate_nothing()
    {
        // Rooms without coaches: gauges fill and wait, nothing is collected on its own.
        StartGame(() =>
        {
            Saves.Late();
            foreach (var room in QVRecord.building.hasRooms)
                if (room.equipTrainer is { } coach)
                    coach.MountRoom(null, 0, true);
        });
        // Half size keeps the frames quick; the same paths run.
        Host.Resize(320, 568);
        Screen.SetTarget(-400);
        Host.Advance(2);
        Host.Draw();

        // A figure that picks its next step starts a new animation, which is a change; a frame that
        // only animates allocates nothing, so the least of several short runs is zero.
        var least = long.MaxValue;
        for (var run = 0; run < 8; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var f = 0; f < 6; f++)
            {
                Host.Frame();
                Host.Draw();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
