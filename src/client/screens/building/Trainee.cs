using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// A trainee figure in its room: it stands, walks between the room's ten spots, works and tires,
/// one step at a time, each step a skeleton animation for a random while. A tap sets it to work.
/// During a boost its animations play faster.
/// </summary>
public sealed partial class Trainee : Component, IClickHandler
{
    /// <summary>Units between two standing spots.</summary>
    public const int X_CNT_WIDTH = 34;

    public const int MAX_X_CNT = 10;

    public const float MAX_X_POS = 340f;

    /// <summary>The tap area a figure gets when its template gives none, in units.</summary>
    public static readonly Vector2 ColliderOffset = new(0, 50), ColliderSize = new(78, 136);

    /// <summary>Animations play this much faster while a boost runs.</summary>
    public const float BoostTimeScale = 1.5f;

    /// <summary>Where the touch effect shows above the figure, and its depth.</summary>
    private static readonly Vector2 TouchEffectAt = new(0, 42);
    private const int TouchEffectDepth = 6;

    public RoomObject? parentRoomObject;
    public Vector3 movePosition;
    public Unit? unit;
    public BoxCollider? boxCollider;
    public ActionType currentAction;
    public ActionType nextActioin;

    /// <summary>Walking speed in local units a second.</summary>
    public float moveSpeed = 4;

    /// <summary>The two kinds of work, "action_1" and "action_2", with their start and end.</summary>
    private static readonly string[] ActionStart = ["action_1_start", "action_2_start"],
        ActionLoop = ["action_1", "action_2"],
        ActionEnd = ["action_1_end", "action_2_end"];

    private readonly FigureModel _model = new();
    private readonly Action<bool> _onBoost;
    private Routine? _loop;
    private bool _boostSubscribed;

    public Trainee() => _onBoost = OnChangeBoost;

    /// <summary>The standing spot of <see cref="movePosition"/>.</summary>
    public int xCnt => (int)Math.Round(movePosition.X / X_CNT_WIDTH, MidpointRounding.ToEven);

    public SkeletonAnimation? model => _model.model;

    public SkeletonRenderer? meshRenderer => _model.meshRenderer;

    public bool isShow => Node.ActiveSelf;

    public bool isFilpX => _model.FlipX;

    public void SetNextAction(ActionType actionType) => nextActioin = actionType;

    protected override void OnEnable()
    {
        if (!_boostSubscribed && QVRecord.boostRecord is { } boost)
        {
            boost.OnChangeBoost += _onBoost;
            _boostSubscribed = true;
        }
        StartLoop();
    }

