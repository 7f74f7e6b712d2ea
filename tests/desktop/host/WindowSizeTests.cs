namespace GlowTrail.Desktop.Tests;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 568, 1008)]
    [InlineData(1280, 1024, 536, 952)]
    [InlineData(2560, 1440, 771, 1368)]
    [InlineData(400, 1400, 400, 710)]
    [InlineData(800, 300, 270, 480)]
    public void The_window_is_the_largest_portrait_that_fits(int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), DesktopHost.FitPortrait(usableWidth, usableHeight));
    }
}
