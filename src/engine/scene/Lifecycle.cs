/*
 * Moves components through wake, enable, start, disable and destroy as the node tree changes. Node
 * calls in when a subtree goes live, stops or is destroyed, and those hooks run at once; starts
 * and queued destruction wait until Scene.Tick calls RunStarts before the updates and RunDestroys
 * after the end-of-frame phase. Progress is kept in flags on the component itself, and the wake,
 * enable and start flags are set before their hooks run, so a hook that re-enters this class does
 * not repeat a step.
 */
namespace GlowTrail.Engine;

/// <summary>
/// Runs the life-cycle hooks of one scene's components and keeps the lists that the frame loop
/// walks. Every hook is guarded: an exception is logged and the frame goes on.
/// </summary>
internal sealed class Lifecycle(Scene scene)
{
    public readonly HookList Updates = new(Component.Hooks.Update);
    public readonly HookList Animations = new(Component.Hooks.Animate);
    public readonly HookList LateUpdates = new(Component.Hooks.LateUpdate);
    private readonly List<Component> _pendingStart = [];
    /// <summary>
    /// Holds the starts being run, so that a component enabled by a Start hook lands in the pending
    /// list and starts next frame.
    /// </summary>
    private readonly List<Component> _startBatch = [];
    private readonly List<Node> _destroyNodes = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Node> _walk = [];

