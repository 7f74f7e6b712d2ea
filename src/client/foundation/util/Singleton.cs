using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A component of which the scene holds one for the whole run. <see cref="Instance"/> finds it,
/// or makes a node named by the type's full name to carry it; after the quit hook it gives none.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? s_instance;
    private static bool s_applicationIsQuitting;

    static Singleton() => StaticState.Register(() =>
    {
        s_instance = null;
        s_applicationIsQuitting = false;
    });

    public static bool applicationIsQuitting => s_applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (s_applicationIsQuitting)
                return null;
            if (HasInstance)
                return s_instance;
            s_instance = SceneSingleton.FindOrCreate<T>();
            return s_instance;
        }
    }

    public static bool HasInstance => SceneSingleton.IsAlive(s_instance);

    /// <summary>Registers this component as the instance, for singletons that wake on their own.</summary>
    protected void RegisterInstance() => s_instance = (T)this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnApplicationQuit()
    {
        s_instance = null;
        s_applicationIsQuitting = true;
    }
}
