using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Passes the drags that start on its node to a scroll view: for a drag-catching area, or an item that
/// lies outside the scroll view's own tree. By default the scroll view is the nearest one above.
/// </summary>
public sealed class DragScrollView : Component, IDragStartHandler, IDragHandler, IDragEndHandler
{
    private ScrollView? _scrollView;

    public ScrollView? ScrollView
    {
        get => _scrollView ??= Node?.Parent?.GetComponentInParent<ScrollView>();
        set => _scrollView = value;
    }

    public void OnDragStart()
    {
        if (ScrollView is { IsActiveAndEnabled: true } s)
            s.OnDragStart();
    }

    public void OnDrag(Vector2 delta)
    {
        if (ScrollView is { IsActiveAndEnabled: true } s)
            s.OnDrag(delta);
    }

    public void OnDragEnd()
    {
        if (ScrollView is { IsActiveAndEnabled: true } s)
            s.OnDragEnd();
    }
}
