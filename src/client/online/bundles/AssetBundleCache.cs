using System.Globalization;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Keeps downloaded bundles in the cache folder: a bundle is downloaded when its file is missing
/// or its MD5 differs from the expected version, checked against that version before it is kept,
/// written whole or not at all, registered by name, and read from its file on demand. The
/// resources manager asks it before the packaged resources.
/// </summary>
public sealed class AssetBundleCache : Component, IAssetBundleSource
{
    public const string BundleExtension = ".bundle";
    public const string UnitArchiveName = "prefab_unit";
    public const string UnitArchiveExtension = ".zip";
    public const string LanguageTableName = "lang";
    private const string PartialSuffix = ".part";

    private static AssetBundleCache? s_instance;

    private readonly Lock m_lock = new();
    private readonly Dictionary<string, AssetManager.AssetBundleRef> m_assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetManager.AssetBundleRef> m_unitAssets = new(StringComparer.Ordinal);
    private readonly Queue<AssetManager.AssetBundleRef> m_assetDownQueue = new();
    private bool m_isDownloading;

    static AssetBundleCache() => StaticState.Register(() => s_instance = null);

    public static bool HasInstance => s_instance != null && !s_instance.IsDestroyed && !s_instance.Node.IsDestroyed;

    public static AssetBundleCache Instance
    {
        get
        {
            if (HasInstance)
                return s_instance!;
            var scene = Scene.Current ?? throw new InvalidOperationException("The bundle cache needs a running scene.");
            s_instance = scene.Root.GetComponentInChildren<AssetBundleCache>();
            if (s_instance == null)
            {
                var node = new Node("AssetManager");
                s_instance = node.AddComponent<AssetBundleCache>();
                scene.Add(node);
            }
            return s_instance;
        }
    }

    /// <summary>The asset cache folder, ending in a separator.</summary>
    public string m_assetPath { get; private set; } = "";

    public bool IsDownloading => m_isDownloading;

    protected override void Awake()
    {
        s_instance ??= this;
        m_assetPath = Path.Combine(Platform.OS.TemporaryCachePath, "Assets") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(m_assetPath);
        AssetManager.Bundles = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
        if (AssetManager.Bundles == this)
            AssetManager.Bundles = null;
    }

    protected override void OnApplicationQuit()
    {
        s_instance = null;
        ResourcesManager.CleanCached(AssetManager.AssetBundleType.None);
        foreach (var bundle in m_assets.Values)
            bundle.UnloadAssetBundle(true);
    }

    public void LoadAsset(AssetManager.AssetBundleRef assetBundleRef, AssetManager.CallBack? progress, AssetManager.CallBack? complete, float waitingTime)
    {
        assetBundleRef.progress = progress;
        assetBundleRef.complete = complete;
        if (m_assets.ContainsKey(assetBundleRef.assetName))
        {
            complete?.Invoke(AssetManager.ResultReady);
            return;
        }
        lock (m_lock)
            m_assetDownQueue.Enqueue(assetBundleRef);
        DownRequestProgress(waitingTime);
    }

    private void DownRequestProgress(float waitingTime)
    {
        AssetManager.AssetBundleRef next;
        lock (m_lock)
        {
            if (m_isDownloading || m_assetDownQueue.Count == 0)
                return;
            next = m_assetDownQueue.Dequeue();
            m_isDownloading = true;
        }
        StartRoutine(downloadAssetBundle(next, waitingTime));
    }

    /// <summary>
    /// Whether a bundle's name is a plain file name, so that its file stays inside the cache
    /// folder: no separators, no "." or "..", nothing the file system reads as a drive or device.
    /// </summary>
    public static bool IsSafeName(string name) =>
        name.Length > 0 && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Trim() == name;

