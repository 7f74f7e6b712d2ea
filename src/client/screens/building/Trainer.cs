using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The trainer figure of a room: it stands and coaches by turns, and answers each gold
/// collection of its room with a cheer or a grumble before it gets back to work.
/// </summary>
public sealed partial class Trainer : Component
{
    public Unit? unit;
    public BoxCollider? boxCollider;
    public ActionType currentAction;
    public ActionType nextActioin;

    /// <summary>Walking speed of the appearance step, in local units a second.</summary>
    public float moveSpeed = 20;

    public bool isSubscribed;

    private readonly FigureModel _model = new();
    private readonly Action<Room, bool> _onGetGold;
    private Room? _subscribedRoom;
    private RoomObject? _parentRoomObj;
    private bool _parentLooked;
    private Routine? _loop;

    public Trainer() => _onGetGold = OnGetGold;

    /// <summary>The room's figure area among the figure's parents, looked up once.</summary>
    public RoomObject? parentRoomObj
    {
        get
        {
            if (!_parentLooked)
            {
                _parentRoomObj = Node.GetComponentInParent<RoomObject>();
                _parentLooked = true;
            }
            return _parentRoomObj;
        }
    }

    public SkeletonAnimation? model => _model.model;

    public SkeletonRenderer? meshRenderer => _model.meshRenderer;

    public bool isShow => Node.ActiveSelf;

    public bool isFilpX => _model.FlipX;

    public void SetNextAction(ActionType actionType) => nextActioin = actionType;

    protected override void OnEnable() => StartLoop();

    protected override void OnDisable() => _loop = null;

    protected override void OnDestroy() => Unsubscribe();

    private void StartLoop()
    {
        if (_loop is { IsDone: false } || !Node.IsLive)
            return;
        _loop = StartRoutine(Behaviour());
    }

    private void StopLoop()
    {
        StopRoutine(_loop);
        _loop = null;
    }

    public void Show(Unit shown)
    {
        Node.SetActive(true);
        boxCollider ??= GetComponent<BoxCollider>() ?? Node.AddComponent(new BoxCollider { Center = Trainee.ColliderOffset, Size = Trainee.ColliderSize, FollowsWidget = false });
        Unsubscribe();
        ChangeUnit(shown);
        if (parentRoomObj?.room is { } room)
        {
            room.OnGetGold += _onGetGold;
            _subscribedRoom = room;
            isSubscribed = true;
        }
        Node.LocalPosition = Vector3.Zero;
        UpdateZPos();
        SetNextAction(ActionType.Idle);
        WindowSound.Play("appear");
    }

    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;
        Unsubscribe();
        unit = null;
        _model.TimeScale = 1;
        StopLoop();
        SetNextAction(ActionType.None);
        Node.SetActive(false);
    }

    private void Unsubscribe()
    {
        if (_subscribedRoom != null)
            _subscribedRoom.OnGetGold -= _onGetGold;
        _subscribedRoom = null;
        isSubscribed = false;
    }

    public void ChangeUnit(Unit? shown)
    {
        unit = shown;
        StopLoop();
        _model.Set(Node, shown?.data?.GetModelTemplate(), shown?.data?.skin);
        StartLoop();
    }

    public void UpdateZPos()
    {
        var p = Node.LocalPosition;
        var s = 1 - 0.1f * (p.Y + 14) / 14;
        Node.LocalScale = new Vector2(s, s);
        Node.LocalPosition = new Vector3(p.X, p.Y, p.Y / 100 - 10);
    }

    private void OnGetGold(Room room, bool isDouble)
    {
        if (isDouble)
        {
            if (unit?.data?.touchSound is { Length: > 0 } sound)
                WindowSound.Play(sound);
            SetNextAction(ActionType.Production);
            return;
        }
        SetNextAction(Util.Rand(0, 1) != 0 ? ActionType.Angry : ActionType.Happy);
    }

    // ---- behaviour ---------------------------------------------------------------------------

    private IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            currentAction = nextActioin;
            var step = currentAction switch
            {
                ActionType.Idle => IdleStep(),
                ActionType.Production => OnceStep("action", ActionType.Idle),
                ActionType.Happy => OnceStep("happy", ActionType.Production),
                ActionType.Angry => OnceStep("angry", ActionType.Production),
                ActionType.Appear => AppearStep(),
                _ => null,
            };
            if (step == null)
                yield return Wait.NextFrame;
            else
                while (step.MoveNext())
                    yield return step.Current;
            yield return Wait.NextFrame;
        }
    }

    private float FrameTime => Scene?.Time.DeltaTime ?? 0;

    private IEnumerator<Wait> IdleStep()
    {
        var requested = nextActioin;
        _model.PlayKept("idle", true, "appear");
        var duration = Util.Rand(5, 15);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= duration)
            {
                SetNextAction(ActionType.Production);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One play of an animation to its end, then <paramref name="then"/>.</summary>
    private IEnumerator<Wait> OnceStep(string animation, ActionType then)
    {
        var requested = nextActioin;
        _model.Play(animation, false);
        var duration = _model.Duration(animation);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= duration)
            {
                SetNextAction(then);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Walks to where it stands, which it has reached at once.</summary>
    private IEnumerator<Wait> AppearStep()
    {
        var requested = nextActioin;
        _model.PlayKept("walk", true);
        if (nextActioin != requested)
            yield break;
        SetNextAction(Util.Rand(0, 5) < 2 ? ActionType.Production : ActionType.Idle);
    }
}
