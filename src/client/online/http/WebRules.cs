/// <summary>
/// The rules that every request of the game keeps, whichever client sends it: an address is secure
/// HTTP, or plain HTTP to this machine only, since anything else on the way could read or change
/// it; and a request's time runs on the monotonic clock, so that a device clock set back or forth
/// by hand neither ends a request early nor lets it run on.
/// </summary>
public static class WebRules
{
    /// <summary>The error text of a request that was not sent because its address is not secure.</summary>
    public const string InsecureAddressText = "The address must be secure unless the server runs on this machine.";

    /// <summary>A secure address, or plain HTTP to this machine only.</summary>
    public static bool IsAllowedAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>Milliseconds of the engine's monotonic clock, to time requests by.</summary>
    public static long NowMilliseconds() => (long)(Timef.Clock.RealSeconds * 1000);
}
