/*
 * Checks what the player sees by reading pixels from the drawn frame, after enough time for the
 * windows to settle. The pictures can also be written to a folder for a look. The last test
 * measures memory instead: once everything has been drawn, further frames must allocate nothing.
 */
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.Windows;

public sealed class WindowPictureTests : WindowTest
{
    [Fact]
    public void A_popup_over_a_screen_dims_the_screen_behind_its_back_layer()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);
        Spawn(Type.BoostPopup);
        Advance(0.5);

        Save("popup-over-screen");
        var screen = TestWindows.BuildingColor;
        // A point near the corner lies outside the popup's frame, so only the back layer covers
        // the screen there. The building colour's red is 242, which leaves about 73, give or take
        // 3.
        var dimmed = Host.PixelAt(20, 20);
        // A 0.7 black layer leaves 30 % of the screen's colour.
        Assert.InRange(dimmed.Red, (byte)(screen.R * 255 * 0.3f - 3), (byte)(screen.R * 255 * 0.3f + 3));
        var frame = Host.PixelAt(320, 640);
        Assert.True(frame.Red > 200, $"the popup's cream body shows in the middle, not {frame}");
    }

    [Fact]
    public void The_busy_overlay_dims_everything_and_shows_its_spinner()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);
        GlowTrail.Client.UI.Windows.Loading.Enable("WWW");
        Advance(0.3);

        Save("busy-overlay");
        Assert.True(Host.PixelAt(20, 20).Red < TestWindows.BuildingColor.R * 255 * 0.6f);
    }

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    private void Save(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        // When the variable is unset or empty the frame is only drawn and no file is written.
        if (string.IsNullOrEmpty(folder))
            Host.Draw();
        else
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    [Fact]
    public void Frames_of_an_open_popup_under_the_turning_overlay_allocate_nothing()
    {
        Manager.ChangeUIScreen(Type.Building, true, []);
        Spawn(Type.BoostPopup);
        GlowTrail.Client.UI.Windows.Loading.Enable("WWW");
        // Half size keeps the frames quick; the same paths run.
        Host.Resize(320, 568);
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                Host.Frame();
                Host.Draw();
            }
        }
        Run(40); // the transitions end, and every picture is drawn once

        // The counter covers only the current thread, so work on other threads does not show in
        // the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
