using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A value from 0 to 1 shown as a bar, a gauge or a thumb. The foreground is a sprite: a filled one
/// shows the value as its fill amount; any other is cut to the value's share of its full length, from
/// the start edge. A thumb node, when set, is placed at the value along the foreground's full length.
/// With <see cref="IsDraggable"/> and a collider on the node, pressing and dragging sets the value.
/// </summary>
public sealed class Slider : Component, IPressHandler, IDragHandler, IDragFilter
{
    private float _value = 1;
    private Sprite? _foreground;
    private Vector2 _fullSize;
    private Vector2 _startEdge;
    private bool _measured;

    public Sprite? Foreground
    {
        get => _foreground;
        set
        {
            _foreground = value;
            _measured = false;
            Apply();
        }
    }

    public Node? Thumb { get; set; }

    public SliderDirection Direction { get; set; }

    public bool IsDraggable { get; set; }

    public bool TakesDrags => IsDraggable;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (_value == value)
                return;
            _value = value;
            Apply();
            ValueChanged?.Invoke(value);
        }
    }

    protected internal override void Awake() => Apply();

    /// <summary>Takes the foreground's full length and start edge the first time it is shaped.</summary>
    private void Measure()
    {
        if (_measured || _foreground == null || _foreground.Kind == SpriteKind.Filled)
            return;
        _measured = true;
        var fg = _foreground;
        _fullSize = fg.Size;
        var r = fg.LocalRect;
        var n = fg.Node.LocalPosition2;
        // Pin the start edge: move the pivot there, keeping the picture where it was.
        if (Direction == SliderDirection.Horizontal)
        {
            _startEdge = new Vector2(n.X + r.X * fg.Node.LocalScale.X, n.Y);
            fg.Pivot = new Vector2(0, fg.Pivot.Y);
        }
        else
        {
            _startEdge = new Vector2(n.X, n.Y + r.Y * fg.Node.LocalScale.Y);
            fg.Pivot = new Vector2(fg.Pivot.X, 0);
        }
        fg.Node.LocalPosition2 = _startEdge;
    }

    private void Apply()
    {
        var fg = _foreground;
        if (fg != null)
        {
            if (fg.Kind == SpriteKind.Filled)
            {
                fg.FillAmount = _value;
                fg.FillDirection = Direction == SliderDirection.Horizontal ? FillDirection.Horizontal : FillDirection.Vertical;
            }
            else
            {
                Measure();
                if (Direction == SliderDirection.Horizontal)
                    fg.Width = _fullSize.X * _value;
                else
                    fg.Height = _fullSize.Y * _value;
            }
        }
        if (Thumb != null && fg != null)
            Thumb.Position2 = fg.Node.TransformPoint(AlongBar(fg, _value));
    }

    /// <summary>The point at a value along the foreground's full length, in the foreground's local units.</summary>
    private Vector2 AlongBar(Sprite fg, float value)
    {
        var r = FullRect(fg);
        return Direction == SliderDirection.Horizontal
            ? new Vector2(r.X + r.Width * value, r.Center.Y)
            : new Vector2(r.Center.X, r.Y + r.Height * value);
    }

    private Rect FullRect(Sprite fg)
    {
        if (fg.Kind == SpriteKind.Filled)
            return fg.LocalRect;
        var r = fg.LocalRect;
        return Direction == SliderDirection.Horizontal
            ? new Rect(r.X, r.Y, _fullSize.X, r.Height)
            : new Rect(r.X, r.Y, r.Width, _fullSize.Y);
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed && IsDraggable)
            SetFromPointer();
    }

    public void OnDrag(Vector2 delta)
    {
        if (IsDraggable)
            SetFromPointer();
    }

    private void SetFromPointer()
    {
        var touch = Scene?.InputRouter.Current;
        if (touch == null || _foreground == null)
            return;
        var local = _foreground.Node.InverseTransformPoint(touch.WorldPosition(Scene!));
        var r = FullRect(_foreground);
        Value = Direction == SliderDirection.Horizontal
            ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width)
            : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
    }
}
