/*
 * Runs a room's trainer as a chain of steps, where each step names its successor. Show loads the
 * unit, subscribes to the room's gold event and requests Idle, after which Idle and Production
 * follow each other. OnGetGold breaks into that chain with a reaction or with Production. Hide and
 * OnDestroy end the subscription through Unsubscribe.
 */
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
public sealed partial class Trainer : StepFigure<Trainer.ActionType>
{
    public Unit? unit;
    public BoxCollider? boxCollider;

    /// <summary>Walking speed of the appearance step, in local units a second.</summary>
    public float moveSpeed = 20;

    public bool isSubscribed;

    /// <summary>
    /// One delegate instance serves both subscribing and unsubscribing, so neither has to allocate
    /// its own.
    /// </summary>
    private readonly Action<Room, bool> _onGetGold;
    /// <summary>
    /// The room that holds the handler, remembered so that Unsubscribe removes it from exactly that
    /// room without searching the parents again.
    /// </summary>
    private Room? _subscribedRoom;
    private RoomObject? _parentRoomObj;
    /// <summary>
    /// Tells "not looked up yet" from "looked up and found nothing", so a null result is kept too.
    /// A figure moved under another parent later still gets the first answer.
    /// </summary>
    private bool _parentLooked;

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

    protected override void OnDestroy() => Unsubscribe();

    public void Show(Unit shown)
    {
        Node.SetActive(true);
        boxCollider ??= GetComponent<BoxCollider>() ?? Node.AddComponent(new BoxCollider { Center = Trainee.ColliderOffset, Size = Trainee.ColliderSize, FollowsWidget = false });
        // A second Show without a Hide between would otherwise add the handler twice, and one
        // collection would be answered twice.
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
        SwitchOff();
    }

    /// <summary>
    /// Can be called repeatedly: once the room is cleared, a further call removes nothing.
    /// </summary>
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
        Reload();
    }

    protected override void LoadModel() => Model.Set(Node, unit?.data?.GetModelTemplate(), unit?.data?.skin);

    /// <summary>
    /// A double collection skips the reactions and goes straight to Production. Any other draws
    /// Angry or Happy, and both lead on to Production through Step.
    /// </summary>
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

    protected override IEnumerator<Wait>? Step(ActionType action) => action switch
    {
        ActionType.Idle => IdleStep(),
        ActionType.Production => Once("action", () => ActionType.Idle),
        ActionType.Happy => Once("happy", () => ActionType.Production),
        ActionType.Angry => Once("angry", () => ActionType.Production),
        ActionType.Appear => AppearStep(),
        _ => null,
    };

    private IEnumerator<Wait> IdleStep()
    {
        Model.PlayKept("idle", true, "appear");
        return Hold(Util.Rand(5, 15), () => ActionType.Production);
    }

    /// <summary>Walks to where it stands, which it has reached at once.</summary>
    private IEnumerator<Wait> AppearStep()
    {
        // Read before the walk starts, so that Interrupted can tell a newer request from the one
        // this step began with. Such a request ends the step before it can be overwritten below.
        var requested = nextActioin;
        Model.PlayKept("walk", true);
        if (Interrupted(requested))
            yield break;
        // A draw of 0 or 1 leads to Production, and 2 or more to Idle.
        SetNextAction(Util.Rand(0, 5) < 2 ? ActionType.Production : ActionType.Idle);
    }
}
