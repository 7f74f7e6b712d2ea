namespace GlowTrail.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IOperatingSystem
{
    /// <summary>An identifier for advertising; a random local one on the desktop.</summary>
    string AdvertisingId { get; }

    /// <summary>A stable identifier of this installation.</summary>
    string DeviceUniqueId { get; }

    bool IsNetworkReachable { get; }

    string? GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Opens a web or mail address in the user's own program. False when nothing could.</summary>
    bool OpenUrl(string url);

    string DeviceModel { get; }

    string OperatingSystemName { get; }

    string ApplicationVersion { get; }

    /// <summary>A folder for files that may be thrown away (downloads, caches).</summary>
    string TemporaryCachePath { get; }

    /// <summary>The device's language, as a culture name such as "ko-KR"; empty when unknown.</summary>
    string SystemLanguage { get; }

    /// <summary>The display may go dark after a while (false keeps it awake).</summary>
    void SetScreenSaverAllowed(bool allowed);

    /// <summary>The screen's safe area in pixels, origin at the bottom-left.</summary>
    Rect SafeArea { get; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    void Quit();
}
