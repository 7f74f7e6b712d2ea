using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The company's producer in the producer room: one step at a time (idle, work, a nap or a cheer),
/// each an animation of the figure rig for a random while. It reacts to nothing but the boost,
/// which plays its animations faster.
/// </summary>
public sealed partial class Producer : Component
{
    /// <summary>How much faster the producer moves while a boost runs.</summary>
    public const float BoostTimeScale = 1.5f;

    /// <summary>The producer's row of the unit tables; a producer is no owned unit.</summary>
    public UnitData? unit;

    public ActionType currentAction;
    public ActionType nextActioin;

    private readonly FigureModel _model = new();
    private readonly Action<bool> _onBoost;
    private BoostRecord? _boost;
    private Routine? _loop;

    public Producer() => _onBoost = _ => ApplyBoost();

    public SkeletonAnimation? model => _model.model;

    public SkeletonRenderer? meshRenderer => _model.meshRenderer;

    public bool isShow => Node.ActiveSelf;

    protected override void OnEnable()
    {
        _boost = QVRecord.boostRecord;
        if (_boost != null)
            _boost.OnChangeBoost += _onBoost;
        ApplyBoost();
        StartLoop();
    }

    protected override void OnDisable()
    {
        if (_boost != null)
            _boost.OnChangeBoost -= _onBoost;
        _boost = null;
        _loop = null;
    }

    public void Show(UnitData shown)
    {
        Node.SetActive(true);
        ChangeUnit(shown);
        SetNextAction(ActionType.Idle);
    }

    /// <summary>Leaves the room; the model stays loaded for the next producer.</summary>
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

    public void ChangeUnit(UnitData? shown)
    {
        unit = shown;
        StopLoop();
        _model.Set(Node, shown?.GetModelTemplate(), shown?.skin);
        ApplyBoost();
        StartLoop();
    }

    public void SetNextAction(ActionType actionType) => nextActioin = actionType;

    private void ApplyBoost() => _model.TimeScale = QVRecord.boostRecord?.isBoostOn == true ? BoostTimeScale : 1;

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

    private IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            currentAction = nextActioin;
            var step = currentAction switch
            {
                ActionType.Idle => LoopStep("idle", Util.Rand(3, 10), () => ActionType.Production),
                ActionType.Production => LoopStep("action", Util.Rand(5, 15), () => Util.Rand(0, 1) == 1 ? ActionType.Happy : ActionType.Sleep),
                ActionType.Sleep => OnceStep("sleep"),
                ActionType.Happy => OnceStep("happy"),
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

    /// <summary>A looping animation for <paramref name="seconds"/>.</summary>
    private IEnumerator<Wait> LoopStep(string animation, int seconds, Func<ActionType> then)
    {
        var requested = nextActioin;
        // An idle step waits for a model: it ends at once and is asked for again until one is there.
        if (model == null && requested == ActionType.Idle)
            yield break;
        _model.PlayKept(animation, true);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= seconds)
            {
                SetNextAction(then());
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One play of an animation to its end, timed on unscaled frame time; then idle or work.</summary>
    private IEnumerator<Wait> OnceStep(string animation)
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
                SetNextAction(Util.Rand(0, 2) == 0 ? ActionType.Idle : ActionType.Production);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }
}
