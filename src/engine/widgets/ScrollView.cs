using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Lets the player drag the content of a clipping panel: it sits on the panel's node and moves that
/// node, shifting the clip offset the other way, so the content slides under a clip region that stays
/// put. After a release the content coasts on its momentum; with <see cref="RestrictWithinPanel"/> it
/// resists being pulled past its ends and springs back inside them. Drags that start on buttons and
/// items below it reach it on their own; <see cref="DragScrollView"/> forwards them from elsewhere.
/// Disabling the component stops dragging (a list does while it builds).
/// </summary>
public sealed class ScrollView : Component, IDragStartHandler, IDragHandler, IDragEndHandler
{
    /// <summary>Strength of the spring that brings content back inside its bounds.</summary>
    public const float SpringStrength = 13;

    /// <summary>Share of the movement that takes content further out of bounds while dragging.</summary>
    public const float OverDragResistance = 0.5f;

    /// <summary>Rate (per second) at which momentum fades, and the faster rate once out of bounds.</summary>
    public const float MomentumDecay = 4;

    public const float OutOfBoundsDecay = 25;

    /// <summary>Slower than this (units per second) the content stops coasting.</summary>
    public const float StopSpeed = 10;

    /// <summary>Slower than this out of bounds, the content stops and springs back.</summary>
    public const float SpringBackSpeed = 60;

    private Vector2 _velocity;
    private Vector2 _velocityBefore;
    private Vector2 _frameDrag;
    private int _dragStartFrame = -1;
    private Vector2 _dragStartPosition;
    private bool _dragging;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Ignores drags while the content fits inside the view.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Whether the content coasts after a release.</summary>
    public bool HasMomentum { get; set; } = true;

    public bool IsDragging => _dragging;

    /// <summary>Units per second the content is coasting at.</summary>
    public Vector2 Velocity => _velocity;

    public Panel Panel => Node.GetComponent<Panel>() ?? throw new InvalidOperationException($"The scroll view on \"{Node.Name}\" needs a panel on its node.");

