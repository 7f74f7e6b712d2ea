namespace GlowTrail.Desktop;

public static class Program
{
    /// <summary>The game's own entry takes the backdrop's place here once the client has one.</summary>
    public static int Main() => Launcher.Run(new BackdropEntry());
}