    private IEnumerator<Wait> downloadAssetBundle(AssetManager.AssetBundleRef assetRef, float waitingTime)
    {
        var result = AssetManager.ResultFailed;
        if (!IsSafeName(assetRef.assetName))
        {
            Logger.Warning($"A bundle named \"{assetRef.assetName}\" would leave the cache folder; it is refused.");
            Finish(assetRef, result, waitingTime);
            yield break;
        }

        if (assetRef.assetName == LanguageTableName)
            assetRef.assetType = AssetManager.AssetType.Table;
        var fullPath = m_assetPath + assetRef.assetName;
        var isUnitArchive = assetRef.assetType == AssetManager.AssetType.AssetBundle && assetRef.assetName == UnitArchiveName;
        if (assetRef.assetType == AssetManager.AssetType.AssetBundle)
            fullPath += assetRef.assetName.Contains(UnitArchiveName, StringComparison.Ordinal) ? UnitArchiveExtension : BundleExtension;

        if (File.Exists(fullPath))
        {
            if (!SameDigest(Util.MD5File(fullPath), assetRef.version))
            {
                File.Delete(fullPath);
                if (isUnitArchive)
                {
                    PreferenceManager.IsUnzipUnitAsset = false;
                    ClearUnitFolder();
                }
            }
            else
            {
                if (isUnitArchive)
                {
                    if (!PreferenceManager.IsUnzipUnitAsset)
                    {
                        ClearUnitFolder();
                        PreferenceManager.IsUnzipUnitAsset = true;
                    }
                    RegisterUnitBundles();
                }
                else if (assetRef.assetType == AssetManager.AssetType.AssetBundle)
                {
                    Register(assetRef, fullPath);
                }
                Finish(assetRef, AssetManager.ResultReady, waitingTime);
                yield break;
            }
        }

        var separator = assetRef.strUrl.Contains('?', StringComparison.Ordinal) ? "&rnd=" : "?rnd=";
        var url = assetRef.strUrl + separator + Util.Rand().ToString(CultureInfo.InvariantCulture);
        var request = Platform.Web.Get(url);
        var prevProgress = 0f;
        var waitingTimer = 0f;
        var timeOut = false;
        while (!request.IsDone)
        {
            var fraction = request.Progress;
            assetRef.progress?.Invoke(fraction);
            if (fraction != prevProgress)
            {
                prevProgress = fraction;
                waitingTimer = 0;
            }
            else
            {
                waitingTimer += Scene!.Time.UnscaledDeltaTime;
                if (waitingTimer > waitingTime)
                {
                    timeOut = true;
                    break;
                }
            }
            yield return Wait.NextFrame;
        }

        if (timeOut)
        {
            request.Abort();
            result = AssetManager.ResultStalled;
        }
        else if (request.Error != null)
        {
            result = AssetManager.ResultFailed;
        }
        else if (!SameDigest(Util.MD5(request.Bytes), assetRef.version))
        {
            Logger.Warning($"The bundle \"{assetRef.assetName}\" arrived with another digest than its version; it is not kept.");
            result = AssetManager.ResultFailed;
        }
        else
        {
            WriteWhole(fullPath, request.Bytes);
            if (isUnitArchive)
            {
                PreferenceManager.IsUnzipUnitAsset = true;
                RegisterUnitBundles();
            }
            else if (assetRef.assetType == AssetManager.AssetType.AssetBundle)
            {
                Register(assetRef, fullPath);
            }
            result = AssetManager.ResultReady;
        }
        Finish(assetRef, result, waitingTime);
    }

    private void Finish(AssetManager.AssetBundleRef assetRef, int result, float waitingTime)
    {
        if (Scene is { } scene)
        {
            scene.RequestUnloadUnusedAssets();
            scene.RequestCollection(0);
        }
        lock (m_lock)
            m_isDownloading = false;
        if (result == AssetManager.ResultReady)
            DownRequestProgress(waitingTime);
        assetRef.complete?.Invoke(result);
    }

    private static bool SameDigest(string digest, string version) => string.Equals(digest, version, StringComparison.OrdinalIgnoreCase);

