/*
 * Answers the game's questions about the machine it runs on. The constructor makes the cache
 * folder and reads the model, system name, version and language once, so these stay fixed for the
 * run, while clipboard, network state and surface size are asked for anew at each use. A refusal
 * by SDL to set the clipboard or open an address is logged as a warning, not thrown. Quit only
 * raises QuitRequested, and nothing here ends the process.
 */
using System.Net.NetworkInformation;
using System.Reflection;
using System.Runtime.InteropServices;
using GlowTrail.Engine;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>The machine's services as the game asks for them, over SDL and the .NET runtime.</summary>
internal sealed unsafe class DesktopOperatingSystem : IOperatingSystem
{
    public const string CacheFolderName = "cache";

    private readonly DeviceIdentity _identity;
    private readonly Func<Viewport> _surface;
    private readonly bool _serverIsLocal;

    public DesktopOperatingSystem(string dataFolder, DeviceIdentity identity, Func<Viewport> surface, string serverAddress)
    {
        _identity = identity;
        _surface = surface;
        // Judged once, from the address given here; a later change of server address does not
        // alter it.
        _serverIsLocal = IsLocal(serverAddress);
        TemporaryCachePath = Path.Combine(dataFolder, CacheFolderName);
        // Does nothing when the folder already exists, so files cached by an earlier run stay. A
        // failure leaves the constructor as an exception.
        Directory.CreateDirectory(TemporaryCachePath);
        DeviceModel = ReadDeviceModel();
        // The description is cut at its first space, so "Linux 6.8.0 #1 SMP" gives "Linux", and
        // the version is then added from Environment.OSVersion.
        OperatingSystemName = $"{RuntimeInformation.OSDescription.Split(' ', 2)[0]} {Environment.OSVersion.Version}";
        ApplicationVersion = ReadVersion();
        SystemLanguage = ReadPreferredLocale();
    }

    public bool QuitRequested { get; private set; }

    public string AdvertisingId => _identity.AdvertisingId;

    public string DeviceUniqueId => _identity.DeviceId;

    /// <summary>A server on this machine (or the one started inside the game) is always in reach.</summary>
    public bool IsNetworkReachable => _serverIsLocal || NetworkInterface.GetIsNetworkAvailable();

    public string? GetClipboardText()
    {
        // Asked first, so that a clipboard without text gives null and not an empty string.
        if (!SDL_HasClipboardText())
            return null;
        return SDL_GetClipboardText();
    }

    public void SetClipboardText(string text)
    {
        if (!SDL_SetClipboardText(text))
            Logger.Warning($"The clipboard refused the text: {SDL_GetError()}");
    }

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Logger.Warning($"Not opening \"{url}\": only web and mail addresses are opened.");
            return false;
        }
        if (SDL_OpenURL(url))
            return true;
        Logger.Warning($"No program opened {uri.Scheme} address: {SDL_GetError()}");
        return false;
    }

    public string DeviceModel { get; }

    public string OperatingSystemName { get; }

    public string ApplicationVersion { get; }

    public string TemporaryCachePath { get; }

    public string SystemLanguage { get; }

    public void SetScreenSaverAllowed(bool allowed)
    {
        if (allowed)
            SDL_EnableScreenSaver();
        else
            SDL_DisableScreenSaver();
    }

    /// <summary>
    /// The whole surface counts as safe, with no margins. Its size comes from the delegate on every
    /// read, so the result follows what that reports at the moment.
    /// </summary>
    public Rect SafeArea
    {
        get
        {
            var size = _surface();
            return new Rect(0, 0, size.Width, size.Height);
        }
    }

    public void Quit() => QuitRequested = true;

    private static bool IsLocal(string serverAddress) =>
        string.IsNullOrEmpty(serverAddress)
        || (Uri.TryCreate(serverAddress, UriKind.Absolute, out var uri) && uri.IsLoopback);

    /// <summary>The first of the user's preferred locales as "ko-KR" (or "ko"); empty when SDL knows none.</summary>
    private static string ReadPreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return "";
        try
        {
            for (var i = 0; i < count; i++)
            {
                var language = PtrToStringUTF8(locales[i]->language);
                if (string.IsNullOrEmpty(language))
                    continue;
                var country = PtrToStringUTF8(locales[i]->country);
                return string.IsNullOrEmpty(country) ? language : $"{language}-{country}";
            }
            return "";
        }
        finally
        {
            // The list and its strings are one SDL allocation, so a single free releases them all.
            // It must come after the strings are copied into managed ones, and finally covers
            // every return above.
            SDL_free(locales);
        }
    }

    private static string ReadDeviceModel()
    {
        // Both files must be readable: if either fails, neither is used. Two blank files trim to
        // an empty string and also end at the architecture below.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var vendor = File.ReadAllText("/sys/class/dmi/id/sys_vendor").Trim();
                var product = File.ReadAllText("/sys/class/dmi/id/product_name").Trim();
                var model = $"{vendor} {product}".Trim();
                if (model.Length > 0)
                    return model;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not every machine tells its model; the architecture will do.
            }
        }
        return $"Desktop ({RuntimeInformation.OSArchitecture})";
    }

    private static string ReadVersion()
    {
        var version = typeof(DesktopOperatingSystem).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        // The build appends "+" and the source revision; the player sees the release number.
        var plus = version.IndexOf('+');
        // "1.4.2+3fa9c1" has its plus at index 5 and gives "1.4.2"; without a plus the index is -1
        // and the whole text is kept.
        return plus < 0 ? version : version[..plus];
    }
}
