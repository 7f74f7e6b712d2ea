namespace Quorval;

/// <summary>The newest and the oldest still playable version on each store.</summary>
public readonly record struct VersionInfo(string androidNewVersion, string androidEnableVersion, string iosNewVersion, string iosEnableVersion)
{
    public static VersionInfo Empty => new("", "", "", "");
}
