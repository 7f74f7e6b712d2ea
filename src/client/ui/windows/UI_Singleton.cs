using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// A scene singleton of the interface: the window manager, the screens and the follower pools.
/// <see cref="Instance"/> finds the one in the scene or makes a node named by the type's full name to
/// carry it; after the application has begun to quit it gives none.
/// </summary>
public abstract class UI_Singleton<T> : Component
    where T : UI_Singleton<T>, new()
{
    private static T? _instance;
    private static bool applicationIsQuitting;
    private static Node? _cachedTransform;

    static UI_Singleton() => StaticState.Register(() =>
    {
        _instance = null;
        _cachedTransform = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
                return null;
            if (HasInstance)
                return _instance;
            _instance = SceneSingleton.FindOrCreate<T>();
            return _instance;
        }
    }

    public static bool HasInstance => SceneSingleton.IsAlive(_instance);

    /// <summary>The instance's node, looked up once while an instance exists.</summary>
    public static Node? cachedTransform => HasInstance ? _cachedTransform ??= _instance!.Node : null;

    /// <summary>Makes this component the instance, for singletons that claim it as they wake.</summary>
    protected void ClaimInstance()
    {
        _instance = (T)this;
        _cachedTransform = Node;
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        _cachedTransform = null;
        // What the destroyed screen held is let go at the end of the frame, with a young-generation collection.
        if (Scene is { } scene)
        {
            scene.RequestUnloadUnusedAssets();
            scene.RequestCollection(0);
        }
    }

    protected override void OnApplicationQuit()
    {
        _instance = null;
        _cachedTransform = null;
        applicationIsQuitting = true;
    }

    public virtual void ShowUI(object[]? param) => Node.SetActive(true);

    /// <summary>Destroys the instance's object.</summary>
    public virtual void HideUI()
    {
        if (HasInstance)
            Node.Destroy(_instance!.Node);
    }

    public virtual void Refresh()
    {
    }
}
