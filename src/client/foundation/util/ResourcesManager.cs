using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Loads templates, pictures, sounds and texts by path, from asset bundles when they hold them,
/// else from the packaged resources, and keeps what it loaded per bundle type.
/// </summary>
public static class ResourcesManager
{
    private static readonly Dictionary<AssetManager.AssetBundleType, Dictionary<string, object>> m_cachedAsset = [];

    static ResourcesManager() => StaticState.Register(m_cachedAsset.Clear);

    public static T? LoadAsset<T>(AssetManager.AssetBundleType assetType, string path)
        where T : class => LoadAsset<T>(assetType, EnumHelper.FastToString(assetType), path);

    public static T? LoadAsset<T>(AssetManager.AssetBundleType assetType, string assetKey, string path)
        where T : class
    {
        var key = path.Replace('\\', '/');
        if (m_cachedAsset.TryGetValue(assetType, out var cache) && cache.TryGetValue(key, out var cached))
            return (T)cached;

        if (assetType == AssetManager.AssetBundleType.Prefab_Unit && AssetManager.GetUnitAsset<T>(assetKey, path) is { } unit)
            return Store(assetType, key, unit);
        if (assetType != AssetManager.AssetBundleType.None && AssetManager.GetAsset<T>(assetType, path) is { } bundled)
            return Store(assetType, key, bundled);
        return PackagedResources.Load<T>(key) is { } packaged ? Store(assetType, key, packaged) : null;
    }

    private static T Store<T>(AssetManager.AssetBundleType assetType, string key, T asset)
        where T : class
    {
        if (!m_cachedAsset.TryGetValue(assetType, out var cache))
            m_cachedAsset[assetType] = cache = new Dictionary<string, object>(StringComparer.Ordinal);
        cache[key] = asset;
        return asset;
    }

    /// <summary>
    /// Forgets the assets of a group of types and unloads their bundles (keeping what was loaded
    /// from them): None clears 0 to 8, Particle 2, Prefab 3 and 4, Texture 5 to 8, any other type itself.
    /// </summary>
    public static void CleanCached(AssetManager.AssetBundleType assetType)
    {
        var (first, last) = assetType switch
        {
            AssetManager.AssetBundleType.None => (AssetManager.AssetBundleType.None, AssetManager.AssetBundleType.Texture_Stage),
            AssetManager.AssetBundleType.Prefab => (AssetManager.AssetBundleType.Prefab, AssetManager.AssetBundleType.Prefab_Unit),
            AssetManager.AssetBundleType.Texture => (AssetManager.AssetBundleType.Texture, AssetManager.AssetBundleType.Texture_Stage),
            _ => (assetType, assetType),
        };
        for (var type = first; type <= last; type++)
        {
            if (m_cachedAsset.TryGetValue(type, out var cache))
                cache.Clear();
            AssetManager.UnloadAssetBundle(type, false);
        }
        // Unused resources go, and a young-generation collection runs, at the end of the frame.
        if (Scene.Current is { } scene)
        {
            scene.RequestUnloadUnusedAssets();
            scene.RequestCollection(0);
        }
        else
        {
            PackagedResources.ReleaseUnused();
        }
    }

    /// <summary>How many assets of a type are held; for tests and the developer popup.</summary>
    public static int CachedCount(AssetManager.AssetBundleType assetType) =>
        m_cachedAsset.TryGetValue(assetType, out var cache) ? cache.Count : 0;
}
