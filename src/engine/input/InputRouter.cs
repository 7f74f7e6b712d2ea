using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// The scene's input step. Each frame it drains <see cref="Scene.Input"/> and turns each event into
/// calls on the components of what it hits: the pointer is tested through the cameras that accept
/// touch, from the topmost down, and hits the collider drawn on top (by panel order, then widget
/// depth) inside its panel's clip. Handlers are the interfaces beside this type; every component of
/// the hit node that implements one hears it. The back key goes to <see cref="BackPressed"/>; other
/// keys and text go to the <see cref="Focus"/> when there is one, else to <see cref="KeyPressed"/>.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far a press must move, in interface units of the 1136-unit screen, before it drags.</summary>
    public const float DragThresholdUnits = 10;

    /// <summary>The screen height that interface units are measured against.</summary>
    public const float ReferenceHeight = 1136;

    /// <summary>A second click on the same node within this many real seconds is a double click.</summary>
    public const double DoubleClickSeconds = 0.35;

    /// <summary>How far one wheel step drags, in interface units.</summary>
    public const float WheelStepUnits = 60;

    private readonly Scene _scene;
    private readonly List<BoxCollider> _colliders = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _spare = [];
    private long _sequence;
    private Node? _hovered;
    private Node? _lastClicked;
    private double _lastClickTime = double.NegativeInfinity;
    private int _backFrame = -1;

    internal InputRouter(Scene scene)
    {
        _scene = scene;
        scene.AddPhaseHandler(FramePhase.Input, Step);
    }

    public Gestures Gestures { get; } = new();

    /// <summary>The touch whose event is being delivered, or null outside a handler.</summary>
    public Touch? Current { get; private set; }

    /// <summary>The fingers that are down now.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The node last pressed; it heard <see cref="ISelectHandler.OnSelect"/>(true).</summary>
    public Node? Selected { get; private set; }

    /// <summary>Takes keys and text; a text field sets itself here while it is being edited.</summary>
    public IKeyboardFocus? Focus { get; set; }

    /// <summary>The back key (Escape on a desktop) went down; heard at most once a frame.</summary>
    public event Action? BackPressed;

    /// <summary>A key went down while nothing had the focus.</summary>
    public event Action<KeyEvent>? KeyPressed;

    /// <summary>The finger's touch while it is down, or null.</summary>
    public Touch? TouchOf(int finger)
    {
        foreach (var t in _touches)
            if (t.Finger == finger)
                return t;
        return null;
    }

    internal void Add(BoxCollider c)
    {
        c.Sequence = ++_sequence;
        _colliders.Add(c);
    }

    internal void Remove(BoxCollider c) => _colliders.Remove(c);

    // ---- the frame's step ------------------------------------------------------------------

    private void Step()
    {
        var items = _scene.Input.Drain();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            try
            {
                switch (item.Kind)
                {
                    case InputItem.Kinds.Pointer:
                        OnPointer(item.Pointer);
                        break;
                    case InputItem.Kinds.Wheel:
                        OnWheel(item.Wheel);
                        break;
                    case InputItem.Kinds.Key:
                        OnKey(item.Key);
                        break;
                    case InputItem.Kinds.Text:
                        if (Focus != null && AcceptsKeyboard())
                            Focus.OnText(item.Text.Text);
                        break;
                    case InputItem.Kinds.Composition:
                        if (Focus != null && AcceptsKeyboard())
                            Focus.OnComposition(item.Composition.Text, item.Composition.Cursor);
                        break;
                }
            }
            catch (Exception e)
            {
                Logger.Exception(e, $"Input {item.Kind}");
            }
            finally
            {
                Current = null;
            }
        }
        CheckLongTaps();
    }

    private void OnKey(KeyEvent key)
    {
        if (!key.Down)
            return;
        if (key.Key == Key.Back)
        {
            // At most once a frame, however many presses the frame gathered, as a key read once a frame is.
            if (_backFrame == _scene.Time.FrameCount)
                return;
            _backFrame = _scene.Time.FrameCount;
            BackPressed?.Invoke();
            return;
        }
        if (!AcceptsKeyboard())
            return;
        if (Focus != null)
            Focus.OnKey(key);
        else
            KeyPressed?.Invoke(key);
    }

    private bool AcceptsKeyboard()
    {
        var cameras = _scene.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].AcceptsKeyboard && cameras[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    private void OnPointer(PointerEvent e)
    {
        switch (e.Action)
        {
            case PointerAction.Down:
                Down(e.Finger, e.Pixel);
                break;
            case PointerAction.Move:
                var moving = TouchOf(e.Finger);
                if (moving != null)
                    Move(moving, e.Pixel);
                else if (e.Finger == 0)
                    UpdateHover(e.Pixel);
                break;
            case PointerAction.Up:
            case PointerAction.Cancel:
                var touch = TouchOf(e.Finger);
                if (touch != null)
                    Up(touch, e.Pixel, e.Action == PointerAction.Cancel);
                else if (e.Finger == 0 && e.Action == PointerAction.Cancel && _hovered != null)
                {
                    // The mouse left the window: nothing is under it any more.
                    SendHover(_hovered, false);
                    _hovered = null;
                }
                break;
        }
    }

    private void Down(int finger, Vector2 pixel)
    {
        var stale = TouchOf(finger);
        if (stale != null)
            Up(stale, stale.Pixel, cancelled: true);

        var touch = _spare.Count > 0 ? _spare[^1] : new Touch();
        if (_spare.Count > 0)
            _spare.RemoveAt(_spare.Count - 1);
        touch.Reset(finger, pixel, _scene.Time.RealTime);
        _touches.Add(touch);
        Current = touch;

        var hit = Pick(pixel, out var camera, null);
        touch.Camera = camera ?? TopTouchCamera();
        touch.Pressed = touch.Current = hit;

        if (finger == 0 && _hovered != hit)
        {
            SendHover(_hovered, false);
            _hovered = hit;
            SendHover(hit, true);
        }
        if (Selected != hit)
        {
            var old = Selected;
            Selected = hit;
            SendSelect(old, false);
            SendSelect(hit, true);
        }
        if (hit != null)
            SendPress(hit, true);
    }

    private void Move(Touch touch, Vector2 pixel)
    {
        Current = touch;
        var delta = pixel - touch.Pixel;
        touch.DeltaPixels = new Vector2(delta.X, -delta.Y);
        var previous = touch.Pixel;
        touch.Pixel = pixel;

        if (!touch.HasMoved && Vector2.Distance(pixel, touch.StartPixel) >= DragThresholdPixels())
        {
            touch.HasMoved = true;
            if (!touch.IsDragging)
            {
                StartDrag(touch);
                // The part under the threshold counts too, so the content keeps up with the finger.
                previous = touch.StartPixel;
            }
            Gestures.RaiseDragStart(GestureOf(touch, Vector2.Zero));
        }
        if (touch.HasMoved)
            Gestures.RaiseDrag(GestureOf(touch, touch.DeltaPixels));

        if (!touch.IsDragging)
            return;
        var worldDelta = WorldDelta(touch.Camera, previous, pixel);
        if (touch.DragTarget != null && worldDelta != Vector2.Zero)
            SendDrag(touch.DragTarget, worldDelta);
        if (touch.Pressed == null)
            return;

        var over = Pick(pixel, out _, touch.Pressed);
        touch.Current = over;
        if (over != touch.Over)
        {
            if (touch.Over != null)
                SendDragOver(touch.Over, touch.Pressed, false);
            touch.Over = over;
            if (over != null)
                SendDragOver(over, touch.Pressed, true);
        }
    }

    /// <summary>
    /// Makes a press drag at once, without waiting for movement: a card picked up by a hold. The
    /// touch's drag target becomes <paramref name="target"/>, which hears drag start now.
    /// </summary>
    public void BeginDrag(Touch touch, Node target)
    {
        if (touch.IsDragging || !touch.IsDown)
            return;
        touch.IsDragging = true;
        touch.DragTarget = target;
        var was = Current;
        Current = touch;
        if (touch.Pressed != null)
            SendDragOver(touch.Pressed, touch.Pressed, false);
        Send<IDragStartHandler>(target, static h => h.OnDragStart());
        Current = was;
    }

    private void StartDrag(Touch touch)
    {
        touch.IsDragging = true;
        var target = touch.Pressed == null ? null : DragTargetOf(touch.Pressed);
        touch.DragTarget = target;
        if (touch.Pressed != null)
            SendDragOver(touch.Pressed, touch.Pressed, false);
        if (target != null)
            Send<IDragStartHandler>(target, static h => h.OnDragStart());
    }

    private void Up(Touch touch, Vector2 pixel, bool cancelled)
    {
        Current = touch;
        if (pixel != touch.Pixel)
        {
            var delta = pixel - touch.Pixel;
            touch.DeltaPixels = new Vector2(delta.X, -delta.Y);
            if (touch.IsDragging && touch.DragTarget != null)
                SendDrag(touch.DragTarget, WorldDelta(touch.Camera, touch.Pixel, pixel));
            touch.Pixel = pixel;
        }
        touch.IsDown = false;
        var pressed = touch.Pressed;
        if (pressed != null && !pressed.IsDestroyed)
            SendPress(pressed, false);

        if (touch.IsDragging)
        {
            if (!cancelled && pressed != null)
            {
                var target = Pick(pixel, out _, pressed);
                touch.DropTarget = target;
                if (target != null)
                    SendDrop(target, pressed);
            }
            if (touch.DragTarget is { IsDestroyed: false } dragTarget)
                Send<IDragEndHandler>(dragTarget, static h => h.OnDragEnd());
        }
        else if (!cancelled && pressed is { IsDestroyed: false })
        {
            var under = Pick(pixel, out _, null);
            if (under == pressed)
                Click(pressed);
        }
        if (touch.HasMoved)
            Gestures.RaiseDragEnd(GestureOf(touch, touch.DeltaPixels));

        _touches.Remove(touch);
        touch.Pressed = touch.Current = touch.DragTarget = touch.Over = touch.DropTarget = null;
        touch.Camera = null;
        _spare.Add(touch);
        Current = null;
        if (touch.Finger != 0)
            return;
        if (!cancelled)
            UpdateHover(pixel);
        else if (_hovered != null)
        {
            SendHover(_hovered, false);
            _hovered = null;
        }
    }

    private void Click(Node node)
    {
        var now = _scene.Time.RealTime;
        var isDouble = node == _lastClicked && now - _lastClickTime <= DoubleClickSeconds;
        Send<IClickHandler>(node, static h => h.OnClick());
        if (isDouble)
        {
            Send<IDoubleClickHandler>(node, static h => h.OnDoubleClick());
            _lastClicked = null;
        }
        else
        {
            _lastClicked = node;
            _lastClickTime = now;
        }
    }

    private void UpdateHover(Vector2 pixel)
    {
        var hit = Pick(pixel, out _, null);
        if (hit == _hovered)
            return;
        SendHover(_hovered, false);
        _hovered = hit;
        SendHover(hit, true);
    }

    /// <summary>The wheel drags what is under it: drag start, one movement, drag end; and it scrolls it.</summary>
    private void OnWheel(WheelEvent e)
    {
        var hit = Pick(e.Pixel, out var camera, null);
        if (hit != null)
            Send<IScrollHandler, float>(hit, e.Steps, static (h, s) => h.OnScroll(s));
        var area = _scene.Rendering.Area;
        // Away from the user shows what lies above, as a finger pulling the content down does.
        var pixels = -e.Steps * WheelStepUnits * area.Height / ReferenceHeight;
        var gesture = new Gesture(Gestures.WheelFinger, e.Pixel, new Vector2(0, pixels), hit);
        Gestures.RaiseDragStart(gesture with { DeltaPixels = Vector2.Zero });
        Gestures.RaiseDrag(gesture);
        Gestures.RaiseDragEnd(gesture with { DeltaPixels = Vector2.Zero });

        var target = hit == null ? null : DragTargetOf(hit);
        if (target == null)
            return;
        camera ??= TopTouchCamera();
        var delta = WorldDelta(camera, e.Pixel, e.Pixel + new Vector2(0, -pixels));
        Send<IDragStartHandler>(target, static h => h.OnDragStart());
        SendDrag(target, delta);
        Send<IDragEndHandler>(target, static h => h.OnDragEnd());
    }

    private void CheckLongTaps()
    {
        var now = _scene.Time.RealTime;
        for (var i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (t.LongTapSent || t.HasMoved || t.IsDragging || now - t.PressTime < Gestures.LongTapSeconds)
                continue;
            t.LongTapSent = true;
            Current = t;
            Gestures.RaiseLongTap(new Gesture(t.Finger, t.Pixel, Vector2.Zero, t.Pressed));
            Current = null;
        }
    }

    private Gesture GestureOf(Touch touch, Vector2 delta) =>
        new(touch.Finger, touch.Pixel, delta, Pick(touch.Pixel, out _, null));

    // ---- picking ---------------------------------------------------------------------------

    private float DragThresholdPixels() => DragThresholdUnits * _scene.Rendering.Area.Height / ReferenceHeight;

    private Camera? TopTouchCamera()
    {
        _scene.Rendering.CamerasTopFirst(_cameras);
        foreach (var c in _cameras)
            if (c.AcceptsTouch && c.IsActiveAndEnabled)
                return c;
        return null;
    }

    private Vector2 WorldDelta(Camera? camera, Vector2 fromPixel, Vector2 toPixel)
    {
        if (camera == null)
            return Vector2.Zero;
        var area = _scene.Rendering.Area;
        return camera.PixelToWorld(toPixel, area) - camera.PixelToWorld(fromPixel, area);
    }

    /// <summary>The node under a surface pixel, through the cameras that accept touch; null for none.</summary>
    public Node? Pick(Vector2 pixel) => Pick(pixel, out _, null);

    /// <summary>
    /// The node whose collider is drawn on top at a surface pixel, and the camera it was seen through.
    /// Colliders under <paramref name="exclude"/> are passed over (what a drag carries).
    /// </summary>
    public Node? Pick(Vector2 pixel, out Camera? camera, Node? exclude)
    {
        camera = null;
        var area = _scene.Rendering.Area;
        if (pixel.X < area.X || pixel.X > area.X + area.Width || pixel.Y < area.Y || pixel.Y > area.Y + area.Height)
            return null;
        _scene.Rendering.CamerasTopFirst(_cameras);
        foreach (var cam in _cameras)
        {
            if (!cam.AcceptsTouch || !cam.IsActiveAndEnabled)
                continue;
            var world = cam.PixelToWorld(pixel, area);
            BoxCollider? best = null;
            foreach (var c in _colliders)
            {
                if (!c.IsActiveAndEnabled || !cam.Draws(c.Node.Layer))
                    continue;
                if (exclude != null && (c.Node == exclude || c.Node.IsChildOf(exclude)))
                    continue;
                if (!c.Contains(world))
                    continue;
                if (Panel.Of(c.Node) is { } panel && !panel.IsVisible(world))
                    continue;
                if (best == null || HitOrder.Compare(c, best) > 0)
                    best = c;
            }
            if (best != null)
            {
                camera = cam;
                return best.Node;
            }
        }
        return null;
    }

    /// <summary>The node that takes drags started on <paramref name="node"/>: it or the nearest above with a drag handler.</summary>
    private static Node? DragTargetOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var list = n.Components;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsActiveAndEnabled && c is IDragStartHandler or IDragHandler or IDragEndHandler
                    && (c is not IDragFilter f || f.TakesDrags))
                    return n;
            }
        }
        return null;
    }

    // ---- delivery --------------------------------------------------------------------------

    private static void Send<T>(Node node, Action<T> call) where T : class
    {
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Logger.Exception(e, $"{typeof(T).Name} of {list[i]}");
            }
        }
    }

    private static void Send<T, TArg>(Node node, TArg arg, Action<T, TArg> call) where T : class
    {
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Logger.Exception(e, $"{typeof(T).Name} of {list[i]}");
            }
        }
    }

    private static void SendHover(Node? node, bool over)
    {
        if (node is { IsDestroyed: false })
            Send<IHoverHandler, bool>(node, over, static (h, o) => h.OnHover(o));
    }

    private static void SendSelect(Node? node, bool selected)
    {
        if (node is { IsDestroyed: false })
            Send<ISelectHandler, bool>(node, selected, static (h, s) => h.OnSelect(s));
    }

    private static void SendPress(Node node, bool pressed) =>
        Send<IPressHandler, bool>(node, pressed, static (h, p) => h.OnPress(p));

    private static void SendDrag(Node node, Vector2 delta) =>
        Send<IDragHandler, Vector2>(node, delta, static (h, d) => h.OnDrag(d));

    private static void SendDrop(Node node, Node dragged) =>
        Send<IDropHandler, Node>(node, dragged, static (h, d) => h.OnDrop(d));

    private static void SendDragOver(Node node, Node dragged, bool over)
    {
        if (over)
            Send<IDragOverHandler, Node>(node, dragged, static (h, d) => h.OnDragOver(d));
        else
            Send<IDragOverHandler, Node>(node, dragged, static (h, d) => h.OnDragOut(d));
    }
}
