namespace Quorval.Battle;

/// <summary>
/// One step of a skill: the action row it runs, its power and how it grows with the level, what
/// charges it, how long what it applies lasts, and its effects and sounds.
/// </summary>
public class SkillAction : QVData
{
    public string key = "";
    public string actionKey = "";
    public float power;
    public float increasePowerForLv;
    public TriggerType triggerType;
    public TriggerCheck triggerCheck;
    public float triggerVal;
    public TargetInfo targetInfo = new();
    public ApplyType applyType;
    public float applyPower;
    public float increaseApplyPowerForLv;
    public string actionObject = "";
    public string actionEffect = "";
    public string hitEffect = "";
    public string hitAreaEffect = "";
    public string actionSound = "";
    public string hitSound = "";
    public string throwSound = "";

    /// <summary>Seconds before the skill may be used again.</summary>
    public float coolTime;

    public SkillAction()
        : base(null) { }

    public ActionData? actionData => ActionTable.GetData(actionKey);

    public float GetAttribute(string attributeName) => actionData?.GetAttribute(attributeName) ?? 0f;

    public StatusItem baseStatus => (actionData ?? throw new InvalidOperationException($"The skill step \"{key}\" names no action row \"{actionKey}\".")).baseStatus;

    public ActionType actionType => actionData?.actionType ?? ActionType.None;

    /// <summary>The power at a level: levels below 2 add nothing.</summary>
    public float GetPower(int lv) => power + increasePowerForLv * Math.Max(lv - 1, 0);
}
