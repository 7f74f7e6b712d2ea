namespace Quorval;

/// <summary>
/// The asset-bundle cache as the loaders see it: typed assets by bundle type and path. Until a
/// bundle source is set, nothing is found in bundles and loads fall through to packaged resources.
/// </summary>
public static partial class AssetManager
{
    public enum AssetBundleType
    {
        None = 0,
        Sound = 1,
        Particle = 2,
        Prefab = 3,
        Prefab_Unit = 4,
        Texture = 5,
        Texture_Thumbnail = 6,
        Texture_Skill = 7,
        Texture_Stage = 8,
        OutOfIndex = 9,
    }

    static AssetManager() => GlowTrail.Engine.StaticState.Register(() => Bundles = null);

    /// <summary>Where bundled assets come from; null while no bundles are in use.</summary>
    public static IAssetBundleSource? Bundles { get; set; }

    public static T? GetAsset<T>(AssetBundleType assetType, string path)
        where T : class => Bundles?.GetAsset<T>(assetType, path);

    public static T? GetUnitAsset<T>(string assetKey, string path)
        where T : class => Bundles?.GetUnitAsset<T>(assetKey, path);

    public static void UnloadAssetBundle(AssetBundleType assetType, bool unloadAllLoadedObjects) =>
        Bundles?.UnloadAssetBundle(assetType, unloadAllLoadedObjects);
}
