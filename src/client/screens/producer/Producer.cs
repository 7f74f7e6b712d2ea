using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The company's producer in the producer room: one step at a time (idle, work, a nap or a cheer),
/// each an animation of the figure rig for a random while. It reacts to nothing but the boost,
/// which plays its animations faster.
/// </summary>
public sealed partial class Producer : StepFigure<Producer.ActionType>
{
    /// <summary>The producer's row of the unit tables; a producer is no owned unit.</summary>
    public UnitData? unit;

    protected override bool FollowsBoost => true;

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
        SwitchOff();
    }

    public void ChangeUnit(UnitData? shown)
    {
        unit = shown;
        Reload();
    }

    protected override void LoadModel() => Model.Set(Node, unit?.GetModelTemplate(), unit?.skin);

    protected override IEnumerator<Wait>? Step(ActionType action) => action switch
    {
        ActionType.Idle => Looping("idle", Util.Rand(3, 10), () => ActionType.Production),
        ActionType.Production => Looping("action", Util.Rand(5, 15), () => Util.Rand(0, 1) == 1 ? ActionType.Happy : ActionType.Sleep),
        ActionType.Sleep => Once("sleep", IdleOrWork),
        ActionType.Happy => Once("happy", IdleOrWork),
        _ => null,
    };

    private static ActionType IdleOrWork() => Util.Rand(0, 2) == 0 ? ActionType.Idle : ActionType.Production;

    /// <summary>A looping animation for <paramref name="seconds"/>.</summary>
    private IEnumerator<Wait> Looping(string animation, int seconds, Func<ActionType> then)
    {
        // An idle step waits for a model: it ends at once and is asked for again until one is there.
        if (model == null && nextActioin == ActionType.Idle)
            return Enumerable.Empty<Wait>().GetEnumerator();
        Model.PlayKept(animation, true);
        return Hold(seconds, then);
    }
}