    private static void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"{hook} of {c}");
        }
    }

    private void Collect(Node root, bool liveOnly)
    {
        _walk.Clear();
        Collect(root, liveOnly, _walk);
    }

    /// <summary>
    /// Lists parents before their children. With liveOnly an inactive node cuts off its whole
    /// subtree.
    /// </summary>
    private static void Collect(Node node, bool liveOnly, List<Node> into)
    {
        if (liveOnly && !node.ActiveInHierarchy)
            return;
        into.Add(node);
        foreach (var child in node.Children)
            Collect(child, liveOnly, into);
    }

    /// <summary>A subtree became live: every wake first, then every enable.</summary>
    public void Activate(Node root)
    {
        Collect(root, liveOnly: true);
        // Copied because a hook may activate another subtree, which clears and refills the shared
        // walk list.
        var nodes = _walk.ToArray();
        foreach (var node in nodes)
            for (var i = 0; i < node.Components.Count; i++)
            {
                // Indexed against the current count, so components that an Awake adds to this node
                // are reached without breaking the loop.
                var c = node.Components[i];
                if (c.Awoken || c.IsDestroyed)
                    continue;
                c.Awoken = true;
                Guard(c, "Awake", static c => c.Awake());
            }
        foreach (var node in nodes)
        {
            // An Awake may have switched this node off or detached it since the walk.
            if (!node.IsLive)
                continue;
            for (var i = 0; i < node.Components.Count; i++)
                Enable(node.Components[i]);
        }
    }

    /// <summary>A subtree stops being live: disable hooks run and its routines end.</summary>
    public void Deactivate(Node root)
    {
        // Has to run while the nodes still count as active; Node clears the activity flags only
        // afterwards, or nothing would be collected here.
        Collect(root, liveOnly: true);
        var nodes = _walk.ToArray();
        foreach (var node in nodes)
            for (var i = 0; i < node.Components.Count; i++)
            {
                var c = node.Components[i];
                // Routines end even on a component that is already disabled; disabling a component
                // alone does not stop them here.
                c.StopAllRoutines();
                Disable(c);
            }
    }

    public void ComponentAdded(Component c)
    {
        c.Awoken = true;
        Guard(c, "Awake", static c => c.Awake());
        // The node was live on entry, but Awake may have changed that.
        if (c.Node.IsLive)
            Enable(c);
    }

    public void EnabledChanged(Component c)
    {
        if (c.Enabled)
            Enable(c);
        else
            Disable(c);
    }

    /// <summary>
    /// Does not test whether the node is live; Activate and ComponentAdded do so before calling.
    /// </summary>
    private void Enable(Component c)
    {
        if (!c.Enabled || c.EnabledLive || c.IsDestroyed || !c.Awoken)
            return;
        c.EnabledLive = true;
        var hooks = c.OverriddenHooks;
        if ((hooks & Component.Hooks.Update) != 0)
            Updates.Add(c);
        if ((hooks & Component.Hooks.Animate) != 0)
            Animations.Add(c);
        if ((hooks & Component.Hooks.LateUpdate) != 0)
            LateUpdates.Add(c);
        // A component disabled and enabled again before its start is still queued, so it is not
        // added twice.
        if (!c.Started && !_pendingStart.Contains(c))
            _pendingStart.Add(c);
        c.Attached(scene);
        Guard(c, "OnEnable", static c => c.OnEnable());
    }

    private void Disable(Component c)
    {
        if (!c.EnabledLive)
            return;
        // Clearing the flag is what takes the component off the hook lists: HookList.Run drops it
        // on its next walk. If it is enabled again before that, it simply keeps its old place.
        c.EnabledLive = false;
        c.Detached(scene);
        Guard(c, "OnDisable", static c => c.OnDisable());
    }

    /// <summary>Start runs once for each component before its first update.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            // An earlier Start in the batch may have disabled this one. It is dropped unstarted,
            // and Enable queues it again later.
            if (c.Started || !c.EnabledLive || c.IsDestroyed)
                continue;
            // Set before the call, so a Start that throws is not retried and the component still
            // gets its updates.
            c.Started = true;
            Guard(c, "Start", static c => c.Start());
        }
        _startBatch.Clear();
    }

    public void QueueDestroy(Node node) => _destroyNodes.Add(node);

    public void QueueDestroy(Component c)
    {
        // Nodes need no such check, as Node.Destroy marks them when it queues them.
        if (!_destroyComponents.Contains(c))
            _destroyComponents.Add(c);
    }

    public void RunDestroys()
    {
        // Destroy hooks may queue more, so this repeats until both queues are empty, all within
        // the same frame.
        while (_destroyNodes.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var batch = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in batch)
                    DestroyComponent(c);
            }
            if (_destroyNodes.Count > 0)
            {
                var batch = _destroyNodes.ToArray();
                _destroyNodes.Clear();
                foreach (var n in batch)
                    n.DestroyNow();
            }
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.StopAllRoutines();
        Disable(c);
        if (c.Awoken)
            Guard(c, "OnDestroy", static c => c.OnDestroy());
        // Set after the hooks, so GetComponent still finds the component during its own OnDestroy.
        c.IsDestroyed = true;
        c.Node.RemoveComponent(c);
    }

    /// <summary>Destroy hooks of every woken component in the subtree (after it was switched off).</summary>
    public void DestroySubtree(Node root)
    {
        // Includes inactive nodes, whose components may have woken earlier. The components are
        // marked destroyed by Node.DestroyNow after this returns.
        Collect(root, liveOnly: false);
        var nodes = _walk.ToArray();
        foreach (var node in nodes)
            for (var i = 0; i < node.Components.Count; i++)
            {
                var c = node.Components[i];
                if (c.IsDestroyed)
                    continue;
                c.StopAllRoutines();
                if (c.Awoken)
                    Guard(c, "OnDestroy", static c => c.OnDestroy());
            }
    }

    /// <summary>Calls a hook on every woken component of the scene, for pause and quit.</summary>
    public void Broadcast(Action<Component> hook, string name)
    {
        Collect(scene.Root, liveOnly: false);
        var nodes = _walk.ToArray();
        // The component list is copied too, so a hook may add or remove components; the flags are
        // read just before each call.
        foreach (var node in nodes)
            foreach (var c in node.Components.ToArray())
                if (c.Awoken && !c.IsDestroyed)
                    Guard(c, name, hook);
    }
}
