namespace GlowTrail.Engine;

/// <summary>The host's services, set once at start by the desktop or by a test host.</summary>
public static class Platform
{
    private static IOperatingSystem? s_os;

    static Platform() => StaticState.Register(() => s_os = null);

    public static IOperatingSystem OS
    {
        get => s_os ?? throw new InvalidOperationException("No host has set the operating-system services.");
        set => s_os = value;
    }

    public static bool HasOS => s_os != null;
}
