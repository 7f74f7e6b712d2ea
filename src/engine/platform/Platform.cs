namespace GlowTrail.Engine;

/// <summary>The host's services, set once at start by the desktop or by a test host.</summary>
public static class Platform
{
    private static IOperatingSystem? s_os;
    private static IAudioSink? s_audio;
    private static ITextInputHost? s_textInput;
    private static WebClient? s_web;
    private static IAdService? s_ads;
    private static IConsentService? s_consent;
    private static IPushService? s_push;
    private static IGameService? s_gameService;

    static Platform() => StaticState.Register(() =>
    {
        s_os = null;
        s_audio = null;
        s_textInput = null;
        s_web?.Dispose();
        s_web = null;
        SaveFile = null;
        s_ads = null;
        s_consent = null;
        s_push = null;
        s_gameService = null;
    });

    public static IOperatingSystem OS
    {
        get => s_os ?? throw new InvalidOperationException("No host has set the operating-system services.");
        set => s_os = value;
    }

    public static bool HasOS => s_os != null;

    /// <summary>Where the mixed sound goes.</summary>
    public static IAudioSink Audio
    {
        get => s_audio ?? throw new InvalidOperationException("No host has set the audio output.");
        set => s_audio = value;
    }

    public static bool HasAudio => s_audio != null;

    /// <summary>The keyboard or input method that fields ask for while they have focus.</summary>
    public static ITextInputHost TextInput
    {
        get => s_textInput ?? throw new InvalidOperationException("No host has set the text input.");
        set => s_textInput = value;
    }

    public static bool HasTextInput => s_textInput != null;

    /// <summary>HTTP requests whose results arrive on the main loop.</summary>
    public static WebClient Web
    {
        get => s_web ?? throw new InvalidOperationException("No host has set the web client.");
        set => s_web = value;
    }

    public static bool HasWeb => s_web != null;

    /// <summary>The file the preferences live in; null where they live elsewhere (in memory, in tests).</summary>
    public static ISaveFile? SaveFile { get; set; }

    /// <summary>Rewarded, interstitial and banner ads.</summary>
    public static IAdService Ads
    {
        get => s_ads ?? throw new InvalidOperationException("No host has set the ads service.");
        set => s_ads = value;
    }

    public static bool HasAds => s_ads != null;

    /// <summary>The consent dialog that comes before any ad.</summary>
    public static IConsentService Consent
    {
        get => s_consent ?? throw new InvalidOperationException("No host has set the consent service.");
        set => s_consent = value;
    }

    public static bool HasConsent => s_consent != null;

    public static IPushService Push
    {
        get => s_push ?? throw new InvalidOperationException("No host has set the push service.");
        set => s_push = value;
    }

    public static bool HasPush => s_push != null;

    /// <summary>Sign-in and the leaderboard.</summary>
    public static IGameService GameService
    {
        get => s_gameService ?? throw new InvalidOperationException("No host has set the game service.");
        set => s_gameService = value;
    }

    public static bool HasGameService => s_gameService != null;
}
