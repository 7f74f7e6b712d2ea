using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A scene singleton that keeps followers (widgets held over a scene object) ready in a pool: made
/// from one template, handed out one per use, and taken back when they hide. Idle followers wait
/// far off screen under the pool's node.
/// </summary>
public abstract class FollowPool<TSelf, TItem> : UI_Singleton<TSelf>
    where TSelf : FollowPool<TSelf, TItem>, new()
    where TItem : FollowTarget
{
    /// <summary>Where idle followers wait: far off screen.</summary>
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    public Camera? mMainCamera;
    public Camera? mUICamera;

    /// <summary>How many followers <see cref="Init"/> prepares.</summary>
    public int cacheCount = 10;

    /// <summary>The followers waiting in the pool.</summary>
    protected readonly List<TItem> Idle = [];

    /// <summary>The followers on show.</summary>
    protected readonly List<TItem> Active = [];

    /// <summary>The template a follower is made from.</summary>
    protected abstract Template FollowerTemplate { get; }

    /// <summary>Hides a follower on show, which brings it back to the pool.</summary>
    protected abstract void Hide(TItem item);

    /// <summary>Called on each new follower before it joins the pool.</summary>
    protected virtual void Made(TItem item)
    {
    }

    public void Init(Camera? mainCamera, Camera? uiCamera)
    {
        mMainCamera = mainCamera;
        mUICamera = uiCamera;
        foreach (var item in Idle)
            (item.GameCamera, item.UiCamera) = (mainCamera, uiCamera);
        while (Idle.Count < cacheCount)
            Create();
    }

    /// <summary>The first idle follower; with none left, a new one when <paramref name="isCreate"/>.</summary>
    protected TItem? Take(bool isCreate) => Idle.Count > 0 ? Idle[0] : isCreate ? Create() : null;

    protected TItem Create()
    {
        var item = FollowerTemplate.Instantiate(Node).GetComponent<TItem>()
            ?? throw new InvalidOperationException($"The template of {GetType().Name} has no {typeof(TItem).Name}.");
        (item.GameCamera, item.UiCamera) = (mMainCamera, mUICamera);
        Made(item);
        Park(item);
        return item;
    }

    /// <summary>Back under the pool's node, off screen, and into the idle list.</summary>
    protected void Park(TItem item)
    {
        item.Node.SetParent(Node);
        item.Node.LocalScale = Vector2.One;
        item.Node.LocalPosition = ParkedPosition;
        Active.Remove(item);
        if (!Idle.Contains(item))
            Idle.Add(item);
    }

    public void ActiveObject(TItem item)
    {
        if (!Active.Contains(item))
            Active.Add(item);
        Idle.Remove(item);
    }

    public void DeactiveUnit(TItem item) => Park(item);

    /// <summary>The first follower on show over <paramref name="target"/>.</summary>
    protected TItem? ActiveFor(Node target) => Active.Find(i => i.Target == target);

    /// <summary>Hides every follower on show over <paramref name="target"/>.</summary>
    protected void HideFor(Node target)
    {
        foreach (var item in Active.ToArray())
            if (item.Target == target)
                Hide(item);
    }

    /// <summary>Hides every follower on show (a copy of the list, since hiding returns each to the pool).</summary>
    public void HideAllLabel()
    {
        foreach (var item in Active.ToArray())
            Hide(item);
    }

    /// <summary>The registered template at <paramref name="path"/>.</summary>
    protected static Template Registered(string path) => Templates.Find(path)
        ?? throw new InvalidOperationException($"The template \"{path}\" is not registered.");
}