    /// <summary>The part of the clip region that counts as the view, in the panel's local units: less the soft edges.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Panel;
            var r = p.FinalClipRegion;
            if (!p.IsClipping)
                return r;
            var s = Vector2.Min(p.ClipSoftness, r.Size * 0.5f);
            return new Rect(r.X + s.X, r.Y + s.Y, r.Width - 2 * s.X, r.Height - 2 * s.Y);
        }
    }

    /// <summary>The box around every active widget under the panel, in the panel's local units.</summary>
    public Rect Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            Matrix3x2.Invert(Node.WorldMatrix, out var toPanel);
            Grow(Node, toPanel, ref min, ref max);
            return min.X > max.X ? new Rect(0, 0, 0, 0) : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Kept for callers that ask for the bounds to be measured again; they always are.</summary>
    public void InvalidateBounds() { }

    private static void Grow(Node node, in Matrix3x2 toPanel, ref Vector2 min, ref Vector2 max)
    {
        if (!node.ActiveInHierarchy)
            return;
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Widget { Enabled: true } w)
                continue;
            var r = w.LocalRect;
            var m = node.WorldMatrix * toPanel;
            Include(Vector2.Transform(new Vector2(r.X, r.Y), m), ref min, ref max);
            Include(Vector2.Transform(new Vector2(r.XMax, r.Y), m), ref min, ref max);
            Include(Vector2.Transform(new Vector2(r.X, r.YMax), m), ref min, ref max);
            Include(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), ref min, ref max);
        }
        for (var i = 0; i < node.ChildCount; i++)
            Grow(node.GetChild(i), toPanel, ref min, ref max);
    }

    private static void Include(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    /// <summary>Whether the content fits inside the view on the axes this view moves.</summary>
    public bool ContentFits
    {
        get
        {
            var b = Bounds;
            var v = ViewRect;
            var fitsX = Movement == ScrollMovement.Vertical || b.Width <= v.Width;
            var fitsY = Movement == ScrollMovement.Horizontal || b.Height <= v.Height;
            return fitsX && fitsY;
        }
    }

    /// <summary>
    /// How far the content must move (panel local units) to lie inside the view. Content smaller than
    /// the view lines up with its top (or left) edge.
    /// </summary>
    public Vector2 ConstrainOffset()
    {
        var b = Bounds;
        var v = ViewRect;
        var dx = Movement == ScrollMovement.Vertical ? 0 : Axis(b.X, b.XMax, v.X, v.XMax, alignToMax: false);
        var dy = Movement == ScrollMovement.Horizontal ? 0 : Axis(b.Y, b.YMax, v.Y, v.YMax, alignToMax: true);
        // Content moves the opposite way to the clip region in panel units.
        return new Vector2(-dx, -dy);
    }

    /// <summary>Movement of the view (not the content) that brings it over the content on one axis.</summary>
    private static float Axis(float cmin, float cmax, float vmin, float vmax, bool alignToMax)
    {
        if (cmax - cmin < vmax - vmin)
            return alignToMax ? cmax - vmax : cmin - vmin;
        if (vmin < cmin)
            return cmin - vmin;
        if (vmax > cmax)
            return cmax - vmax;
        return 0;
    }

    /// <summary>Brings the content inside its bounds, at once or with the spring. True when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 0.0001f)
            return false;
        var local = LocalToParent(offset);
        if (instant)
        {
            SpringPanel.Stop(Node);
            MoveBy(Node, local);
        }
        else
        {
            SpringPanel.Begin(Node, Node.LocalPosition2 + local, SpringStrength);
        }
        return true;
    }

    /// <summary>A movement in panel local units as a movement of the panel's node in its parent.</summary>
    private Vector2 LocalToParent(Vector2 local)
    {
        var s = Node.LocalScale;
        var r = Node.LocalRotation * (MathF.PI / 180f);
        return Vector2.Transform(local * s, Matrix3x2.CreateRotation(r));
    }

    /// <summary>Moves the content by a world-space amount, on the allowed axes.</summary>
    public void Scroll(Vector2 worldDelta)
    {
        var parentDelta = WorldToParent(worldDelta);
        if (Movement == ScrollMovement.Horizontal)
            parentDelta.Y = 0;
        else if (Movement == ScrollMovement.Vertical)
            parentDelta.X = 0;
        MoveBy(Node, parentDelta);
    }

    private Vector2 WorldToParent(Vector2 world)
    {
        if (Node.Parent == null)
            return world;
        Matrix3x2.Invert(Node.Parent.WorldMatrix, out var inv);
        return Vector2.TransformNormal(world, inv);
    }

    /// <summary>Moves a panel's node within its parent and its clip offset back, so the clip stays put.</summary>
    internal static void MoveBy(Node panelNode, Vector2 parentDelta)
    {
        if (parentDelta == Vector2.Zero)
            return;
        panelNode.LocalPosition2 += parentDelta;
        if (panelNode.GetComponent<Panel>() is { } panel)
        {
            var s = panelNode.LocalScale;
            var r = -panelNode.LocalRotation * (MathF.PI / 180f);
            var local = Vector2.Transform(parentDelta, Matrix3x2.CreateRotation(r));
            panel.ClipOffset -= new Vector2(s.X == 0 ? 0 : local.X / s.X, s.Y == 0 ? 0 : local.Y / s.Y);
        }
    }

    public void OnDragStart()
    {
        if (DisableDragIfFits && ContentFits)
            return;
        SpringPanel.Stop(Node);
        _dragging = true;
        _velocityBefore = _velocity;
        _velocity = Vector2.Zero;
        _frameDrag = Vector2.Zero;
        _dragStartFrame = Scene!.Time.FrameCount;
        _dragStartPosition = Node.LocalPosition2;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!_dragging)
            return;
        var before = Node.LocalPosition2;
        if (RestrictWithinPanel)
        {
            var outside = ConstrainOffset();
            var d = WorldToParent(delta);
            var pull = LocalToParent(outside);
            // Moving further out (against the way back in) takes only part of the movement.
            if (pull.X * d.X < 0)
                delta.X *= OverDragResistance;
            if (pull.Y * d.Y < 0)
                delta.Y *= OverDragResistance;
        }
        Scroll(delta);
        _frameDrag += Node.LocalPosition2 - before;
    }

    public void OnDragEnd()
    {
        if (!_dragging)
            return;
        _dragging = false;
        var now = Scene!.Time.FrameCount;
        if (_dragStartFrame == now && HasMomentum)
        {
            // A drag that began and ended within one frame (a wheel step): glide the distance instead of jumping it.
            var moved = Node.LocalPosition2 - _dragStartPosition;
            MoveBy(Node, -moved);
            // Coasting covers velocity / decay in all; steps in quick succession add up.
            _velocity = _velocityBefore + moved * MomentumDecay;
        }
        else if (!HasMomentum)
        {
            _velocity = Vector2.Zero;
        }
        _frameDrag = Vector2.Zero;
        // Let go past an end, the content springs straight back rather than coasting further out.
        if (_velocity.Length() < StopSpeed || RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.01f)
        {
            _velocity = Vector2.Zero;
            if (RestrictWithinPanel)
                RestrictWithinBounds(false);
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        var dt = Scene!.Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        if (_dragging)
        {
            // Smoothed so that the release carries the finger's recent speed, not one jittery frame's.
            _velocity = Vector2.Lerp(_velocity, _frameDrag / dt, 0.5f);
            _frameDrag = Vector2.Zero;
            return;
        }
        if (_velocity == Vector2.Zero)
            return;
        // Exact for exponential decay, so a glide covers velocity / decay whatever the frame rate.
        var decay = RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.01f ? OutOfBoundsDecay : MomentumDecay;
        var fade = MathF.Exp(-decay * dt);
        MoveBy(Node, _velocity * ((1 - fade) / decay));
        _velocity *= fade;
        var outOfBounds = RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.01f;
        var speed = _velocity.Length();
        if (outOfBounds && speed < SpringBackSpeed || speed < StopSpeed)
        {
            // The little that is left of the glide, then back inside the bounds if it ran past them.
            if (!outOfBounds)
                MoveBy(Node, _velocity / decay);
            _velocity = Vector2.Zero;
            if (RestrictWithinPanel)
                RestrictWithinBounds(false);
        }
    }
}
