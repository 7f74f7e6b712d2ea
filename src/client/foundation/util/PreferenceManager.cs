using GlowTrail.Engine;

/// <summary>Two loose preference keys: whether the unit archive is unpacked, and the HTTP cookie.</summary>
public static class PreferenceManager
{
    public const string UnzipUnitAssetKey = "isUnzipUnitAsset";
    public const string CookieKey = "Cookie";

    public static bool IsUnzipUnitAsset
    {
        get => Preferences.GetInt(UnzipUnitAssetKey, 0) == 1;
        set => Preferences.SetInt(UnzipUnitAssetKey, value ? 1 : 0);
    }

    public static void SetCookieInfo(string s) => Preferences.SetString(CookieKey, s);

    public static string GetCookieInfo() => Preferences.GetString(CookieKey, "");

    public static bool isValidCookieInfo() => GetCookieInfo().Length > 0;
}
