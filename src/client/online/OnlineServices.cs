using GlowTrail.Client.Online.Local;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online;

/// <summary>
/// The outside services as the game reaches them: what the host set on <see cref="Platform"/>, else
/// the local stand-ins, which draw their own screens and never touch the network.
/// </summary>
public static class OnlineServices
{
    public static IAdService Ads
    {
        get
        {
            if (!Platform.HasAds)
                Platform.Ads = new LocalAds();
            return Platform.Ads;
        }
    }

    public static IConsentService Consent
    {
        get
        {
            if (!Platform.HasConsent)
                Platform.Consent = new LocalConsent();
            return Platform.Consent;
        }
    }

    public static IPushService Push
    {
        get
        {
            if (!Platform.HasPush)
                Platform.Push = new LocalPush();
            return Platform.Push;
        }
    }

    public static IGameService GameService
    {
        get
        {
            if (!Platform.HasGameService)
                Platform.GameService = new LocalGameService();
            return Platform.GameService;
        }
    }
}
