using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Turns touches into a virtual stick and swipes: the first finger's movement adds up into a
/// clamped axis with a dead zone, a short touch that travelled far enough is a swipe up, down,
/// left or right, and the object under a finger hears when the touch on it begins and ends. It
/// tracks one finger, or two with <see cref="checkMultiTouch"/>; a derived class may narrow where
/// a touch may start.
/// </summary>
public class AxisControllerBase : Component
{
    /// <summary>The finger id the mouse's button feeds the first record with.</summary>
    public const int MouseFingerId = 99999;

    /// <summary>Interface units in one scene unit: half the screen's height.</summary>
    public const float UnitsPerSceneUnit = 568;

    private static readonly Vector2[] SwipeDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public bool checkMultiTouch;

    /// <summary>The longest touch, in seconds, that can still be a swipe.</summary>
    public float SwipeCheckTime = 0.2f;

    public float AxisSensitivity = 1;

    /// <summary>The axis vector's largest length.</summary>
    public float MaxinumAxisDistance = 1;

    /// <summary>The shortest swipe, in scene units.</summary>
    public float MinimumSwipeDistance = 0.025f;

    /// <summary>The dead zone and the full deflection of each axis, as shares of <see cref="MaxinumAxisDistance"/>.</summary>
    public Vector2 rangeMin = new(0.2f, 0.2f);
    public Vector2 rangeMax = new(1, 1);

    /// <summary>The camera that picks touched objects and measures swipes.</summary>
    public Camera? TouchCamera;

    /// <summary>Work the axis out after the frame's other updates.</summary>
    public bool useLateUpdate;

    /// <summary>The screen the sensitivity is set for, in pixels; a smaller screen moves the axis less.</summary>
    public float cameraWidth = 680, cameraHeight = 1136;
    public float scaleFactor = 1;

    public event Action<Vector2>? OnAxisMove;
    public event Action<Vector2>? OnSwipe;

    public readonly List<CustomTouchInfo> touchInfos = [];
    public Vector2 axisDir;

    private readonly List<AxisTouch> _touches = [];
    private Dictionary<int, Vector2> _lastFingers = [];
    private Dictionary<int, Vector2> _fingers = [];
    private readonly List<ITouchBegan> _began = [];
    private readonly List<ITouchEnd> _ended = [];
    private bool _mouseDown;

    /// <summary>Left and right, −1 to 1, past the dead zone.</summary>
    public float AxisX { get; set; }

    /// <summary>Down and up, −1 to 1, past the dead zone.</summary>
    public float AxisY { get; set; }

    /// <summary>The first record.</summary>
    public CustomTouchInfo? touchInfo
    {
        get => touchInfos.Count > 0 ? touchInfos[0] : null;
        set
        {
            if (value == null)
                return;
            if (touchInfos.Count > 0)
                touchInfos[0] = value;
            else
                touchInfos.Add(value);
        }
    }

    protected override void Awake() => _Init();

    protected override void Update() => _Update();

    protected override void LateUpdate() => _LateUpdate();

    // ---- the virtual operations, in their slot order ---------------------------------------

    protected virtual void _Init()
    {
        touchInfos.Clear();
        touchInfos.Add(new CustomTouchInfo());
        if (checkMultiTouch)
            touchInfos.Add(new CustomTouchInfo());
        axisDir = Vector2.Zero;
        var screen = Scene?.Viewport ?? new Viewport((int)cameraWidth, (int)cameraHeight);
        scaleFactor = MathF.Min(MathF.Min(screen.Width / cameraWidth, screen.Height / cameraHeight), 1);
    }

    protected virtual void _LateUpdate()
    {
        if (useLateUpdate)
            _ComputeInput();
    }

    protected virtual void _Update()
    {
        ReadTouches(_touches);
        if (checkMultiTouch)
            CheckInputMulti(_touches);
        else
            CheckInput(_touches);
        if (!useLateUpdate)
            _ComputeInput();
    }

    /// <summary>What lies under a screen position (pixels from the bottom-left), through <see cref="TouchCamera"/>; false without one.</summary>
    protected virtual bool _Raycast(Vector2 position, out Node? hit)
    {
        hit = null;
        if (TouchCamera == null || Scene is not { } scene)
            return false;
        var pixel = new Vector2(position.X, scene.Viewport.Height - position.Y);
        hit = scene.InputRouter.Pick(pixel, out var camera, null);
        if (camera != TouchCamera)
            hit = null;
        return hit != null;
    }

