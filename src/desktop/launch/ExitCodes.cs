namespace GlowTrail.Desktop;

/// <summary>How the game's process ends, for scripts that start it.</summary>
public static class ExitCodes
{
    public const int Quit = 0;

    /// <summary>An error stopped the game; the log says which.</summary>
    public const int Failed = 1;

    public const int NoDisplay = 2;

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The game ended with progress that could not be written.</summary>
    public const int SaveFailed = 4;
}