    /// <summary>Writes beside the target and renames, so that the cache never holds a cut-off file.</summary>
    private static void WriteWhole(string fullPath, byte[] bytes)
    {
        var partial = fullPath + PartialSuffix;
        try
        {
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, fullPath, overwrite: true);
        }
        finally
        {
            if (File.Exists(partial))
                File.Delete(partial);
        }
    }

    private void Register(AssetManager.AssetBundleRef assetRef, string fullPath)
    {
        assetRef.path = fullPath;
        m_assets[assetRef.assetName] = assetRef;
    }

    private string UnitFolder => Path.Combine(m_assetPath, UnitArchiveName);

    private void ClearUnitFolder()
    {
        if (!Directory.Exists(UnitFolder))
            return;
        foreach (var file in Directory.GetFiles(UnitFolder))
            File.Delete(file);
    }

    private void RegisterUnitBundles()
    {
        if (!Directory.Exists(UnitFolder))
            return;
        var extension = BundleExtension.TrimStart('.');
        foreach (var file in Directory.GetFiles(UnitFolder))
        {
            var fileName = file.Split('\\', '/')[^1];
            if (!fileName.Contains(extension, StringComparison.Ordinal))
                continue;
            var dot = fileName.IndexOf('.', StringComparison.Ordinal);
            var unitName = dot >= 0 ? fileName[..dot] : fileName;
            m_unitAssets[unitName] = new AssetManager.AssetBundleRef(AssetManager.AssetType.AssetBundle, unitName, "", "") { path = file };
        }
    }

    /// <summary>Lookups go by the lower-case key, as registered bundles are meant to be named.</summary>
    public AssetBundle? LoadAssetBundle(string key) =>
        m_assets.TryGetValue(key.ToLowerInvariant(), out var found) ? found.LoadAssetBundle() : null;

    public void UnloadAssetBundle(string key, bool unloadAllLoadedObjects)
    {
        if (m_assets.TryGetValue(key.ToLowerInvariant(), out var found))
            found.UnloadAssetBundle(unloadAllLoadedObjects);
    }

    public AssetBundle? LoadUnitAssetBundle(string unitName) =>
        m_unitAssets.TryGetValue(unitName.ToLowerInvariant(), out var found) ? found.LoadAssetBundle() : null;

    public void UnloadUnitAssetBundle(bool unloadAllLoadedObjects)
    {
        foreach (var unit in m_unitAssets.Values)
            unit.UnloadAssetBundle(unloadAllLoadedObjects);
    }

    public bool IsRegistered(string name) => m_assets.ContainsKey(name);

    /// <summary>Unloads a group of bundles by the type's name; Prefab and None take the unit bundles too.</summary>
    public void UnloadAssetBundle(AssetManager.AssetBundleType assetType, bool unloadAllLoadedObjects)
    {
        void Named(AssetManager.AssetBundleType type) => UnloadAssetBundle(EnumHelper.FastToString(type), unloadAllLoadedObjects);
        void Textures()
        {
            Named(AssetManager.AssetBundleType.Texture);
            Named(AssetManager.AssetBundleType.Texture_Thumbnail);
            Named(AssetManager.AssetBundleType.Texture_Skill);
            Named(AssetManager.AssetBundleType.Texture_Stage);
        }
        switch (assetType)
        {
            case AssetManager.AssetBundleType.None:
                Named(AssetManager.AssetBundleType.None);
                Named(AssetManager.AssetBundleType.Sound);
                Named(AssetManager.AssetBundleType.Particle);
                Named(AssetManager.AssetBundleType.Prefab);
                UnloadUnitAssetBundle(unloadAllLoadedObjects);
                Textures();
                break;
            case AssetManager.AssetBundleType.Prefab:
                Named(AssetManager.AssetBundleType.Prefab);
                UnloadUnitAssetBundle(unloadAllLoadedObjects);
                break;
            case AssetManager.AssetBundleType.Prefab_Unit:
                UnloadUnitAssetBundle(unloadAllLoadedObjects);
                break;
            case AssetManager.AssetBundleType.Texture:
                Textures();
                break;
            default:
                Named(assetType);
                break;
        }
    }

    /// <summary>One asset from the bundle named like the type; none when that bundle is absent, unreadable or lacks it.</summary>
    public T? GetAsset<T>(AssetManager.AssetBundleType assetType, string path) where T : class =>
        Load<T>(() => LoadAssetBundle(EnumHelper.FastToString(assetType)), path);

    public T? GetUnitAsset<T>(string assetKey, string path) where T : class =>
        Load<T>(() => LoadUnitAssetBundle(assetKey), path);

    public object? GetAsset(AssetManager.AssetBundleType assetType, string path) => GetAsset<object>(assetType, path);

    public object? GetUnitAsset(string assetKey, string path) => GetUnitAsset<object>(assetKey, path);

    private static T? Load<T>(Func<AssetBundle?> bundleOf, string path) where T : class
    {
        try
        {
            return bundleOf()?.LoadAsset<T>(path.Replace('\\', '/'));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException or SkeletonFormatException)
        {
            Logger.Warning($"A bundle could not give \"{path}\": {e.Message}");
            return null;
        }
    }
}
