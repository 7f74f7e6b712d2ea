using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Something a <see cref="Panel"/> draws: a box of <see cref="Width"/> × <see cref="Height"/>
/// interface units around its node, placed by <see cref="Pivot"/>, tinted by <see cref="Color"/>.
/// <para>
/// The contract for a subclass: override <see cref="Draw"/> and paint inside <see cref="LocalRect"/>
/// with <see cref="RenderContext"/>; the canvas is already in the node's local space (y up) and
/// clipped to the panel. Multiply every colour's alpha by the <c>alpha</c> given, which is
/// <see cref="FinalAlpha"/> worked out by the panel for this frame. Call <see cref="MarkDirty"/>
/// when something that shapes the picture changes (a text, a picture, a fill); the panel calls
/// <see cref="Rebuild"/> once before the next draw, so costly work (shaping text, building
/// vertices) happens only then and never in a frame where nothing changed.
/// </para>
/// Widgets of one panel draw in ascending <see cref="Depth"/>; equal depths keep the tree's order.
/// </summary>
public abstract class Widget : Component, IColored
{
    private float _width = 100;
    private float _height = 100;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Color _color = Color.White;
    private int _depth;

    public float Width
    {
        get => _width;
        set
        {
            value = MathF.Max(0, value);
            if (_width == value)
                return;
            _width = value;
            MarkDirty();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            value = MathF.Max(0, value);
            if (_height == value)
                return;
            _height = value;
            MarkDirty();
        }
    }

    public Vector2 Size
    {
        get => new(_width, _height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The point of the box that sits on the node, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            MarkDirty();
        }
    }

    /// <summary>Drawing order inside the panel: larger depths lie on top.</summary>
    public int Depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>The tint; its alpha is this widget's own opacity.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = Math.Clamp(value, 0, 1) };
    }

    /// <summary>The box in the node's local units, y up.</summary>
    public Rect LocalRect => new(-_pivot.X * _width, -_pivot.Y * _height, _width, _height);

    /// <summary>The centre of the box in the node's local units.</summary>
    public Vector2 LocalCenter => new((0.5f - _pivot.X) * _width, (0.5f - _pivot.Y) * _height);

    /// <summary>Whether <see cref="Rebuild"/> is due before the next draw.</summary>
    public bool IsDirty { get; private set; } = true;

    /// <summary>Asks for a <see cref="Rebuild"/> before the next draw.</summary>
    public void MarkDirty() => IsDirty = true;

    /// <summary>Refreshes what the picture is made of; runs before a draw when dirty.</summary>
    protected virtual void Rebuild() { }

    internal void RebuildIfDirty()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        Rebuild();
    }

    /// <summary>Paints the widget; see the class summary for the contract.</summary>
    protected internal abstract void Draw(RenderContext context, float alpha);

    /// <summary>The panel that draws this widget: the nearest one on its node or above, or null.</summary>
    public Panel? Panel => Panel.Of(Node);

    /// <summary>
    /// The opacity it is drawn with: its own alpha times that of every widget above it up to its
    /// panel, times the panel's final alpha.
    /// </summary>
    public float FinalAlpha
    {
        get
        {
            var a = _color.A;
            var own = Node?.GetComponent<Panel>();
            if (own != null)
                return a * own.FinalAlpha;
            for (var n = Node?.Parent; n != null; n = n.Parent)
            {
                var parentWidget = n.GetComponent<Widget>();
                if (parentWidget != null)
                    return a * parentWidget.FinalAlpha;
                var panel = n.GetComponent<Panel>();
                if (panel != null)
                    return a * panel.FinalAlpha;
            }
            return a;
        }
    }

    /// <summary>Set by the panel as it gathers its widgets for a frame.</summary>
    internal float DrawAlpha;

    internal int DrawOrder;

    /// <summary>The box's corners in world space, counter-clockwise from the bottom-left.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Node.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }
}