    protected virtual void _ComputeInput()
    {
        var sum = 0;
        for (var i = 0; i < touchInfos.Count; i++)
        {
            var info = touchInfos[i];
            if (!info.visited)
                continue;
            if (info.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                sum += i + 1;
                continue;
            }
            if (info.pickObject != null && _Raycast(info.currentPos, out var hit) && hit == info.pickObject)
                TellEnd(hit);
            if (i == 0)
            {
                axisDir = Vector2.Zero;
                AxisX = 0;
                AxisY = 0;
            }
            CheckSwipe(info);
            info.Reset();
        }

        if (sum == 1)
        {
            var first = touchInfos[0];
            if (first.phase == TouchPhase.Began)
            {
                Pick(first);
            }
            else
            {
                var dt = Scene?.Time.UnscaledDeltaTime ?? 0;
                axisDir += first.deltaPos * dt * AxisSensitivity * scaleFactor;
                if (axisDir.Length() > MaxinumAxisDistance)
                    axisDir = Vector2.Normalize(axisDir) * MaxinumAxisDistance;
                AxisX = RangeAdjust(axisDir.X / MaxinumAxisDistance, rangeMin.X, rangeMax.X);
                AxisY = RangeAdjust(axisDir.Y / MaxinumAxisDistance, rangeMin.Y, rangeMax.Y);
                OnAxisMove?.Invoke(axisDir);
            }
        }
        else if (sum == 2 && touchInfos[1].phase == TouchPhase.Began)
        {
            Pick(touchInfos[1]);
        }
    }

    /// <summary>Whether a new touch at this screen position may be tracked; anywhere, here.</summary>
    protected virtual bool _AvailableTouch(Vector2 position) => true;

    // ---- helpers -----------------------------------------------------------------------------

    /// <summary>0 inside the dead zone <paramref name="min"/>, 1 past <paramref name="max"/>, linear between, with the value's sign.</summary>
    public static float RangeAdjust(float val, float min, float max)
    {
        var size = MathF.Abs(val);
        if (size < min)
            return 0;
        return GetSign(val) * (size > max ? 1 : (size - min) / (max - min));
    }

    public static float GetSign(float val) => val < 0 ? -1 : 1;

    /// <summary>Tells the listeners the axis as it stands.</summary>
    public void CheckMove() => OnAxisMove?.Invoke(axisDir);

    private float Now => (float)(Scene?.Time.RealTime ?? 0);

    /// <summary>
    /// This frame's fingers from the scene's input, in pixels from the bottom-left: a finger new
    /// since the last frame has begun, one gone since has ended where it was last seen.
    /// </summary>
    protected virtual void ReadTouches(List<AxisTouch> into)
    {
        into.Clear();
        if (Scene is not { } scene)
            return;
        var height = scene.Viewport.Height;
        _fingers.Clear();
        foreach (var touch in scene.InputRouter.Touches)
        {
            var at = new Vector2(touch.Pixel.X, height - touch.Pixel.Y);
            var phase = !_lastFingers.TryGetValue(touch.Finger, out var last) ? TouchPhase.Began
                : last == at ? TouchPhase.Stationary : TouchPhase.Moved;
            into.Add(new AxisTouch(touch.Finger, phase, at));
            _fingers[touch.Finger] = at;
        }
        foreach (var (finger, last) in _lastFingers)
            if (!_fingers.ContainsKey(finger))
                into.Add(new AxisTouch(finger, TouchPhase.Ended, last));
        (_lastFingers, _fingers) = (_fingers, _lastFingers);
    }

    /// <summary>One finger: the tracked one updates its record; while none is tracked, a new touch that may start takes it.</summary>
    private void CheckInput(List<AxisTouch> touches)
    {
        if (touches.Count == 0)
            return;
        var info = touchInfos[0];
        var tracked = info.visited;
        var updated = false;
        foreach (var touch in touches)
        {
            if (info.visited && touch.fingerId == info.fingerId)
            {
                info.Set(touch, Now);
                updated = true;
                break;
            }
            if (!info.visited && touch.phase == TouchPhase.Began && _AvailableTouch(touch.position))
            {
                info.Set(touch, Now);
                updated = true;
            }
        }
        if (tracked && !updated)
        {
            info.Reset();
            Logger.Error("LostTouchInfo");
        }
    }

