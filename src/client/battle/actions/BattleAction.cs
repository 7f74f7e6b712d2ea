using GlowTrail.Client.Game.Status;

namespace Quorval.Battle;

/// <summary>
/// A skill in use by a unit: it charges towards its trigger value by the events of its caster,
/// may be used once charged, cooled down and with a target, and then starts again.
/// </summary>
public partial class BattleAction : Nullable
{
    private float m_progress;
    private float m_coolTimer;

    public MotionType motionType;
    public SkillData skillData = new();
    public BattleObject? caster;
    public BattleStatus? status;
    public TargetInfo targetInfo = new();
    public string weapon = "";

    public event Action<BattleAction>? OnChangeProgress;

    public event Action<BattleAction>? OnChangeCoolTimer;

    /// <summary>The charge towards <see cref="triggerVal"/>.</summary>
    public float progress
    {
        get => m_progress;
        set
        {
            m_progress = value;
            OnChangeProgress?.Invoke(this);
        }
    }

    /// <summary>Seconds left before the action may be used again.</summary>
    public float coolTimer
    {
        get => m_coolTimer;
        set
        {
            m_coolTimer = value;
            OnChangeCoolTimer?.Invoke(this);
        }
    }

    public float triggerVal => skillData.triggerVal;

    public float coolTime => skillData.coolTime;

    public bool IsActive => caster != null && coolTimer <= 0 && progress >= triggerVal && caster.GetTargetObject(targetInfo) != null;

    public void ResetProgress() => progress = 0;

    public void ApplyCoolTime() => coolTimer = coolTime;

    public virtual void UseSkill()
    {
        ApplyCoolTime();
        progress = 0;
    }

    public void Caster_OnShow(BattleObject bo) { }

    public void Caster_OnHide(BattleObject bo) => progress = 0;

    public void Caster_OnUpdateSkillTime(float deltaTime)
    {
        if (coolTimer > 0)
            coolTimer -= deltaTime;
        if (skillData.triggerCheck == TriggerCheck.Time)
            progress += deltaTime;
    }

    public void Caster_OnTurn(BattleObject bo)
    {
        if (skillData.triggerCheck == TriggerCheck.TurnCount)
            progress += 1;
    }

    public void Caster_OnActionStart(BattleObject bo)
    {
        if (skillData.triggerCheck == TriggerCheck.ActionCount)
            progress += 1;
    }

    public void Caster_OnHit(BattleObject bo, long damage)
    {
        if (skillData.triggerCheck == TriggerCheck.HitCount)
            progress += 1;
        else if (skillData.triggerCheck == TriggerCheck.ChargeDamaged)
            progress += damage;
    }

    public void Caster_OnDie(BattleObject bo)
    {
        if (skillData.triggerCheck == TriggerCheck.ActionCount)
            progress += 1;
    }
}
