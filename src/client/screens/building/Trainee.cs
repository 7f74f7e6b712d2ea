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
public sealed partial class Trainee : StepFigure<Trainee.ActionType>, IClickHandler
{
    /// <summary>Units between two standing spots.</summary>
    public const int X_CNT_WIDTH = 34;

    public const int MAX_X_CNT = 10;

    public const float MAX_X_POS = 340f;

    /// <summary>The tap area a figure gets when its template gives none, in units.</summary>
    public static readonly Vector2 ColliderOffset = new(0, 50), ColliderSize = new(78, 136);

    /// <summary>Where the touch effect shows above the figure, and its depth.</summary>
    private static readonly Vector2 TouchEffectAt = new(0, 42);
    private const int TouchEffectDepth = 6;

    public RoomObject? parentRoomObject;
    public Vector3 movePosition;
    public Unit? unit;
    public BoxCollider? boxCollider;

    /// <summary>Walking speed in local units a second.</summary>
    public float moveSpeed = 4;

    /// <summary>The two kinds of work, "action_1" and "action_2", with their start and end.</summary>
    private static readonly string[] ActionStart = ["action_1_start", "action_2_start"],
        ActionLoop = ["action_1", "action_2"],
        ActionEnd = ["action_1_end", "action_2_end"];

    /// <summary>The standing spot of <see cref="movePosition"/>.</summary>
    public int xCnt => (int)Math.Round(movePosition.X / X_CNT_WIDTH, MidpointRounding.ToEven);

    protected override bool FollowsBoost => true;

    public void Show(Unit shown)
    {
        Node.SetActive(true);
        boxCollider ??= GetComponent<BoxCollider>() ?? Node.AddComponent(new BoxCollider { Center = ColliderOffset, Size = ColliderSize, FollowsWidget = false });
        ChangeUnit(shown);
        movePosition = Node.LocalPosition;
        if (parentRoomObject != null)
            Node.LocalPosition = parentRoomObject.GetRandomMovePoint(this, true);
        movePosition = Node.LocalPosition;
        Model.FlipX = Util.Rand(0, 1) == 1;
        UpdateZPos();
        SetNextAction(ActionType.Idle);
        WindowSoundPlay("appear");
    }

    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;
        unit = null;
        SwitchOff();
    }

    public void ChangeUnit(Unit? shown)
    {
        unit = shown;
        Reload();
    }

    protected override void LoadModel() => Model.Set(Node, unit?.data?.GetModelTemplate(), unit?.data?.skin);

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

    protected override IEnumerator<Wait>? Step(ActionType action) => action switch
    {
        ActionType.Idle => IdleStep(),
        ActionType.Move => MoveStep(),
        ActionType.Production => ProductionStep(),
        ActionType.Tired => Once("tired", () => Util.Rand(0, 1) == 1 ? ActionType.Move
            : Util.Rand(0, 2) == 0 ? ActionType.Idle : ActionType.Production),
        _ => null,
    };

    private IEnumerator<Wait> IdleStep()
    {
        Model.PlayKept("idle", true, "appear");
        return Hold(Util.Rand(5, 15), () => Util.Rand(0, 1) == 1 ? ActionType.Move : ActionType.Production);
    }

    private IEnumerator<Wait> MoveStep()
    {
        var requested = nextActioin;
        Model.PlayKept("walk", true);
        var start = Node.LocalPosition;
        var target = parentRoomObject?.GetRandomMovePoint(this, false) ?? start;
        movePosition = target;
        Model.FlipX = target.X < start.X;
        while (!Interrupted(requested))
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
            // The walk keeps to the floor's plane; the depth follows the height.
            var next = MoveTowards(new Vector3(at.X, at.Y, 0), new Vector3(target.X, target.Y, 0), moveSpeed * FrameTime);
            Node.LocalPosition = next with { Z = next.Y / 100 };
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> ProductionStep()
    {
        var n = Util.Rand(1, 2) - 1;
        Model.Play(ActionStart[n], false);
        Model.Queue(ActionLoop[n], true);
        var duration = Util.Rand(8, 20);
        var work = Hold(duration, () => duration > 15 || Util.Rand(0, 2) > 0 ? ActionType.Tired
            : Util.Rand(0, 1) != 0 ? ActionType.Move : ActionType.Idle);
        while (work.MoveNext())
            yield return work.Current;
        // However the work ends, the figure puts its things down first.
        var end = ActionEnd[n];
        Model.Play(end, false);
        var wait = Model.Duration(end);
        if (wait > 0)
            yield return Wait.Seconds(wait);
    }
}