    /// <summary>Two fingers: each touch updates the record of its finger, or takes a free one when it has just begun.</summary>
    private void CheckInputMulti(List<AxisTouch> touches)
    {
        var first = touchInfos[0];
        var second = touchInfos[1];
        if (touches.Count <= 1)
            second.Reset();
        bool updatedFirst = false, updatedSecond = false;
        foreach (var touch in touches)
        {
            if (first.visited && touch.fingerId == first.fingerId)
            {
                first.Set(touch, Now);
                updatedFirst = true;
            }
            else if (second.visited && touch.fingerId == second.fingerId)
            {
                second.Set(touch, Now);
                updatedSecond = true;
            }
            else if (touch.phase == TouchPhase.Began && (!first.visited || !second.visited) && _AvailableTouch(touch.position))
            {
                var free = first.visited ? second : first;
                free.Set(touch, Now);
                if (free == first)
                    updatedFirst = true;
                else
                    updatedSecond = true;
            }
            if (first.visited && second.visited && updatedFirst && updatedSecond)
                break;
        }
        if (first.visited && !updatedFirst)
        {
            first.Reset();
            Logger.Error("LostTouchInfo_0");
        }
        if (second.visited && !updatedSecond)
        {
            second.Reset();
            Logger.Error("LostTouchInfo_1");
        }
    }

    /// <summary>The mouse's button 0 as the first finger, for trying the controller on a desktop.</summary>
    public void CheckInputMouse()
    {
        if (Scene is not { } scene)
            return;
        var mouse = scene.InputRouter.TouchOf(0);
        var info = touchInfos[0];
        if (mouse == null && !_mouseDown)
            return;
        var at = mouse == null ? info.currentPos : new Vector2(mouse.Pixel.X, scene.Viewport.Height - mouse.Pixel.Y);
        var phase = mouse == null ? TouchPhase.Ended : !_mouseDown ? TouchPhase.Began : at == info.currentPos ? TouchPhase.Stationary : TouchPhase.Moved;
        _mouseDown = mouse != null;
        info.Set(new AxisTouch(MouseFingerId, phase, at), Now);
    }

    /// <summary>A short touch that went far enough swipes the way its movement points most.</summary>
    private void CheckSwipe(CustomTouchInfo info)
    {
        var d = info.endTime - info.startTime;
        if (d <= 0 || d >= SwipeCheckTime)
            return;
        var first = touchInfos[0];
        if (SceneDistance(first.startPos, first.currentPos) < MinimumSwipeDistance)
            return;
        var v = first.currentPos - first.startPos;
        var direction = Vector2.Zero;
        var best = 0f;
        foreach (var candidate in SwipeDirections)
        {
            var score = Vector2.Dot(candidate, v);
            if (score > best)
            {
                best = score;
                direction = candidate;
            }
        }
        if (direction != Vector2.Zero)
            OnSwipe?.Invoke(direction);
    }

    /// <summary>The distance between two screen positions in scene units, through the touch camera (or the screen's own height).</summary>
    private float SceneDistance(Vector2 a, Vector2 b)
    {
        if (Scene is not { } scene)
            return 0;
        if (TouchCamera == null)
            return Vector2.Distance(a, b) / Math.Max(1, scene.Viewport.Height / 2f);
        var area = scene.Rendering.Area;
        var height = scene.Viewport.Height;
        var worldA = TouchCamera.PixelToWorld(new Vector2(a.X, height - a.Y), area);
        var worldB = TouchCamera.PixelToWorld(new Vector2(b.X, height - b.Y), area);
        return Vector2.Distance(worldA, worldB) / UnitsPerSceneUnit;
    }

    private void Pick(CustomTouchInfo info)
    {
        if (!_Raycast(info.startPos, out var hit) || hit == null)
            return;
        info.pickObject = hit;
        _began.Clear();
        hit.GetComponents(_began);
        foreach (var listener in _began)
            listener.TouchBegan();
    }

    private void TellEnd(Node? hit)
    {
        if (hit == null)
            return;
        _ended.Clear();
        hit.GetComponents(_ended);
        foreach (var listener in _ended)
            listener.TouchEnd();
    }
}
