using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Something the player can pick up and drop somewhere: a card in a list, a filled slot. Picked up,
/// the carried node (<see cref="DragTarget"/>, a shared icon, or the item's own node) jumps to the
/// item, grows a little and follows the finger above everything else. Released, the drop goes to the
/// collider under the finger (its <see cref="IDropHandler"/>s hear it), then
/// <see cref="OnDragDropRelease"/> runs with that node or null, and the carried node goes: an icon is
/// hidden, the item's own node returns to its place. A drag that does not pick the item up goes on
/// to the scroll view above it, so a list of cards still scrolls.
/// </summary>
public class DragDropItem : Component, IPressHandler, IDragStartHandler, IDragHandler, IDragEndHandler
{
    /// <summary>Sorting order of the layer that carried things are drawn in, above every window.</summary>
    public const int CarrySortingOrder = 30000;

    /// <summary>How much bigger a carried thing looks.</summary>
    public const float PickUpScale = 1.1f;

    private const string CarryLayerName = "DragLayer";

    private Touch? _touch;
    private int _finger = -1;
    private double _pressTime;
    private bool _pending;
    private bool _forwarding;
    private Node? _carried;
    private Node? _homeParent;
    private int _homeIndex;
    private Vector3 _homePosition;
    private Vector2 _homeScale;
    private BoxCollider? _carriedCollider;

    public DragRestriction Restriction { get; set; } = DragRestriction.PressAndHold;

    /// <summary>Real seconds a finger must hold still to pick the item up with <see cref="DragRestriction.PressAndHold"/>.</summary>
    public float PressAndHoldDelay { get; set; } = 0.2f;

    /// <summary>The node that follows the finger; null moves the item's own node.</summary>
    public Node? DragTarget { get; set; }

    /// <summary>Whether there is anything to pick up (an empty slot has not).</summary>
    public bool CanPickUp { get; set; } = true;

    public bool IsCarrying => _carried != null;

    /// <summary>Raised after the item was picked up and after it was released (with what lay under it, or null).</summary>
    public event Action<DragDropItem>? PickedUp;

    public event Action<DragDropItem, Node?>? Released;

    /// <summary>The scroll view that takes the drags that do not pick the item up.</summary>
    public ScrollView? ScrollView => Node.Parent?.GetComponentInParent<ScrollView>();

    /// <summary>Runs once the carried node has been placed over the item, before it moves.</summary>
    protected virtual void OnDragDropStart() => PickedUp?.Invoke(this);

    /// <summary>Runs after the drop went to <paramref name="surface"/> (null when released over nothing).</summary>
    protected virtual void OnDragDropRelease(Node? surface) => Released?.Invoke(this, surface);

    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            _touch = Scene?.InputRouter.Current;
            _finger = _touch?.Finger ?? -1;
            _pressTime = Scene?.Time.RealTime ?? 0;
            _pending = Restriction == DragRestriction.PressAndHold && CanPickUp && _touch != null;
        }
        else
        {
            _pending = false;
        }
    }

    protected internal override void Update()
    {
        if (!_pending)
            return;
        var touch = _touch;
        // The touch object is reused for later presses: make sure it is still this press.
        if (touch == null || !touch.IsDown || touch.Finger != _finger || touch.Pressed != Node)
        {
            _pending = false;
            return;
        }
        if (touch.HasMoved || touch.IsDragging)
        {
            _pending = false;
            return;
        }
        if (Scene!.Time.RealTime - _pressTime < PressAndHoldDelay)
            return;
        _pending = false;
        Scene.InputRouter.BeginDrag(touch, Node);
    }

    public void OnDragStart()
    {
        _pending = false;
        var touch = Scene?.InputRouter.Current;
        if (CanPickUp && touch != null && Picks(touch))
            StartCarry();
        else if (ScrollView is { IsActiveAndEnabled: true } scroll)
        {
            _forwarding = true;
            scroll.OnDragStart();
        }
    }

    private bool Picks(Touch touch)
    {
        var d = touch.Pixel - touch.StartPixel;
        return Restriction switch
        {
            DragRestriction.None => true,
            DragRestriction.Horizontal => MathF.Abs(d.X) > MathF.Abs(d.Y),
            DragRestriction.Vertical => MathF.Abs(d.Y) > MathF.Abs(d.X),
            // Held long enough: the drag was begun by the hold itself, without movement.
            _ => !touch.HasMoved,
        };
    }

    public void OnDrag(Vector2 delta)
    {
        if (_carried != null)
            _carried.Position2 += delta;
        else if (_forwarding && ScrollView is { } scroll)
            scroll.OnDrag(delta);
    }

    public void OnDragEnd()
    {
        if (_forwarding)
        {
            _forwarding = false;
            ScrollView?.OnDragEnd();
        }
        if (_carried == null)
            return;
        var surface = Scene?.InputRouter.Current?.DropTarget;
        try
        {
            OnDragDropRelease(surface);
        }
        finally
        {
            EndCarry();
        }
    }

    protected internal override void OnDisable()
    {
        _pending = false;
        if (_carried != null)
            EndCarry();
    }

    private void StartCarry()
    {
        var carried = DragTarget ?? Node;
        _carried = carried;
        _homeParent = carried.Parent;
        _homeIndex = carried.SiblingIndex;
        _homePosition = carried.LocalPosition;
        _homeScale = carried.LocalScale;

        var layer = CarryLayer(Scene!, Node.Layer);
        var at = Node.Position2;
        carried.SetParent(layer, keepWorld: true);
        carried.SetActive(true);
        carried.Position2 = at;
        carried.LocalScale *= PickUpScale;
        _carriedCollider = carried.GetComponent<BoxCollider>();
        if (_carriedCollider is { Enabled: true })
            _carriedCollider.Enabled = false;
        else
            _carriedCollider = null;
        OnDragDropStart();
    }

    private void EndCarry()
    {
        var carried = _carried!;
        _carried = null;
        if (_carriedCollider != null)
            _carriedCollider.Enabled = true;
        _carriedCollider = null;
        if (carried.IsDestroyed)
            return;
        carried.SetParent(_homeParent);
        if (_homeParent != null)
        {
            // Back to its place among its siblings, which decides its drawing order: those that were
            // after it go behind it again, in their order.
            var after = carried.SiblingIndex - _homeIndex;
            for (var i = 0; i < after; i++)
                _homeParent.GetChild(_homeIndex).SetAsLastSibling();
        }
        carried.LocalPosition = _homePosition;
        carried.LocalScale = _homeScale;
        if (carried != Node)
            carried.SetActive(false);
        _homeParent = null;
    }

    /// <summary>The scene's top-level node whose panel draws carried things above everything, on the given layer.</summary>
    private static Node CarryLayer(Scene scene, int layer)
    {
        var node = scene.Root.Find(CarryLayerName);
        if (node == null)
        {
            node = scene.Add(new Node(CarryLayerName));
            node.AddComponent(new Panel { SortingOrder = CarrySortingOrder });
        }
        node.Layer = layer;
        return node;
    }
}
