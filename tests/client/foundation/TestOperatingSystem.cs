using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

/// <summary>An operating system with a private cache folder and nothing else.</summary>
public sealed class TestOperatingSystem : IOperatingSystem, IDisposable
{
    public string TemporaryCachePath { get; } = Directory.CreateTempSubdirectory("glowtrail-cache-").FullName;

    public string AdvertisingId { get; set; } = "test-ad-id";
    public string DeviceUniqueId => "test-device";
    /// <summary>Off unless a test switches it on.</summary>
    public bool IsNetworkReachable { get; set; }
    public string DeviceModel => "test";
    public string OperatingSystemName => "test";
    public string ApplicationVersion => "0.0";
    public string SystemLanguage => "en-US";
    public Rect SafeArea { get; set; } = new(0, 0, 640, 1136);

    public string? GetClipboardText() => null;
    public void SetClipboardText(string text) { }
    public bool OpenUrl(string url) => false;
    public void SetScreenSaverAllowed(bool allowed) { }
    /// <summary>How many times the game asked to end.</summary>
    public int QuitRequests { get; private set; }

    public void Quit() => QuitRequests++;

    public void Dispose() => Directory.Delete(TemporaryCachePath, recursive: true);
}
