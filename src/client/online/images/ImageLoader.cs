/*
 * Runs two paths over the same caches. DisplayImage adds a request to m_downloadQueue, and
 * doDisplay starts _display for one request at a time; each _display calls doDisplay again as it
 * ends. CacheImages instead spreads addresses over worker routines that only fill the caches, and
 * LateUpdate reports when they are done. Both paths look in memory first, then among the listed
 * files, then on the web. The caches and the file list are static and outlast a loader whose node
 * is destroyed; _init creates them, so callers come in through Instance.
 */
using GlowTrail.Engine;
using Quorval;
using SkiaSharp;

/// <summary>
/// Shows pictures fetched from web addresses on image widgets or renderers, one request at a time in
/// queue order, optionally with rounded corners. Pictures stay in memory by address for the run and
/// on disk as PNG files named by the address's MD5; files unused for 7 days go at start-up. The
/// callback says whether the address's own picture was shown.
/// </summary>
public sealed partial class ImageLoader : Component
{
    public const int IMAGE_AGE = 7;
    public const int IMAGE_WIDTH = 100;
    public const int IMAGE_HEIGHT = 100;
    public const string TAG = "ImageLoader";
    public const string FolderName = "Images";
    public const string DefaultPhotoName = "default_photo";

    /// <summary>Radii at or below this fraction show the picture square.</summary>
    private const float RoundedThreshold = 0.01f;
    private const int PrefetchWorkers = 5;

    private static SKImage? s_defaultPhoto;
    /// <summary>
    /// Keyed by the exact address. A failed fetch adds no entry, so the next request for that
    /// address tries again.
    /// </summary>
    private static Dictionary<string, SKImage?>? m_cachedTexture;
    /// <summary>
    /// Keyed by the square picture, which is itself held in m_cachedTexture.
    /// </summary>
    private static Dictionary<SKImage, SKImage>? m_cachedRoundTexture;
    /// <summary>
    /// File names, without folder, of the pictures on disk. Null means that the folder has not been
    /// scanned yet, which is how checkOldPhoto knows to run.
    /// </summary>
    private static List<string>? localFileHashList;
    /// <summary>
    /// A single slot: a later CacheImages call with addresses replaces a callback that is still
    /// waiting.
    /// </summary>
    private static Action? m_cacheImageCallback;
    private static ImageLoader? m_instance;

    private string m_appTempCachePath = "";
    private List<PhotoQueue> m_downloadQueue = [];
    private PhotoQueue? m_currentQueue;
    private Routine? m_displayRoutine;
    private bool m_isDisplaying;
    private bool m_isInit;
    private Queue<string>[] m_cacheImageUrls = [];
    private readonly Routine?[] m_cacheWorkers = new Routine?[PrefetchWorkers];
    /// <summary>
    /// One flag per worker, set when its queue has run dry; LateUpdate waits until none is false.
    /// </summary>
    private readonly bool[] m_cacheThreadFinish = new bool[PrefetchWorkers];

    /// <summary>
    /// Registers the action that drops all shared state. With m_instance null the next use of
    /// Instance builds a new loader, and with the list null that loader scans the folder again.
    /// </summary>
    static ImageLoader() => StaticState.Register(() =>
    {
        s_defaultPhoto = null;
        m_cachedTexture = null;
        m_cachedRoundTexture = null;
        localFileHashList = null;
        m_cacheImageCallback = null;
        m_instance = null;
    });

    public static SKImage? defaultPhoto => s_defaultPhoto;

    public static ImageLoader Instance
    {
        get
        {
            // The static reference can outlive its node, for instance when the scene goes, so a
            // destroyed loader is replaced and not returned.
            if (m_instance != null && !m_instance.IsDestroyed && !m_instance.Node.IsDestroyed)
                return m_instance;
            var scene = Scene.Current ?? throw new InvalidOperationException("The image cache needs a running scene.");
            var node = new Node(TAG);
            m_instance = node.AddComponent<ImageLoader>();
            scene.Add(node);
            m_instance._init();
            s_defaultPhoto ??= LoadDefaultPhoto();
            return m_instance;
        }
    }

    public bool IsDisplaying => m_isDisplaying;

    protected override void Awake() => _init();

    private void _init()
    {
        // Both Awake and Instance call this, so the second call must do nothing, or it would empty
        // a queue already in use.
        if (m_isInit)
            return;
        m_isInit = true;
        m_appTempCachePath = Platform.OS.TemporaryCachePath;
        // Created only when missing, so that a new loader keeps the pictures an earlier one
        // fetched.
        m_cachedTexture ??= new Dictionary<string, SKImage?>(StringComparer.Ordinal);
        m_cachedRoundTexture ??= [];
        m_downloadQueue = [];
        checkOldPhoto();
    }

