namespace GlowTrail.Engine;

/// <summary>
/// A place to drop things on (needs a collider on its node). While a drag is over it, its highlight
/// widget, when set, is tinted; a drop clears the highlight and raises <see cref="Dropped"/>.
/// </summary>
public sealed class DropTarget : Component, IDropHandler, IDragOverHandler
{
    private Color _normal;
    private bool _lit;

    /// <summary>The widget tinted while something is held over the target.</summary>
    public Widget? Highlight { get; set; }

    public Color HighlightTint { get; set; } = new(1, 0.95f, 0.7f);

    /// <summary>Decides whether a dragged node may be dropped here; all may when unset.</summary>
    public Func<Node, bool>? Accepts { get; set; }

    public bool IsHighlighted => _lit;

    public event Action<Node>? Dropped;

    public void OnDragOver(Node dragged)
    {
        if (Accepts != null && !Accepts(dragged))
            return;
        SetLit(true);
    }

    public void OnDragOut(Node dragged) => SetLit(false);

    public void OnDrop(Node dragged)
    {
        SetLit(false);
        if (Accepts == null || Accepts(dragged))
            Dropped?.Invoke(dragged);
    }

    protected internal override void OnDisable() => SetLit(false);

    private void SetLit(bool lit)
    {
        if (_lit == lit || Highlight == null)
        {
            _lit = lit && Highlight != null;
            return;
        }
        _lit = lit;
        if (lit)
        {
            _normal = Highlight.Color;
            Highlight.Color = _normal * HighlightTint;
        }
        else
        {
            Highlight.Color = _normal;
        }
    }
}
