namespace Quorval;

/// <summary>Downloaded asset bundles, filled by the asset-bundle cache.</summary>
public interface IAssetBundleSource
{
    object? GetAsset(AssetManager.AssetBundleType assetType, string path);

    object? GetUnitAsset(string assetKey, string path);

    /// <summary>A typed asset; sources that know the types they hold read it as that type.</summary>
    T? GetAsset<T>(AssetManager.AssetBundleType assetType, string path) where T : class => GetAsset(assetType, path) as T;

    T? GetUnitAsset<T>(string assetKey, string path) where T : class => GetUnitAsset(assetKey, path) as T;

    void UnloadAssetBundle(AssetManager.AssetBundleType assetType, bool unloadAllLoadedObjects);
}
