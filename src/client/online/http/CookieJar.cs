/// <summary>
/// The one cookie the queued client carries, and the host that set it, both kept in the
/// preferences so that they survive a restart. A cookie is only ever sent back to its own host.
/// </summary>
public static class CookieJar
{
    public const string CookieHostKey = "CookieHost";

    public static void Keep(string cookie, string url)
    {
        if (HostOf(url) is not { } host)
            return;
        PreferenceManager.SetCookieInfo(cookie);
        GlowTrail.Engine.Preferences.SetString(CookieHostKey, host);
    }

    /// <summary>Whether the stored cookie was set by the host of <paramref name="url"/>; never for a cookie of unknown origin.</summary>
    public static bool IsCookieHost(string url)
    {
        var stored = GlowTrail.Engine.Preferences.GetString(CookieHostKey, "");
        return stored.Length > 0 && HostOf(url) is { } host && string.Equals(host, stored, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Host and port, so that two servers on one machine keep their cookies apart.</summary>
    private static string? HostOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Authority : null;
}
