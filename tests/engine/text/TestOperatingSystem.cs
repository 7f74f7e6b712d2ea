/*
 * Stands in for the platform with fixed answers, so tests do not depend on the machine they run
 * on; the language comes from the constructor and the clipboard is a plain property in memory.
 */
namespace GlowTrail.Engine.Tests;

/// <summary>An operating system that tells its language and keeps a clipboard.</summary>
internal sealed class TestOperatingSystem(string systemLanguage) : IOperatingSystem
{
    public string AdvertisingId => "test-ad-id";
    public string DeviceUniqueId => "test-device";
    public bool IsNetworkReachable => false;
    /// <summary>
    /// Null until something is copied; tests can also set or read it directly.
    /// </summary>
    public string? Clipboard { get; set; }
    public string? GetClipboardText() => Clipboard;
    public void SetClipboardText(string text) => Clipboard = text;
    /// <summary>
    /// Refuses without opening anything.
    /// </summary>
    public bool OpenUrl(string url) => false;
    public string DeviceModel => "test";
    public string OperatingSystemName => "test";
    public string ApplicationVersion => "1.0.0";
    public string TemporaryCachePath => Path.GetTempPath();
    public string SystemLanguage => systemLanguage;
    public void SetScreenSaverAllowed(bool allowed) { }
    public Rect SafeArea => new(0, 0, 640, 1136);
    public void Quit() { }
}