    private static SKImage? LoadDefaultPhoto() =>
        ResourcesManager.LoadAsset<SpriteFrame>(AssetManager.AssetBundleType.None, DefaultPhotoName) is { } frame
            ? FromCopy(frame)
            : null;

    /// <summary>The photo in memory of its own, whichever device its sheet is kept on.</summary>
    private static SKImage FromCopy(SpriteFrame frame)
    {
        // The pixels are a private copy, so they can be marked immutable, which lets Skia share
        // them with the image without copying them again.
        var pixels = frame.CopyPixels();
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>Once a run: forgets files not opened for more than 7 days and lists the others.</summary>
    private void checkOldPhoto()
    {
        if (localFileHashList != null)
            return;
        localFileHashList = [];
        // With no scene clock the time falls back to year 1; every age then comes out negative, so
        // no file is deleted and all are listed.
        var now = Scene?.Clock.UtcNow ?? Scene.Current?.Clock.UtcNow ?? default;
        foreach (var file in Directory.GetFiles(getPath()))
        {
            // The age is fractional and the test strict: a file last opened exactly 7.0 days ago
            // stays, one at 7.1 days goes.
            if ((now - File.GetLastAccessTimeUtc(file)).TotalDays > IMAGE_AGE)
                File.Delete(file);
            else
                localFileHashList.Add(file[(file.LastIndexOfAny(['/', '\\']) + 1)..]);
        }
    }

    public string getPath()
    {
        // Creating a folder that exists does nothing, so each call also restores the folder if the
        // system has emptied the temporary cache.
        var path = Path.Combine(m_appTempCachePath, FolderName);
        Directory.CreateDirectory(path);
        return path;
    }

    public static string getName(string url) => Util.MD5(url);

    public static void DisplayImage(TextureWidget? rawImage, string url, float rounded, bool UseDefaultPhoto, bool isPixelPerfect, Action<bool>? callback)
    {
        var loader = Instance;
        if (rawImage != null)
        {
            Cancel(rawImage);
            // The default photo shows at once, before the request has its turn. It is null when
            // the asset did not load, and the widget is then left empty.
            if (UseDefaultPhoto)
                rawImage.Texture = s_defaultPhoto;
        }
        // An empty address queues nothing and does not invoke the callback; the target keeps what
        // the lines above gave it.
        if (string.IsNullOrEmpty(url))
            return;
        loader.Enqueue(new PhotoQueue { rawImage = rawImage, url = url, roundedCorner = rounded, useDefaultImage = UseDefaultPhoto, isPixelPerfect = isPixelPerfect, callback = callback });
        loader.doDisplay();
    }

    public static void DisplayImage(Renderer? renderer, string url, float rounded, bool UseDefaultPhoto, bool isPixelPerfect, Action<bool>? callback)
    {
        var loader = Instance;
        if (renderer != null)
        {
            Cancel(renderer);
            if (UseDefaultPhoto)
                ShowOn(renderer, s_defaultPhoto);
        }
        if (string.IsNullOrEmpty(url))
            return;
        loader.Enqueue(new PhotoQueue { renderer = renderer, url = url, roundedCorner = rounded, useDefaultImage = UseDefaultPhoto, isPixelPerfect = isPixelPerfect, callback = callback });
        loader.doDisplay();
    }

    public static void Cancel(TextureWidget rawImage) => Instance.CancelFor(rawImage);

    public static void Cancel(Renderer renderer) => Instance.CancelFor(renderer);

    private void CancelFor(object target)
    {
        var index = m_downloadQueue.FindIndex(q => q.IsFor(target));
        if (index < 0)
            return;
        m_downloadQueue.RemoveAt(index);
        if (m_currentQueue != null && m_currentQueue.IsFor(target))
        {
            StopDisplay();
            doDisplay();
        }
    }

    private void StopDisplay()
    {
        // A routine stopped while waiting never reaches its own clean-up or its callback. The flag
        // must therefore be cleared here, or doDisplay would refuse every later request.
        StopRoutine(m_displayRoutine);
        m_displayRoutine = null;
        m_currentQueue = null;
        m_isDisplaying = false;
    }

    /// <summary>
    /// Only adds to the end of the list; doDisplay must follow to start the request if the loader
    /// is idle.
    /// </summary>
    public void Enqueue(PhotoQueue queue) => m_downloadQueue.Add(queue);

    public PhotoQueue? Dequeue()
    {
        if (m_downloadQueue.Count == 0)
            return null;
        var first = m_downloadQueue[0];
        m_downloadQueue.RemoveAt(0);
        return first;
    }

    private void doDisplay()
    {
        // The flag is tested first because Dequeue removes what it returns: in the other order, a
        // request would be lost whenever another is on display.
        if (m_isDisplaying || Dequeue() is not { } next)
            return;
        m_currentQueue = next;
        m_displayRoutine = StartRoutine(_display(next));
    }

    /// <summary>
    /// What the target shows now: the widget's texture, else the main texture of the renderer's
    /// first material, else null.
    /// </summary>
    private static SKImage? CurrentPicture(PhotoQueue queue) =>
        queue.rawImage?.Texture ?? (queue.renderer is { Materials: [{ } material, ..] } ? material.MainTexture : null);

    private static void Show(PhotoQueue queue, SKImage? picture)
    {
        if (queue.rawImage != null)
            queue.rawImage.Texture = picture;
        else if (queue.renderer != null)
            ShowOn(queue.renderer, picture);
    }

    /// <summary>A renderer takes the picture on a copy of its material, so that others sharing it keep theirs.</summary>
    private static void ShowOn(Renderer renderer, SKImage? picture)
    {
        // A renderer whose material list is empty or starts with null is left as it is.
        if (renderer.Materials is [{ } material, ..])
            renderer.Materials[0] = material.Clone() is var copy ? SetTexture(copy, picture) : material;
    }

    private static Material SetTexture(Material material, SKImage? picture)
    {
        material.MainTexture = picture;
        return material;
    }

    private IEnumerator<Wait> _display(PhotoQueue queue)
    {
        var url = queue.url;
        var name = getName(url);
        // Read before anything is changed, so that without a default photo a failed request puts
        // back the picture the target had.
        var placeholder = queue.useDefaultImage ? s_defaultPhoto : CurrentPicture(queue);
        m_isDisplaying = true;
        var shown = false;
        // A request without a widget or renderer fetches nothing and its callback gets false.
        if (queue.HasTarget)
        {
            if (!m_cachedTexture!.ContainsKey(url))
            {
                Show(queue, placeholder);
                // The list is asked before the disk, so an address never saved costs no file
                // access. A listed file that fails to decode falls through to the download.
                if (localFileHashList!.Contains(name) && loadLocalFile(url) is { } local)
                {
                    m_cachedTexture[url] = local;
                }
                else
                {
                    // Must come before the download: saveFile writes nothing while the name is
                    // listed or the file exists, so an unreadable file would otherwise stay for
                    // good.
                    Forget(name);
                    var request = Platform.Web.Get(url);
                    while (!request.IsDone)
                        yield return Wait.NextFrame;
                    // The key is tested again because a prefetch worker may have stored the same
                    // address during the wait; the first picture stored is kept.
                    if (request.Error == null && Decode(request.Bytes) is { } downloaded && !m_cachedTexture.ContainsKey(url))
                        m_cachedTexture[url] = saveFile(url, downloaded);
                }
            }

            var picture = placeholder;
            if (m_cachedTexture.TryGetValue(url, out var stored) && stored != null)
            {
                // A fraction of 0.01 or less uses the stored picture itself; 0.1 on a 200 × 100
                // picture gives corner radii of 20 and 10 pixels.
                picture = queue.roundedCorner > RoundedThreshold ? Rounded(stored, queue.roundedCorner) : stored;
                shown = true;
            }
            else if (queue.useDefaultImage)
            {
                picture = s_defaultPhoto;
            }
            Show(queue, picture);
        }
        // The state is cleared before the callback, so that a callback asking for another picture
        // finds the loader idle.
        m_displayRoutine = null;
        m_currentQueue = null;
        m_isDisplaying = false;
        try
        {
            queue.callback?.Invoke(shown);
        }
        finally
        {
            // In a finally block, so that a callback that throws does not stall the requests
            // behind it.
            doDisplay();
        }
    }

    /// <summary>A listed file that could not be read is dropped from the list and the disk, so that it is fetched again.</summary>
    private void Forget(string name)
    {
        // Remove is false for a name not listed, and the disk is then left alone.
        if (localFileHashList!.Remove(name))
        {
            var file = Path.Combine(getPath(), name);
            if (File.Exists(file))
                File.Delete(file);
        }
    }

    private static SKImage? Decode(byte[] bytes)
    {
        // Null stands for no usable picture, whether the bytes are empty, of an unknown format or
        // broken; callers treat it like a failed request. Other pixel layouts are converted to
        // 8-bit RGBA.
        if (bytes.Length == 0)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap == null ? null : SKImage.FromBitmap(bitmap.Copy(SKColorType.Rgba8888));
    }

    /// <summary>The cached picture of the address, or null when its file is gone or cannot be decoded.</summary>
    public SKImage? loadLocalFile(string url)
    {
        var file = Path.Combine(getPath(), getName(url));
        try
        {
            // A file that cannot be read counts as missing, which sends the caller to the web.
            return File.Exists(file) ? Decode(File.ReadAllBytes(file)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public SKImage saveFile(string url, SKImage tex)
    {
        var name = getName(url);
        // Each path returns the picture passed in, so callers can store the result directly
        // whether or not a file was written.
        if (localFileHashList!.Contains(name))
            return tex;
        var file = Path.Combine(getPath(), name);
        if (File.Exists(file))
            return tex;
        using var png = tex.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes go to a side file that is then moved into place, so an interrupted write
        // leaves no half picture under the final name. The name is listed only after the move.
        var partial = file + ".part";
        File.WriteAllBytes(partial, png.ToArray());
        File.Move(partial, file, overwrite: true);
        localFileHashList.Add(name);
        return tex;
    }

    private static SKImage Rounded(SKImage source, float radius)
    {
        if (m_cachedRoundTexture!.TryGetValue(source, out var done))
            return done;
        return m_cachedRoundTexture[source] = RoundedCorners.Apply(source, radius);
    }

    /// <summary>Fetches the addresses into the caches with five workers; the callback runs once all have finished.</summary>
    public static void CacheImages(IReadOnlyList<string> urls, Action? callback)
    {
        // Nothing to fetch: the callback runs at once, and a prefetch already under way goes on.
        if (urls.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var loader = Instance;
        m_cacheImageCallback = callback;
        loader.StopDisplay();
        loader.m_cacheImageUrls = new Queue<string>[PrefetchWorkers];
        for (var k = 0; k < PrefetchWorkers; k++)
        {
            // Workers of an earlier call are stopped, and the addresses they had not reached are
            // dropped with their queues.
            loader.StopRoutine(loader.m_cacheWorkers[k]);
            loader.m_cacheThreadFinish[k] = false;
            loader.m_cacheImageUrls[k] = new Queue<string>();
        }
        // Dealt out in turn: of 7 addresses, worker 0 gets the first and sixth, worker 1 the
        // second and seventh, the others one each.
        for (var i = 0; i < urls.Count; i++)
            loader.m_cacheImageUrls[i % PrefetchWorkers].Enqueue(urls[i]);
        // A separate loop, since a worker ends as soon as its queue is empty; the queues must be
        // filled before it starts.
        for (var k = 0; k < PrefetchWorkers; k++)
            loader.m_cacheWorkers[k] = loader.StartRoutine(loader._cacheImages(k));
    }

    /// <summary>How many addresses a prefetch worker still has; for tests.</summary>
    internal int PrefetchLeft(int worker) => m_cacheImageUrls.Length > worker ? m_cacheImageUrls[worker].Count : 0;

    private IEnumerator<Wait> _cacheImages(int worker)
    {
        var queue = m_cacheImageUrls[worker];
        while (queue.TryDequeue(out var url))
        {
            // Blank addresses and pictures already in memory are passed over without waiting a
            // frame.
            if (string.IsNullOrEmpty(url) || m_cachedTexture!.ContainsKey(url))
                continue;
            var name = getName(url);
            if (localFileHashList!.Contains(name) && loadLocalFile(url) is { } local)
            {
                m_cachedTexture[url] = local;
                continue;
            }
            Forget(name);
            var request = Platform.Web.Get(url);
            while (!request.IsDone)
                yield return Wait.NextFrame;
            // An address listed twice can be in two workers at once; the later one finds the key
            // and drops its copy. A failed download is skipped, so the final callback does not
            // promise that every picture was cached.
            if (request.Error == null && Decode(request.Bytes) is { } downloaded && !m_cachedTexture.ContainsKey(url))
                m_cachedTexture[url] = saveFile(url, downloaded);
        }
        m_cacheThreadFinish[worker] = true;
    }

    /// <summary>After the frame's routines, so that the callback comes in the frame the last worker finished.</summary>
    protected override void LateUpdate()
    {
        // IndexOf finds a false flag while any worker is still running.
        if (m_cacheImageCallback == null || Array.IndexOf(m_cacheThreadFinish, false) >= 0)
            return;
        var callback = m_cacheImageCallback;
        // The slot is emptied before the call, so that a callback which starts another CacheImages
        // does not have its new callback wiped.
        m_cacheImageCallback = null;
        callback();
    }

    /// <summary>Whether the address's picture is held in memory; for tests.</summary>
    internal static bool IsCached(string url) => m_cachedTexture?.TryGetValue(url, out var picture) == true && picture != null;
}
