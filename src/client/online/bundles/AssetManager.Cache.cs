namespace Quorval;

public static partial class AssetManager
{
    /// <summary>The bundle cache of this run, made on first use.</summary>
    public static AssetBundleCache Instance => AssetBundleCache.Instance;

    /// <summary>
    /// Makes a bundle ready: at once when it is registered, else after its download in queue order;
    /// <paramref name="waitingTime"/> bounds the seconds a download may go without progress.
    /// </summary>
    public static void LoadAsset(AssetBundleRef assetBundleRef, CallBack? progress, CallBack? complete, float waitingTime) =>
        Instance.LoadAsset(assetBundleRef, progress, complete, waitingTime);

    public static AssetBundle? LoadAssetBundle(string key) =>
        AssetBundleCache.HasInstance ? Instance.LoadAssetBundle(key) : null;

    public static void UnloadAssetBundle(string key, bool unloadAllLoadedObjects)
    {
        if (AssetBundleCache.HasInstance)
            Instance.UnloadAssetBundle(key, unloadAllLoadedObjects);
    }

    public static AssetBundle? LoadUnitAssetBundle(string unitName) =>
        AssetBundleCache.HasInstance ? Instance.LoadUnitAssetBundle(unitName) : null;

    public static void UnloadUnitAssetBundle(bool unloadAllLoadedObjects)
    {
        if (AssetBundleCache.HasInstance)
            Instance.UnloadUnitAssetBundle(unloadAllLoadedObjects);
    }
}
