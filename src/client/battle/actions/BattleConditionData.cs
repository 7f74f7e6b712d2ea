using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>One entry of a condition: the skill step that put it there and what is left of its duration.</summary>
public class BattleConditionData(SkillAction attribute)
{
    public SkillAction attribute = attribute;
    public float damage;

    /// <summary>Seconds, actions or hits left, by the attribute's apply type.</summary>
    public float remainApplyCount;

    public float power => attribute.power;

    public void Apply() => remainApplyCount = attribute.applyPower;

    /// <summary>A timed entry counts down by the unscaled frame time; whether it is still running.</summary>
    public bool UpdateApply(BattleObject? owner)
    {
        if (attribute.applyType != ApplyType.Time)
            return true;
        remainApplyCount -= Scene.Current?.Time.UnscaledDeltaTime ?? 0f;
        return remainApplyCount > 0;
    }

    public bool DecreaseHitCount()
    {
        if (attribute.applyType != ApplyType.HitCount)
            return true;
        remainApplyCount -= 1;
        return remainApplyCount > 0;
    }
}
