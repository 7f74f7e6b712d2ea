/*
 * Hands a new GameEntry to the launcher, whose result becomes the exit code.
 */
using GlowTrail.Client.Screens;

namespace GlowTrail.Desktop;

public static class Program
{
    public static int Main() => Launcher.Run(new GameEntry());
}
