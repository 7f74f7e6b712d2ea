using System.Numerics;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A figure of the building screen that lives by itself one step at a time: its behaviour loop sets
/// <see cref="currentAction"/> to the step asked for last (<see cref="nextActioin"/>), runs that step
/// to its end, and goes on with the next. A step ends on the first frame it finds another step
/// asked for, or when it asks for the next one itself. The loop runs while the figure's object is
/// active. The figure's skeleton model is loaded and dressed by a <see cref="FigureModel"/>.
/// </summary>
public abstract class StepFigure<TAction> : Component where TAction : struct, Enum
{
    /// <summary>Animations play this much faster while a boost runs, for a figure that follows the boost.</summary>
    public const float BoostTimeScale = 1.5f;

    public TAction currentAction;
    public TAction nextActioin;

    /// <summary>The figure's model, made from its unit's template.</summary>
    protected readonly FigureModel Model = new();

    private readonly Action<bool> _onBoost;
    private BoostRecord? _boost;
    private Routine? _loop;

    protected StepFigure() => _onBoost = _ => ApplyBoost();

    public SkeletonAnimation? model => Model.model;

    public SkeletonRenderer? meshRenderer => Model.meshRenderer;

    public bool isShow => Node.ActiveSelf;

    public bool isFilpX => Model.FlipX;

    public void SetNextAction(TAction actionType) => nextActioin = actionType;

    /// <summary>Whether the figure's animations speed up while a boost runs.</summary>
    protected virtual bool FollowsBoost => false;

    /// <summary>The step of that kind, or none for a kind the figure waits out a frame at a time.</summary>
    protected abstract IEnumerator<Wait>? Step(TAction action);

    protected override void OnEnable()
    {
        if (FollowsBoost)
        {
            _boost = QVRecord.boostRecord;
            if (_boost != null)
                _boost.OnChangeBoost += _onBoost;
            ApplyBoost();
        }
        StartLoop();
    }

    protected override void OnDisable()
    {
        if (_boost != null)
            _boost.OnChangeBoost -= _onBoost;
        _boost = null;
        _loop = null;
    }

    /// <summary>The model's pace: faster during a boost for a figure that follows it.</summary>
    protected void ApplyBoost() =>
        Model.TimeScale = FollowsBoost && QVRecord.boostRecord?.isBoostOn == true ? BoostTimeScale : 1;

    protected void StartLoop()
    {
        if (_loop is { IsDone: false } || !Node.IsLive)
            return;
        _loop = StartRoutine(Behaviour());
    }

    protected void StopLoop()
    {
        StopRoutine(_loop);
        _loop = null;
    }

    /// <summary>Loads the model of what the figure shows now.</summary>
    protected abstract void LoadModel();

    /// <summary>
    /// Changes what the figure wears: the loop stops, the model is loaded, it takes the boost's pace,
    /// and the loop starts again when the figure is live. A step already running ends, like every
    /// step, when the step asked for changes.
    /// </summary>
    protected void Reload()
    {
        StopLoop();
        LoadModel();
        ApplyBoost();
        StartLoop();
    }

    /// <summary>
    /// Takes the figure away: the model back to its own pace, the loop stopped, no step asked for and
    /// the object switched off. The model stays loaded for the next show.
    /// </summary>
    protected void SwitchOff()
    {
        Model.TimeScale = 1;
        StopLoop();
        SetNextAction(default);
        Node.SetActive(false);
    }

    /// <summary>Lower on the floor is nearer: a little larger and drawn in front.</summary>
    public void UpdateZPos()
    {
        var p = Node.LocalPosition;
        var s = 1 - 0.1f * (p.Y + 14) / 14;
        Node.LocalScale = new Vector2(s, s);
        Node.LocalPosition = new Vector3(p.X, p.Y, p.Y / 100 - 10);
    }

    private IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            currentAction = nextActioin;
            var step = Step(currentAction);
            if (step == null)
                yield return Wait.NextFrame;
            else
                while (step.MoveNext())
                    yield return step.Current;
            yield return Wait.NextFrame;
        }
    }

    protected float FrameTime => Scene?.Time.DeltaTime ?? 0;

    /// <summary>Whether a step other than <paramref name="requested"/> has been asked for.</summary>
    protected bool Interrupted(TAction requested) => !EqualityComparer<TAction>.Default.Equals(nextActioin, requested);

    /// <summary>
    /// Holds the step for <paramref name="seconds"/> of frame time, then asks for the step
    /// <paramref name="then"/> gives; it ends early when another step is asked for.
    /// </summary>
    protected IEnumerator<Wait> Hold(float seconds, Func<TAction> then)
    {
        var requested = nextActioin;
        for (var t = 0f; ; t += FrameTime)
        {
            if (Interrupted(requested))
                yield break;
            if (t >= seconds)
            {
                SetNextAction(then());
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One play of an animation to its end, timed on unscaled frame time; then the step <paramref name="then"/> gives.</summary>
    protected IEnumerator<Wait> Once(string animation, Func<TAction> then)
    {
        Model.Play(animation, false);
        return Hold(Model.Duration(animation), then);
    }

    /// <summary>A step toward <paramref name="to"/> of at most <paramref name="step"/> units.</summary>
    protected static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = Vector3.Distance(from, to);
        return d <= step || d == 0 ? to : from + (to - from) * (step / d);
    }
}