    protected override void OnDisable()
    {
        if (_boostSubscribed && QVRecord.boostRecord is { } boost)
            boost.OnChangeBoost -= _onBoost;
        _boostSubscribed = false;
        _loop = null;
    }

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
        boxCollider ??= GetComponent<BoxCollider>() ?? Node.AddComponent(new BoxCollider { Center = ColliderOffset, Size = ColliderSize, FollowsWidget = false });
        ChangeUnit(shown);
        movePosition = Node.LocalPosition;
        if (parentRoomObject != null)
            Node.LocalPosition = parentRoomObject.GetRandomMovePoint(this, true);
        movePosition = Node.LocalPosition;
        _model.FlipX = Util.Rand(0, 1) == 1;
        UpdateZPos();
        SetNextAction(ActionType.Idle);
        WindowSoundPlay("appear");
    }

    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;
        unit = null;
        _model.TimeScale = 1;
        StopLoop();
        SetNextAction(ActionType.None);
        Node.SetActive(false);
    }

    public void ChangeUnit(Unit? shown)
    {
        unit = shown;
        StopLoop();
        _model.Set(Node, shown?.data?.GetModelTemplate(), shown?.data?.skin);
        _model.TimeScale = QVRecord.boostRecord?.isBoostOn == true ? BoostTimeScale : 1;
        StartLoop();
    }

    /// <summary>Lower on the floor is nearer: a little larger and drawn in front.</summary>
    public void UpdateZPos()
    {
        var p = Node.LocalPosition;
        var s = 1 - 0.1f * (p.Y + 14) / 14;
        Node.LocalScale = new Vector2(s, s);
        Node.LocalPosition = new Vector3(p.X, p.Y, p.Y / 100 - 10);
    }

    private void OnChangeBoost(bool on) => _model.TimeScale = QVRecord.boostRecord?.isBoostOn == true ? BoostTimeScale : 1;

    /// <summary>A tap while the room is idle: the touch sound and effect, and to work.</summary>
    public void OnClick()
    {
        if (parentRoomObject?.room is not { currentState: Room.RoomState.Idle })
            return;
        if (unit?.data?.touchSound is { Length: > 0 } sound)
            WindowSoundPlay(sound);
        if (RoomEffects.Show(EffectTemplates.Touch, Node, TouchEffectAt, TouchEffectDepth) is SkeletonEffect touch && unit != null)
            touch.PlayAnimation(TouchAnimation(unit.rarity), false, true);
        SetNextAction(ActionType.Production);
    }

    /// <summary>The touch effect's animation for a grade: "s", "ab" or "cdef".</summary>
    public static string TouchAnimation(Rarity rarity) => rarity switch
    {
        Rarity.S => "s",
        Rarity.A or Rarity.B => "ab",
        _ => "cdef",
    };

    private static void WindowSoundPlay(string name) => GlowTrail.Client.UI.Windows.WindowSound.Play(name);

    // ---- behaviour ---------------------------------------------------------------------------

    private IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            currentAction = nextActioin;
            var step = currentAction switch
            {
                ActionType.Idle => IdleStep(),
                ActionType.Move => MoveStep(),
                ActionType.Production => ProductionStep(),
                ActionType.Tired => TiredStep(),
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
                SetNextAction(Util.Rand(0, 1) == 1 ? ActionType.Move : ActionType.Production);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> MoveStep()
    {
        var requested = nextActioin;
        _model.PlayKept("walk", true);
        var start = Node.LocalPosition;
        var target = parentRoomObject?.GetRandomMovePoint(this, false) ?? start;
        movePosition = target;
        _model.FlipX = target.X < start.X;
        while (nextActioin == requested)
        {
            var at = Node.LocalPosition;
            if (MathF.Abs(target.X - at.X) < 1 && MathF.Abs(target.Y - at.Y) < 1)
            {
                SetNextAction(Util.Rand(0, 5) switch
                {
                    0 or 1 => ActionType.Production,
                    2 => ActionType.Move,
                    _ => ActionType.Idle,
                });
                yield break;
            }
            var next = MoveTowards(new Vector2(at.X, at.Y), new Vector2(target.X, target.Y), moveSpeed * FrameTime);
            Node.LocalPosition = new Vector3(next, next.Y / 100);
            yield return Wait.NextFrame;
        }
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = Vector2.Distance(from, to);
        return d <= step || d == 0 ? to : from + (to - from) * (step / d);
    }

    private IEnumerator<Wait> ProductionStep()
    {
        var requested = nextActioin;
        var n = Util.Rand(1, 2) - 1;
        _model.Play(ActionStart[n], false);
        _model.Queue(ActionLoop[n], true);
        var duration = Util.Rand(8, 20);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                break;
            if (t >= duration)
            {
                if (duration > 15 || Util.Rand(0, 2) > 0)
                    SetNextAction(ActionType.Tired);
                else
                    SetNextAction(Util.Rand(0, 1) != 0 ? ActionType.Move : ActionType.Idle);
                break;
            }
            yield return Wait.NextFrame;
        }
        // However the work ends, the figure puts its things down first.
        var end = ActionEnd[n];
        _model.Play(end, false);
        var wait = _model.Duration(end);
        if (wait > 0)
            yield return Wait.Seconds(wait);
    }

    private IEnumerator<Wait> TiredStep()
    {
        var requested = nextActioin;
        _model.Play("tired", false);
        var duration = _model.Duration("tired");
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= duration)
            {
                if (Util.Rand(0, 1) == 1)
                    SetNextAction(ActionType.Move);
                else
                    SetNextAction(Util.Rand(0, 2) == 0 ? ActionType.Idle : ActionType.Production);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }
}
