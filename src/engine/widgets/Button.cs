using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Something to press: it answers hover, press and being disabled by easing its widget's tint and its
/// node's scale, and runs its <see cref="Clicked"/> handlers on a click. Needs a collider on its node.
/// A disabled button keeps its collider, so a tap on it never falls through to what lies behind; it
/// only looks grey and does nothing. A button whose press turned into a drag (a scrolled list) lets
/// go of its pressed look and does not click.
/// </summary>
public class Button : Component, IHoverHandler, IPressHandler, IClickHandler, IDragOverHandler
{
    /// <summary>Seconds for the look to get most of the way (about 95 %) to a new state.</summary>
    public const float TransitionSeconds = 0.15f;

    private Widget? _target;
    private Color _normal;
    private bool _normalTaken;
    private bool _enabled = true;
    private bool _hovered;
    private bool _pressed;
    private Color _shownTint = Color.White;
    private Color _applied;
    private bool _hasApplied;
    private Vector2 _appliedScale;
    private float _shownScaleApplied = 1;
    private bool _hasAppliedScale;
    private float _shownScale = 1;
    private Vector2 _baseScale = Vector2.One;

    /// <summary>The button whose click handlers are running, or null.</summary>
    public static Button? Current { get; private set; }

    /// <summary>The widget that is tinted; by default the first widget on the node or below it.</summary>
    public Widget? Target
    {
        get => _target ??= Node?.GetComponentInChildren<Widget>();
        set
        {
            _target = value;
            _normalTaken = false;
        }
    }

    /// <summary>The node that grows and shrinks; by default the button's own.</summary>
    public Node? ScaleTarget { get; set; }

    /// <summary>Tints over the target's own colour, per state.</summary>
    public Color HoverTint { get; set; } = new(1, 0.96f, 0.9f);

    public Color PressedTint { get; set; } = new(0.8f, 0.76f, 0.7f);

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>Scales over the node's own scale, per state.</summary>
    public float HoverScale { get; set; } = 1.04f;

    public float PressedScale { get; set; } = 0.94f;

    public event Action? Clicked;

    /// <summary>Whether the button can be pressed; when not, it looks disabled and ignores the pointer.</summary>
    public bool isEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!value)
                _pressed = false;
        }
    }

    public ButtonState State =>
        !_enabled ? ButtonState.Disabled : _pressed ? ButtonState.Pressed : _hovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>
    /// The target's colour in the normal state. Set it to recolour the button; a colour set on the
    /// target itself also becomes the normal one.
    /// </summary>
    public Color NormalColor
    {
        get
        {
            TakeNormal();
            return _normal;
        }
        set
        {
            _normal = value;
            _normalTaken = true;
        }
    }

    protected internal override void Awake()
    {
        TakeNormal();
        _baseScale = (ScaleTarget ?? Node).LocalScale;
    }

    protected internal override void OnEnable()
    {
        // A button that comes back shows its state at once rather than easing in from a stale look.
        _hovered = false;
        _pressed = false;
        Snap();
    }

    private void TakeNormal()
    {
        if (_normalTaken || Target is not { } t)
            return;
        _normal = t.Color;
        _normalTaken = true;
    }

    public virtual void OnHover(bool isOver) => _hovered = isOver;

    public virtual void OnPress(bool isPressed) => _pressed = isPressed && _enabled;

    public virtual void OnClick()
    {
        if (_enabled)
            Click();
    }

    public virtual void OnDragOver(Node dragged)
    {
    }

    public virtual void OnDragOut(Node dragged)
    {
        if (dragged == Node)
            _pressed = false;
    }

    /// <summary>Runs the click handlers as a tap would, when the button is enabled.</summary>
    public void Click()
    {
        if (!_enabled || Clicked == null)
            return;
        var was = Current;
        Current = this;
        try
        {
            Clicked();
        }
        finally
        {
            Current = was;
        }
    }

    private (Color Tint, float Scale) Goal() => State switch
    {
        ButtonState.Disabled => (DisabledTint, 1f),
        ButtonState.Pressed => (PressedTint, PressedScale),
        ButtonState.Hover => (HoverTint, HoverScale),
        _ => (Color.White, 1f),
    };

    private void Snap()
    {
        var (tint, scale) = Goal();
        _shownTint = tint;
        _shownScale = scale;
        Apply();
    }

    protected internal override void Update()
    {
        var (tint, scale) = Goal();
        if (_shownTint == tint && _shownScale == scale)
            return;
        // Exponential easing: about 95 % of the way in TransitionSeconds, whatever the frame rate.
        var k = 1 - MathF.Exp(-3f * Scene!.Time.UnscaledDeltaTime / TransitionSeconds);
        _shownTint = Color.Lerp(_shownTint, tint, k);
        _shownScale += (scale - _shownScale) * k;
        if (MathF.Abs(_shownScale - scale) < 0.001f && Close(_shownTint, tint))
        {
            _shownTint = tint;
            _shownScale = scale;
        }
        Apply();
    }

    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.004f && MathF.Abs(a.G - b.G) < 0.004f && MathF.Abs(a.B - b.B) < 0.004f && MathF.Abs(a.A - b.A) < 0.004f;

    private void Apply()
    {
        TakeNormal();
        if (Target is { } t)
        {
            // Someone else recoloured the target (a slot's frame turning yellow): that is the new normal.
            if (_hasApplied && t.Color != _applied)
                _normal = t.Color;
            _applied = _normal * _shownTint;
            _hasApplied = true;
            t.Color = _applied;
        }
        var node = ScaleTarget ?? Node;
        // A scale set from elsewhere (a flip, a tween) is the new base to press and hover from.
        if (_hasAppliedScale && node.LocalScale != _appliedScale && _shownScale != 0)
            _baseScale = node.LocalScale / _shownScaleApplied;
        _appliedScale = _baseScale * _shownScale;
        _shownScaleApplied = _shownScale;
        _hasAppliedScale = true;
        node.LocalScale = _appliedScale;
    }
}
