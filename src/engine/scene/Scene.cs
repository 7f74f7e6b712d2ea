using System.Collections.Concurrent;

namespace GlowTrail.Engine;

/// <summary>
/// The one scene of a run: the node tree, its clock and the frame loop. One frame runs: outside
/// events, input, first-run hooks, update, routines, animation (tweens, skeletons, particles), late
/// update, end-of-frame routines and handlers, deferred destruction, the preference commit, the
/// requests to let unused resources go and to collect memory, and one sheet page decoded ahead
/// moved to where it is drawn from; the host then draws.
/// </summary>
public sealed class Scene : IDisposable
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Action>[] _phaseHandlers = [[], [], [], []];
    private readonly double _realStart;
    private bool _quitting;
    private bool _unloadRequested;
    private int _collectGeneration = -1;

    public Scene(IClock clock)
    {
        Clock = clock;
        _realStart = clock.RealSeconds;
        Time.Reset(0);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Rendering = new SceneRendering(this);
        InputRouter = new InputRouter(this);
        Audio = new AudioMixer(this);
        Root = new Node("Scene");
        Root.AttachToScene(this);
        Current = this;
    }

    static Scene() => StaticState.Register(() => Current = null);

    /// <summary>The running scene, for code that has no node to ask (static hubs of the game).</summary>
    public static Scene? Current { get; private set; }

    public IClock Clock { get; }

    public FrameTime Time { get; } = new();

    public Node Root { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    public SceneRendering Rendering { get; }

    /// <summary>Raw input from the host, waiting for the frame's input step.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Delivers the input to what it hits, each frame after the outside events.</summary>
    public InputRouter InputRouter { get; }

    /// <summary>Mixes the scene's audio sources; the host pumps it into its output after each frame.</summary>
    public AudioMixer Audio { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The pixel size of the surface the scene is drawn on; set by the host.</summary>
    public Viewport Viewport { get; set; } = new(640, 1136);

    /// <summary>Adds a node at the top level of the scene; it wakes if active.</summary>
    public Node Add(Node node)
    {
        node.SetParent(Root);
        return node;
    }

    /// <summary>Queues work from any thread; it runs at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Adds a handler to a point of every frame (input processing, preference commit).</summary>
    public void AddPhaseHandler(FramePhase phase, Action handler) => _phaseHandlers[(int)phase].Add(handler);

    public void RemovePhaseHandler(FramePhase phase, Action handler) => _phaseHandlers[(int)phase].Remove(handler);

    private void RunPhase(FramePhase phase)
    {
        var handlers = _phaseHandlers[(int)phase];
        for (var i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception e)
            {
                Logger.Exception(e, $"{phase} handler");
            }
        }
    }

    /// <summary>Runs one frame at the clock's current time.</summary>
    public void Tick()
    {
        Current = this;
        Time.Begin(Clock.RealSeconds - _realStart);

        while (_posted.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Logger.Exception(e, "Posted work");
            }
        }
        RunPhase(FramePhase.OutsideEvents);
        RunPhase(FramePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.Updates.Run();
        Routines.Advance();
        Lifecycle.Animations.Run();
        Lifecycle.LateUpdates.Run();
        Routines.AdvanceEndOfFrame();
        RunPhase(FramePhase.EndOfFrame);
        Lifecycle.RunDestroys();
        RunPhase(FramePhase.Commit);
        ServeMemoryRequests();
        // A page decoded ahead goes to the graphics device on a frame of its own, before it is drawn.
        SheetPage.TakePrefetched();
    }

    /// <summary>
    /// Asks for the resources that nothing uses any more to be let go at the end of this frame; the
    /// memory goes with the next collection.
    /// </summary>
    public void RequestUnloadUnusedAssets() => _unloadRequested = true;

    /// <summary>
    /// Asks for a collection of the runtime's generations up to <paramref name="generation"/> at the
    /// end of this frame. It does not block: the runtime collects when it can.
    /// </summary>
    public void RequestCollection(int generation = 0) => _collectGeneration = Math.Max(_collectGeneration, generation);

    private void ServeMemoryRequests()
    {
        if (_unloadRequested)
        {
            _unloadRequested = false;
            PackagedResources.ReleaseUnused();
        }
        if (_collectGeneration >= 0)
        {
            var generation = Math.Min(_collectGeneration, GC.MaxGeneration);
            _collectGeneration = -1;
            GC.Collect(generation, GCCollectionMode.Optimized, blocking: false);
        }
    }

    /// <summary>Number of routines waiting; for tests and the benchmark.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>The application is paused (minimised, the machine asleep) or resumed.</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>The application quits: every component hears it once, then the tree is destroyed.</summary>
    public void Quit()
    {
        if (_quitting)
            return;
        _quitting = true;
        Lifecycle.Broadcast(static c => c.OnApplicationQuit(), "OnApplicationQuit");
    }

    public bool IsQuitting => _quitting;

    public void Dispose()
    {
        foreach (var child in Root.Children.ToArray())
            child.DestroyNow();
        Lifecycle.RunDestroys();
        if (Current == this)
            Current = null;
    }
}

/// <summary>A drawing surface's size in pixels.</summary>
public readonly record struct Viewport(int Width, int Height);
