namespace Quorval;

/// <summary>Downloaded asset bundles, filled by the asset-bundle cache.</summary>
public interface IAssetBundleSource
{
    object? GetAsset(AssetManager.AssetBundleType assetType, string path);

    object? GetUnitAsset(string assetKey, string path);

    void UnloadAssetBundle(AssetManager.AssetBundleType assetType, bool unloadAllLoadedObjects);
}
