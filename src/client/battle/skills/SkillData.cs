namespace Quorval.Battle;

/// <summary>A skill: its steps in order; the first step says how it charges and cools down.</summary>
public class SkillData : QVData
{
    public readonly List<SkillAction> skillActions = [];
    public string IconFileName = "";

    public SkillData()
        : base(null) { }

    public TriggerCheck triggerCheck => skillActions.Count > 0 ? skillActions[0].triggerCheck : TriggerCheck.None;

    public float triggerVal => skillActions.Count > 0 ? skillActions[0].triggerVal : 0f;

    public float coolTime => skillActions.Count > 0 ? skillActions[0].coolTime : 0f;
}
