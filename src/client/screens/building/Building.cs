using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The building screen: every floor of the building as one tall picture that the player scrolls
/// with one finger or the wheel, the view easing towards the scroll target each frame. It keeps
/// the figure area and the panel of each floor in two parallel lists, bottom floor first, and
/// binds them to the rooms whenever it is shown.
/// </summary>
public sealed partial class Building : UI_Singleton<Building>, UIScreen
{
    /// <summary>The two ends of the building the view can jump to.</summary>
    public enum BuildingPosition
    {
        Up = 0,
        Down = 1,
    }

    /// <summary>Which axes a movement of the building may change.</summary>
    public enum AffectedAxesAction
    {
        X = 0,
        Y = 1,
        Z = 2,
        XY = 3,
        XZ = 4,
        YZ = 5,
        XYZ = 6,
    }

    /// <summary>The scene layer whose objects start and carry a drag of the building.</summary>
    public const int BuildingLayer = 8;

    /// <summary>The target y that shows the top of the building; 0 shows the street.</summary>
    public const float TopY = -3400;

    /// <summary>The view counts as near the bottom while the target y is above this.</summary>
    public const float NearBottomY = -1700;

    /// <summary>The reference screen height that a finger's pixels are measured against.</summary>
    public const float ReferenceHeight = 1136;

    /// <summary>Closer than this the view sits on its target.</summary>
    private const float SnapDistance = 1e-4f;

    private const float MaxEaseDistance = 1000;

    /// <summary>Raised in every frame in which the view moves, with the target y.</summary>
    public event Action<float>? OnMoveEvent;

    /// <summary>The object that is moved: the whole building picture.</summary>
    public Node? dragTarget;

    /// <summary>The top of what the screen shows, in the frame of <see cref="dragTarget"/>'s parent.</summary>
    public Node? topPos;

    /// <summary>Which axes a drag may move; the building only ever scrolls up and down.</summary>
    public AffectedAxesAction axesAction = AffectedAxesAction.Y;

    /// <summary>The money rain shown while a boost runs.</summary>
    public Node? cashEffect;

    public Vector3 movePos;
    public Gesture? lastGesture;
    public int fingerIndex = -1;
    public float moveSen = 2;
    public float moveSpeed = 4;
    public bool isOnDrag;
    public float dragRange_Min = TopY;
    public float dragRange_Max = 500;
    public float minDist = 50;

    /// <summary>
    /// A released finger's last speed carries the target on and fades at this rate a second, so a
    /// flick glides; 0 stops where the finger let go.
    /// </summary>
    public float flingDamping = 4;

    /// <summary>A release slower than this, in target units a second, does not glide.</summary>
    public float minFlingSpeed = 250;

    /// <summary>Figure areas, one per floor, bottom first.</summary>
    public List<RoomObject> rooms = [];

    /// <summary>Room panels in the same order; at least as many as <see cref="rooms"/>.</summary>
    public List<RoomUI> roomUIs = [];

    /// <summary>The other parts of the screen, each shown with an empty list.</summary>
    public List<UIParts> uiPrats = [];

    /// <summary>The street in front of the entrance with its passers-by.</summary>
    public Entrance? entrance;

    private static readonly object[] NoData = [];
    private readonly Action<bool> _onBoost;
    private readonly Action _onLanguage;
    private readonly Action<Gesture> _onDragStart, _onDrag, _onDragEnd;
    private float _flingSpeed;
    private float _dragSpeed;
    private float _lastDragY;
    private bool _subscribed;

    public Building()
    {
        _onBoost = OnChangeBoost;
        _onLanguage = Refresh;
        _onDragStart = On_DragStart;
        _onDrag = On_Drag;
        _onDragEnd = On_DragEnd;
    }

    /// <summary>True while the target is near the bottom: the next jump goes to the top.</summary>
    public bool nextBuildingPos => movePos.Y > NearBottomY;

    protected override void Awake()
    {
        if (!HasInstance)
            ClaimInstance();
    }

    protected override void Start()
    {
        if (dragTarget != null)
            movePos = dragTarget.LocalPosition;
    }

