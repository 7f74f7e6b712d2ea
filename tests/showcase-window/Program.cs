/*
 * Runs the showcase through the desktop launcher and returns its result.
 */
using GlowTrail.Desktop;

namespace GlowTrail.Engine.Showcase;

public static class Program
{
    public static int Main() => Launcher.Run(new ShowcaseEntry());
}
