using System.Collections.Concurrent;
using System.Reflection;

namespace GlowTrail.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks, in the order of a life: <see cref="Awake"/> once when the
/// node is first live; <see cref="OnEnable"/> each time it becomes live and enabled;
/// <see cref="Start"/> once before its first update; <see cref="Update"/>, <see cref="Animate"/> and
/// <see cref="LateUpdate"/> each frame; <see cref="OnDisable"/>; <see cref="OnDestroy"/>. Pause and
/// quit arrive through <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The node this component belongs to. Set once, when the component is added.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledLive { get; set; }
    internal List<Routine>? Routines { get; set; }
    internal Hooks Listed { get; set; }

    /// <summary>A disabled component keeps its state but gets no frame hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (Node is { IsLive: true } && Awoken)
                Node.Scene!.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its node live in a scene.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node is { IsLive: true };

    public Scene? Scene => Node?.Scene;

    public string Name => Node.Name;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>The engine's animation step: tweens, skeletons and particles, after routines.</summary>
    protected internal virtual void Animate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The engine's own registrations (renderers, cameras, colliders) as the component goes live.</summary>
    internal virtual void Attached(Scene scene) { }

    internal virtual void Detached(Scene scene) { }

    // ---- routines ------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine owned by this component. Its first pass runs inside this call. It ends when
    /// the iterator does, when stopped, or when the node is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var scene = Scene ?? throw new InvalidOperationException($"{GetType().Name} on a detached node cannot start a routine.");
        if (!Node.IsLive)
            throw new InvalidOperationException($"{GetType().Name} cannot start a routine while \"{Node.Name}\" is inactive.");
        var routine = new Routine(this, body);
        (Routines ??= []).Add(routine);
        scene.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this)
            return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null)
            return;
        foreach (var r in Routines.ToArray())
            r.Stop();
        Routines.Clear();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    private static IEnumerator<Wait> InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    // ---- shortcuts -----------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    /// <summary>Destroys this component alone (at the end of the frame while live).</summary>
    public void DestroySelf()
    {
        if (IsDestroyed)
            return;
        if (Scene == null)
        {
            IsDestroyed = true;
            Node.RemoveComponent(this);
            return;
        }
        Scene.Lifecycle.QueueDestroy(this);
    }

    // ---- which hooks a type overrides, so the frame loop only visits those ---------------

    [Flags]
    internal enum Hooks
    {
        None = 0,
        Update = 1,
        Animate = 2,
        LateUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Hooks> s_hooks = new();

    internal Hooks OverriddenHooks => s_hooks.GetOrAdd(GetType(), static t =>
    {
        var h = Hooks.None;
        if (Overrides(t, nameof(Update)))
            h |= Hooks.Update;
        if (Overrides(t, nameof(Animate)))
            h |= Hooks.Animate;
        if (Overrides(t, nameof(LateUpdate)))
            h |= Hooks.LateUpdate;
        return h;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    public override string ToString() => $"{GetType().Name} on \"{Node?.Name}\"";
}