    protected override void OnEnable()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        var gestures = Scene!.InputRouter.Gestures;
        gestures.DragStart += _onDragStart;
        gestures.Drag += _onDrag;
        gestures.DragEnd += _onDragEnd;
        if (QVRecord.boostRecord is { } boost)
            boost.OnChangeBoost += _onBoost;
        Localization.LanguageChanged += _onLanguage;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        if (Scene is { } scene)
        {
            var gestures = scene.InputRouter.Gestures;
            gestures.DragStart -= _onDragStart;
            gestures.Drag -= _onDrag;
            gestures.DragEnd -= _onDragEnd;
        }
        if (QVRecord.boostRecord is { } boost)
            boost.OnChangeBoost -= _onBoost;
        Localization.LanguageChanged -= _onLanguage;
        StopDrag();
    }

    // ---- rooms -------------------------------------------------------------------------------

    public RoomObject? FindRoom(Room? roomData)
    {
        foreach (var room in rooms)
            if (room.room != null && room.room == roomData)
                return room;
        return null;
    }

    public void MoveDown() => SetTarget(0);

    public void MoveUP() => SetTarget(TopY);

    public void MoveConvert() => SetTarget(nextBuildingPos ? TopY : 0);

    /// <summary>Moves the scroll target and ends any glide.</summary>
    public void SetTarget(float y)
    {
        _flingSpeed = 0;
        movePos = new Vector3(0, y, 0);
    }

    public void StopDrag()
    {
        fingerIndex = -1;
        isOnDrag = false;
    }

    // ---- showing -----------------------------------------------------------------------------

    public override void ShowUI(object[]? param)
    {
        base.ShowUI(param);
        var hasRooms = QVRecord.building?.hasRooms;
        var count = Math.Min(rooms.Count, hasRooms?.Count ?? 0);
        for (var i = 0; i < rooms.Count; i++)
        {
            if (i < count)
            {
                // Each view keeps its own list: the panels hand it on to their parts.
                object[] data = [hasRooms![i]];
                rooms[i].ShowUI(data);
                roomUIs[i].ShowUI(data);
            }
            else
            {
                // A building with fewer rooms than the picture has floors leaves the rest empty.
                rooms[i].HideUI();
                roomUIs[i].HideUI();
            }
        }
        foreach (var part in uiPrats)
            part.ShowUI(NoData);
        ShowCashEffect(QVRecord.boostRecord?.remainTime > 0);
    }

    public override void Refresh()
    {
        base.Refresh();
        for (var i = 0; i < rooms.Count; i++)
        {
            rooms[i].Refresh();
            roomUIs[i].Refresh();
        }
        foreach (var part in uiPrats)
            part.Refresh();
        ShowCashEffect(QVRecord.boostRecord?.remainTime > 0);
    }

    private void OnChangeBoost(bool on) => ShowCashEffect(on);

    /// <summary>The money rain falls while a boost runs, unless effects are switched off.</summary>
    private void ShowCashEffect(bool boosting) => cashEffect?.SetActive(boosting && EffectObjectPool.Instance?.isOnEffect != false);

    public bool BackBtnAction() => false;

    public bool CheckSameOpen(object[]? datas) => false;

    // ---- dragging ----------------------------------------------------------------------------

    private static bool OnBuildingLayer(Node? node) => node != null && node.Layer == BuildingLayer;

    private void On_DragStart(Gesture gesture)
    {
        if (!UIManager.HasInstance || !UIManager.Instance!.CheckCurrentWindow(UIManager.UIWindowType.Building, NoData))
            return;
        if (!OnBuildingLayer(gesture.Picked) || isOnDrag)
            return;
        isOnDrag = true;
        fingerIndex = gesture.Finger;
        if (dragTarget != null)
            movePos = dragTarget.LocalPosition;
        _flingSpeed = 0;
        _dragSpeed = 0;
        _lastDragY = movePos.Y;
    }

    private void On_Drag(Gesture gesture)
    {
        if (!isOnDrag || gesture.Finger != fingerIndex || !OnBuildingLayer(gesture.Picked))
            return;
        var height = Scene!.Rendering.Area.Height;
        if (height <= 0)
            return;
        var y = movePos.Y + moveSen * gesture.DeltaY * (ReferenceHeight / height);
        movePos = movePos with { Y = Math.Clamp(y, dragRange_Min, dragRange_Max) };
        lastGesture = gesture;
    }

    private void On_DragEnd(Gesture gesture)
    {
        if (!isOnDrag || gesture.Finger != fingerIndex)
            return;
        lastGesture = gesture;
        // The wheel's notches already ease; only a finger's flick glides on.
        if (gesture.Finger != Gestures.WheelFinger && MathF.Abs(_dragSpeed) >= minFlingSpeed)
            _flingSpeed = _dragSpeed;
        StopDrag();
    }

    // ---- each frame --------------------------------------------------------------------------

    protected override void Update()
    {
        if (dragTarget == null)
            return;
        var dt = Scene!.Time.DeltaTime;
        TrackDragSpeed(dt);
        Glide(dt);

        var position = dragTarget.LocalPosition;
        if (Vector3.DistanceSquared(position, movePos) < 1e-10f)
        {
            // A window made taller shows more floors without any scroll.
            if (topPos != null && topPos.LocalPosition.Y != _checkedTopY)
                VisibilityCheck();
            return;
        }
        var d = Vector3.Distance(position, movePos);
        Vector3 next;
        if (d > SnapDistance)
        {
            var step = moveSpeed * dt * Math.Clamp(d, minDist, MaxEaseDistance);
            next = step >= d ? movePos : position + (movePos - position) * (step / d);
        }
        else
        {
            next = movePos;
        }
        dragTarget.LocalPosition = next;
        OnMoveEvent?.Invoke(movePos.Y);
        VisibilityCheck();
    }

    /// <summary>Every floor's figures and panel, then the street, switch on or off by whether they can be seen.</summary>
    public void VisibilityCheck()
    {
        _checkedTopY = topPos?.LocalPosition.Y ?? 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            rooms[i].VisableCheck();
            if (i < roomUIs.Count)
                roomUIs[i].VisableCheck();
        }
        entrance?.VisableCheck();
    }

    /// <summary>
    /// The one test of whether a view of the building shows: its object is on exactly while the
    /// view's height in the scrolled building is in sight. The floors and the street ask it every frame.
    /// </summary>
    public void ShowWhileInSight(Node? visableObj, float y)
    {
        if (visableObj == null)
            return;
        var seen = IsInSight(y);
        if (visableObj.ActiveSelf != seen)
            visableObj.SetActive(seen);
    }

    /// <summary>A floor view's height in the scrolled building: the scroll, its floor's place and its own.</summary>
    public static float HeightInBuilding(Building? building, Node view) =>
        (building?.ScrollY ?? 0) + (view.Parent?.LocalPosition.Y ?? 0) + view.LocalPosition.Y;

    /// <summary>The finger's speed over the last frames, in target units a second, smoothed.</summary>
    private void TrackDragSpeed(float dt)
    {
        if (!isOnDrag || dt <= 0)
            return;
        var instant = (movePos.Y - _lastDragY) / dt;
        _dragSpeed = _dragSpeed * 0.5f + instant * 0.5f;
        _lastDragY = movePos.Y;
    }

    private void Glide(float dt)
    {
        if (_flingSpeed == 0 || isOnDrag)
            return;
        var y = movePos.Y + _flingSpeed * dt;
        var clamped = Math.Clamp(y, dragRange_Min, dragRange_Max);
        movePos = movePos with { Y = clamped };
        _flingSpeed *= MathF.Exp(-flingDamping * dt);
        if (clamped != y || MathF.Abs(_flingSpeed) < minFlingSpeed * 0.1f)
            _flingSpeed = 0;
    }

    /// <summary>Is the point <paramref name="y"/> of the building's frame, after scrolling, on screen (one floor of slack below)?</summary>
    public bool IsInSight(float y) => y <= (topPos?.LocalPosition.Y ?? float.MaxValue) + VisibleSlackAbove && y >= -FloorSlackBelow;

    /// <summary>The top edge at the last visibility check.</summary>
    private float _checkedTopY;

    /// <summary>A view just above the top edge still counts as seen.</summary>
    public const float VisibleSlackAbove = 10;

    /// <summary>A view whose base lies up to one floor below the bottom edge still reaches into sight.</summary>
    public const float FloorSlackBelow = 340;

    /// <summary>The scroll offset of the building picture now.</summary>
    public float ScrollY => dragTarget?.LocalPosition.Y ?? 0;
}
