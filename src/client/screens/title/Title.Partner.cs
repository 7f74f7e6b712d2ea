using System.Globalization;
using System.Text;
using GlowTrail.Client;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The partner's install-completion request: one GET, sent when a title object starts its
/// sequence, with the campaign key and the advertising identifier. Nobody waits for it and its
/// reply is only logged. With no endpoint in the settings nothing is sent.
/// </summary>
public sealed partial class Title
{
    /// <summary>The partner's endpoint; empty sends nothing.</summary>
    public static string URL_IVE => GameSettings.Current.PartnerEndpoint;

    /// <summary>The partner's campaign key, five decimal digits; a setting of the build.</summary>
    public static int CONST_IVE_KEY =>
        int.TryParse(GameSettings.Current.PartnerCampaignKey, NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : 0;

    /// <summary>
    /// The longest partner reply taken: it is only logged, and a short JSON answer is all a partner
    /// sends, so nothing longer is read or parsed on the main loop.
    /// </summary>
    public const int PartnerReplyBytes = 64 * 1024;

    private WebRequest? _partnerRequest;

    /// <summary>Asks the machine for the advertising identifier; the request goes out from its answer.</summary>
    public void SendIVERequset()
    {
        if (!Platform.HasOS)
            return;
        // The desktop's identifier is a local random one and nothing limits its tracking.
        OnAdvertisingId(Platform.OS.AdvertisingId, true, "");
    }

    private void OnAdvertisingId(string advertisingId, bool trackingEnabled, string error)
    {
        Logger.Info("advertisingId " + advertisingId + " " + (trackingEnabled ? "True" : "False") + " " + error);
        StartRoutine(GetRequset(advertisingId));
    }

    private IEnumerator<Wait> GetRequset(string advertiseID)
    {
        var endpoint = URL_IVE;
        if (string.IsNullOrWhiteSpace(endpoint))
        {
            Logger.Info("No partner endpoint is set; the install-completion request is not sent.");
            yield break;
        }
        if (!Platform.HasWeb)
        {
            Logger.Warning("No web client; the install-completion request is not sent.");
            yield break;
        }
        string address;
        try
        {
            var key = CONST_IVE_KEY.ToString(CultureInfo.InvariantCulture);
            address = GeturlAppend(GeturlAppend(endpoint, "ai", key), "av", Uri.EscapeDataString(advertiseID));
            Logger.Warning("Partner request: " + GeturlAppend(GeturlAppend(endpoint, "ai", "…"), "av", Uri.EscapeDataString(advertiseID)));
        }
        catch (UriFormatException)
        {
            Logger.Warning("The partner endpoint is not an address; the install-completion request is not sent.");
            yield break;
        }

        if (!WebRules.IsAllowedAddress(address))
        {
            Logger.Warning("Partner request not sent: " + WebRules.InsecureAddressText);
            yield break;
        }
        var request = _partnerRequest = Platform.Web.Get(address, maxReplyBytes: PartnerReplyBytes);
        try
        {
            while (!request.IsDone)
                yield return Wait.NextFrame;
            if (request.Error != null)
            {
                Logger.Warning("Partner request failed: " + request.Error);
                yield break;
            }
            var reply = new JSONObject(Encoding.UTF8.GetString(request.Bytes));
            Logger.Warning("Partner reply: " + reply);
        }
        finally
        {
            // Abandoned early (the title went away): the request is let go with it.
            if (!request.IsDone)
                request.Abort();
            _partnerRequest = null;
        }
    }

    /// <summary>The partner request in flight, if any.</summary>
    public WebRequest? PartnerRequest => _partnerRequest;

    /// <summary>
    /// <paramref name="url"/> with one more query pair, after the pairs it already has. The value
    /// goes in as given: callers escape what is not the address's own.
    /// </summary>
    public static string GeturlAppend(string url, string key, string value)
    {
        var builder = new UriBuilder(new Uri(url, UriKind.Absolute));
        var pair = string.Format(CultureInfo.InvariantCulture, "{0}={1}", key, value);
        var query = builder.Query;
        builder.Query = query.Length > 1 ? query[1..] + "&" + pair : pair;
        return builder.Uri.AbsoluteUri;
    }
}
