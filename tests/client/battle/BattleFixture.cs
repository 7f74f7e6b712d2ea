/*
 * Supplies the battle tests with action rows, skill steps and queued actions. LoadActions fills
 * the table that ActionTable.GetData reads, Step builds a step that names a row by its key, and
 * Action wraps that step and hands it to its caster. Tests add actions before they call ShowObject
 * on the caster.
 */
using Quorval.Battle;

namespace GlowTrail.Client.Tests.Battle;

/// <summary>Action rows and skill steps as a battle would load them.</summary>
public static class BattleFixture
{
    public static void LoadActions()
    {
        // The blank type of "slash" reads as Attack, and "blaze" lists two conditions that one
        // application starts together.
        new ActionTable().InsertData(
        [
            new("{\"key\":\"slash\",\"actionType\":\"\"}"),
            new("{\"key\":\"bite\",\"actionType\":\"Attack\",\"drain\":50}"),
            new("{\"key\":\"gift\",\"actionType\":\"Attack\",\"percent\":10}"),
            new("{\"key\":\"cheer\",\"actionType\":\"Heal\"}"),
            new("{\"key\":\"blaze\",\"actionType\":\"AddBattleCondition\",\"battleCondition\":\"fire,stun\"}"),
            new("{\"key\":\"chill\",\"actionType\":\"AddBattleCondition\",\"battleCondition\":\"slow\"}"),
            new("{\"key\":\"shield\",\"actionType\":\"AddBattleCondition\",\"battleCondition\":\"invincibility\"}"),
        ]);
    }

    /// <summary>
    /// Power is a percentage of the attacker's status, and each level above the first adds 10
    /// points: 150 at level 3 becomes 170.
    /// </summary>
    public static SkillAction Step(string actionKey, float power, TriggerCheck trigger = TriggerCheck.None, float triggerVal = 0,
        float coolTime = 0, ApplyType applyType = ApplyType.None, float applyPower = 0, TargetGroup target = TargetGroup.Enemy) => new()
        {
            key = actionKey + "_1",
            actionKey = actionKey,
            power = power,
            increasePowerForLv = 10,
            triggerCheck = trigger,
            triggerVal = triggerVal,
            coolTime = coolTime,
            applyType = applyType,
            applyPower = applyPower,
            targetInfo = new TargetInfo { targetGroup = target, targetCount = 1 },
        };

    /// <summary>
    /// The action shares the step's targetInfo object, so a change to one shows in the other.
    /// </summary>
    public static BattleAction Action(DuelUnit caster, SkillAction step, BattleAction.MotionType motion = BattleAction.MotionType.attack_1)
    {
        var skill = new SkillData();
        skill.skillActions.Add(step);
        var action = new BattleAction { caster = caster, skillData = skill, targetInfo = step.targetInfo, motionType = motion };
        caster.actionList.Add(action);
        return action;
    }
}
