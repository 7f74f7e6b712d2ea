/*
 * Runs the fighting side of a unit. ShowObject links the skills in actionList to this object's
 * events, clears its conditions and then raises OnShow. A skill that can be used enters the
 * waiting queue through ReadyAction, PlayAction moves it into currentAction, and it stays there
 * until EndAction. Hit turns a skill step into an amount and hands it to Damage or Recovery, which
 * show the feedback and pass the amount on by event without changing any health value themselves.
 * Subclasses supply the condition slots and the targeting, and raise the turn and action events.
 */
using System.Numerics;
using GlowTrail.Client.Game.Status;
using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>
/// The base of anything that fights: a skeletal model, a side, a status source, skills in use with
/// a queue of those ready to run, one condition slot per condition type, attached effects, and the
/// events through which its skills charge.
/// </summary>
public abstract partial class BattleObject : TObject, IStatusGetter
{
    /// <summary>Seconds between two plays of the same damage sound.</summary>
    private const double DamageSoundDelay = 1;
    /// <summary>
    /// Shared by hit, healing and presentation sounds, so many hits landing together do not stack
    /// the same sound.
    /// </summary>
    private const double HitSoundDelay = 0.1;
    public const string HealEffect = "effect_heal";
    public const string HealSound = "heal";

    /// <summary>The spread of hit positions across the unit's width and about its middle.</summary>
    private const float HitSpreadX = 0.2f;
    private const float HitSpreadY = 0.1f;
    private const float HitHeightFraction = 0.5f;

    public SkeletonAnimation? model;
    public SkeletonAnimator? animator;
    public BattleCamp campType;
    public BattleStatus? battleStatus;
    public float width;
    public float height;
    public float diagonal;

    /// <summary>
    /// Filled by _InitBattleStatusDic. A condition type without a slot here cannot be entered, and
    /// is ignored when applied or removed.
    /// </summary>
    public readonly Dictionary<BattleConditionType, BattleCondition> battleStatusDic = [];
    public readonly List<BattleAction> actionList = [];
    /// <summary>
    /// First in, first out, holding each action at most once. The running action has already left
    /// it and sits in currentAction.
    /// </summary>
    public readonly Queue<BattleAction> waitingListForAction = new();
    public BattleAction? currentAction;
    /// <summary>
    /// True while the handlers of actionList are subscribed; it keeps repeated shows from
    /// subscribing them twice.
    /// </summary>
    private bool m_isLinkedActions;
    private Routine? m_colorRoutine;
    /// <summary>
    /// Effects owned by this object, at most one per effect type, until HideEffectObject lets them
    /// go. Effects from ShowPooledEffect are not recorded here.
    /// </summary>
    private readonly Dictionary<string, EffectObject> m_effectDic = new(StringComparer.Ordinal);

    public event Action<BattleObject>? OnShow;
    public event Action<BattleObject>? OnHide;
    public event Action<BattleObject>? OnTurn;
    public event Action<BattleObject>? OnActionStart;
    public event Action<BattleObject>? OnActionEnd;
    public event Action? OnUpdate;
    /// <summary>
    /// Raised by Waiting and not by _Update, so skill time advances only by what a caller passes
    /// in.
    /// </summary>
    public event Action<float>? OnUpdateSkillTime;
    public event Action<BattleObject, long>? OnDamage;
    public event Action<BattleObject, long>? OnRecovery;
    public event Action<BattleObject>? OnDie;

    public virtual BattleObjectType objectType => BattleObjectType.None;

    public virtual float GetStatus(StatusItem statusItem) => battleStatus?.GetStatus(statusItem) ?? 0f;

    /// <summary>
    /// Follows the state machine, not a health value. Damage reads it after the OnDamage handlers,
    /// so an override that looks at health sees their effect.
    /// </summary>
    public virtual bool isDie => currentState == (int)FSM_STATE.DIE;

    public virtual bool isTarget => true;

    /// <summary>
    /// The base ignores width: left and right edge both fall on the node's X.
    /// </summary>
    public virtual float leftXPos => Node.Position.X;

    public virtual float rightXPos => Node.Position.X;

    public virtual Vector3 hitPos
    {
        // Picks a new random point at each read, so read it once when two things must share a
        // place. With width 2 and height 3, X shifts by up to 0.4 either way and Y rises by 1.2 to
        // 1.8 (1.5 ± 0.3). A size of 0 leaves its axis unshifted.
        get
        {
            var position = ModelPosition;
            if (width > 0)
                position.X += Util.RandFloat(-HitSpreadX * width, HitSpreadX * width);
            if (height > 0)
                position.Y += HitHeightFraction * height + Util.RandFloat(-HitSpreadY * height, HitSpreadY * height);
            return position;
        }
    }

    public virtual Vector3 headPos
    {
        // Unlike hitPos this has no random part: the full height above the model's position, or
        // the position itself when height is 0.
        get
        {
            var position = ModelPosition;
            if (height > 0)
                position.Y += height;
            return position;
        }
    }

    /// <summary>
    /// Falls back to the object's own node while there is no model.
    /// </summary>
    private Vector3 ModelPosition => (model?.Node ?? Node).Position;

    public virtual bool IsBoss => false;

    /// <summary>
    /// An empty name in these properties means nothing is played or shown, since PlaySound and
    /// ShowPooledEffect skip it.
    /// </summary>
    public virtual string actionEffect => "";

    public virtual string actionSound => "";

    public virtual string hitEffect => "";

    public virtual string hitAreaEffect => "";

    public virtual string hitSound => "";

    public virtual string throwSound => "";

    public virtual string damageSound => "";

    public virtual Color defaultColor => Color.White;

    protected override void _Init() => _InitBattleStatusDic();

    protected abstract void _InitBattleStatusDic();

    /// <summary>The unit the skill would aim at, or none.</summary>
    public abstract BattleObject? GetTargetObject(TargetInfo targetInfo);

    public override void ShowObject(Vector3 position)
    {
        base.ShowObject(position);
        // Linking comes before OnShow so that the skills hear this very show, and the reset comes
        // between so that they meet no condition left from earlier use.
        _InitActionList();
        ResetData();
        OnShow?.Invoke(this);
    }

    public override void HideObject()
    {
        base.HideObject();
        // Hiding releases the attached effects but leaves the skills subscribed; only
        // _UnlinkEventToActionList undoes that.
        HideEffectObject("");
        StopTemporaryColorChange();
        OnHide?.Invoke(this);
    }

    protected override bool _Update()
    {
        if (!base._Update())
            return false;
        OnUpdate?.Invoke();
        return true;
    }

    public virtual void ResetData()
    {
        // Ends the conditions but keeps their slots, so they can be entered again.
        foreach (var condition in battleStatusDic.Values)
            condition.Exit();
    }

    /// <summary>
    /// Takes a hit of a skill step. Without an attacker there is no status to scale it, so the
    /// amount is 0: the hit still shows, and deals or heals nothing.
    /// </summary>
    public virtual void Hit(BattleObject? attacker, SkillAction action, int hitCount, int maxHitCount, int actionLv)
    {
        var drain = action.GetAttribute(EnumHelper.FastToString(Attribute.drain));
        var percent = action.GetAttribute(EnumHelper.FastToString(Attribute.percent));
        // A status of 200 at power 150 gives 200 * 150 / 100 = 300. A step with a percent
        // attribute gets 0 here, so this method shows the hit but passes on no damage or healing
        // for it.
        var amount = percent > 0 || attacker == null ? 0f : attacker.GetStatus(action.baseStatus) * action.GetPower(actionLv) / 100f;

        if (action.actionType == ActionType.Attack)
        {
            // The step's own sound and effect win, and the attacker's are the fallback. The
            // healing branch has no such fallback.
            var sound = action.hitSound.Length > 0 ? action.hitSound : attacker?.hitSound ?? "";
            PlaySound(sound, HitSoundDelay);
            var effect = action.hitEffect.Length > 0 ? action.hitEffect : attacker?.hitEffect ?? "";
            ShowPooledEffect(effect, hitPos, reverse: campType == BattleCamp.Player);
            var damage = (long)MathF.Floor(amount);
            // An amount under 1 floors to 0 and stops here: the effect has been shown, but
            // OnDamage is not raised and hit-charged skills do not count it.
            if (damage <= 0)
                return;
            Damage(damage, true);
            // Without an attacker the amount is 0 and the method has returned by now, so attacker
            // is not null. Drain is a percentage of the amount before flooring: drain 10 of 300
            // heals the attacker by 30.
            if (drain > 0)
                attacker!.Recovery((long)MathF.Floor(drain * amount * 0.01f));
        }
        else
        {
            PlaySound(action.hitSound, HitSoundDelay);
            ShowPooledEffect(action.hitEffect, hitPos, reverse: attacker != null && campType == BattleCamp.Player);
            var heal = (long)MathF.Floor(amount);
            if (heal > 0)
                Recovery(heal);
        }
    }

    public virtual void Damage(long damage, bool hitMotion)
    {
        PlaySound(damageSound, DamageSoundDelay);
        // Goes first so that handlers can act on the damage before isDie decides between the two
        // states. Death takes precedence over the hit motion, and super armor holds back only that
        // motion, not the damage.
        OnDamage?.Invoke(this, damage);
        if (isDie)
            PushFSMMsg((int)FSM_STATE.DIE, 0, null);
        else if (hitMotion && !IsSuperArmor())
            PushFSMMsg((int)FSM_STATE.HIT, 0, null);
    }

    public virtual void Recovery(long recovery)
    {
        ShowPooledEffect(HealEffect, hitPos, reverse: false);
        PlaySound(HealSound, HitSoundDelay);
        // The amount leaves only through this event; a subclass or listener has to apply it.
        OnRecovery?.Invoke(this, recovery);
    }

    public virtual bool IsSuperArmor() => false;

    /// <summary>
    /// The base shows only the step's sound and effect; creating anything is left to overrides.
    /// </summary>
    public virtual void Summon(SkillAction? attribute)
    {
        if (attribute != null)
            Present(attribute);
    }

    public virtual void Die() => OnDie?.Invoke(this);

    /// <summary>
    /// None counts as entered, so a check that asks for no condition passes. A type without a slot
    /// counts as not entered.
    /// </summary>
    public bool IsEnterBattleCondition(BattleConditionType type) =>
        type == BattleConditionType.None || (battleStatusDic.TryGetValue(type, out var condition) && condition.isEnter);

    public virtual void ApplyBattleStatus(string skillId, BattleObject? caster, SkillAction? attribute)
    {
        if (attribute == null)
            return;
        // Presented once, however many conditions follow, and even when the step has no data row.
        Present(attribute);
        if (attribute.actionData is not { } row)
            return;
        // Walks the slots, not the row's list, so a type listed twice is entered once. Enter must
        // not add slots to the dictionary, or the enumeration throws.
        foreach (var (type, condition) in battleStatusDic)
            if (row.battleCondition.Contains(type))
                condition.Enter(skillId, caster, attribute);
    }

    public virtual void ApplyBattleStatus(string skillId, BattleConditionType conditionType, BattleObject? caster, SkillAction? attribute)
    {
        // With no slot for the type nothing is presented either, unlike the overload that reads
        // the types from the step.
        if (attribute == null || !battleStatusDic.TryGetValue(conditionType, out var condition))
            return;
        Present(attribute);
        condition.Enter(skillId, caster, attribute);
    }

    public virtual void RemoveBattleStatus(string skillId, SkillAction? attribute)
    {
        if (attribute == null)
            return;
        Present(attribute);
        // The -1 matters only for an empty skillId, where it ends each listed condition whole;
        // otherwise just that skill's entries go.
        foreach (var type in attribute.actionData?.battleCondition ?? [])
            RemoveBattleStatus(type, skillId, -1);
    }

    /// <summary>Takes out one skill's entry, or ends the condition (-1), or takes out that many entries at random.</summary>
    public void RemoveBattleStatus(BattleConditionType battleCondition, string skillId, int removeCount)
    {
        if (!battleStatusDic.TryGetValue(battleCondition, out var condition))
            return;
        // The id takes precedence: when one is given, removeCount is not read.
        if (!string.IsNullOrEmpty(skillId))
            condition.Out(skillId, true);
        else if (removeCount == -1)
            condition.Exit();
        else
            condition.Out(removeCount, true);
    }

    /// <summary>The hit sound and hit effect of a skill step, at the hit position.</summary>
    private void Present(SkillAction attribute)
    {
        PlaySound(attribute.hitSound, HitSoundDelay);
        ShowPooledEffect(attribute.hitEffect, hitPos, reverse: false);
    }

    public bool ReadyAction(BattleAction battleAction)
    {
        // Looks only at the queue, so an action that is running may be queued again for another
        // turn.
        if (waitingListForAction.Contains(battleAction))
            return false;
        waitingListForAction.Enqueue(battleAction);
        return true;
    }

    /// <summary>Queues the last action of the list that can be used and is not queued yet.</summary>
    public virtual BattleAction? ReadyAction()
    {
        // Runs backwards, so later entries have priority. With three actions, the last already
        // queued and the middle one active, the middle one is queued and returned.
        for (var i = actionList.Count - 1; i >= 0; i--)
        {
            var action = actionList[i];
            // IsActive must be tested first, because ReadyAction enqueues as a side effect.
            if (action.IsActive && ReadyAction(action))
                return action;
        }
        return null;
    }

    public virtual bool isReadyAction => waitingListForAction.Count > 0 || currentAction != null;

    /// <summary>
    /// Not a pure query: when nothing is ready, asking may put an action into the queue.
    /// </summary>
    public virtual bool IsActionable() => isReadyAction || ReadyAction() != null;

    public virtual bool PlayAction()
    {
        // A running action that has steps keeps its place and counts as playing. With no current
        // action, or one without steps, the next in the queue takes over.
        if (currentAction?.skillData.skillActions.Count > 0)
            return true;
        if (!waitingListForAction.TryDequeue(out var next))
            return false;
        // Set before UseSkill, so that if the skill ends at once, EndAction clears this action and
        // nothing puts it back.
        currentAction = next;
        next.UseSkill();
        return true;
    }

    /// <summary>
    /// Neither raises OnActionEnd nor starts the next action; that waits for the next PlayAction.
    /// </summary>
    public virtual void EndAction() => currentAction = null;

    protected virtual void _InitActionList()
    {
        if (m_isLinkedActions)
            return;
        m_isLinkedActions = true;
        // Covers the actions in the list at this moment; one added later hears nothing until the
        // list is unlinked and linked again. OnActionEnd, OnRecovery and OnUpdate are not passed
        // to the skills.
        foreach (var action in actionList)
        {
            OnShow += action.Caster_OnShow;
            OnHide += action.Caster_OnHide;
            OnTurn += action.Caster_OnTurn;
            OnActionStart += action.Caster_OnActionStart;
            OnDamage += action.Caster_OnHit;
            OnDie += action.Caster_OnDie;
            OnUpdateSkillTime += action.Caster_OnUpdateSkillTime;
        }
    }

    protected void _UnlinkEventToActionList()
    {
        if (!m_isLinkedActions)
            return;
        m_isLinkedActions = false;
        // Must see the same actions that were linked, so unlink before changing actionList; an
        // action removed earlier would stay subscribed.
        foreach (var action in actionList)
        {
            OnShow -= action.Caster_OnShow;
            OnHide -= action.Caster_OnHide;
            OnTurn -= action.Caster_OnTurn;
            OnActionStart -= action.Caster_OnActionStart;
            OnDamage -= action.Caster_OnHit;
            OnDie -= action.Caster_OnDie;
            OnUpdateSkillTime -= action.Caster_OnUpdateSkillTime;
        }
    }

    /// <summary>Lets skill time pass: cool-downs run down and timed skills charge.</summary>
    public virtual void Waiting(float deltaTime) => OnUpdateSkillTime?.Invoke(deltaTime);

    /// <summary>For concrete units, which raise these themselves.</summary>
    protected void RaiseTurn() => OnTurn?.Invoke(this);

    /// <summary>
    /// C# lets only the declaring class invoke an event, so subclasses need this way in.
    /// </summary>
    protected void RaiseActionStart() => OnActionStart?.Invoke(this);

    protected void RaiseActionEnd() => OnActionEnd?.Invoke(this);

    public void SetModelColor(Color color)
    {
        if (model != null)
            model.Color = color;
    }

    public void SetModelColor(float r, float g, float b, float a) => SetModelColor(new Color(r, g, b, a));

    public void TemporaryColorChange(float time, float r, float g, float b, float a)
    {
        if (!isActive)
            return;
        // Stops the earlier routine first, or its end would cut the new colour short.
        StopTemporaryColorChange();
        m_colorRoutine = StartRoutine(ColorFor(time, new Color(r, g, b, a)));
    }

    private IEnumerator<Wait> ColorFor(float time, Color color)
    {
        SetModelColor(color);
        yield return Wait.Seconds(time);
        // Returns to defaultColor, not to whatever colour the model had before.
        SetModelColor(defaultColor);
        m_colorRoutine = null;
    }

    public void StopTemporaryColorChange()
    {
        StopRoutine(m_colorRoutine);
        m_colorRoutine = null;
    }

    public EffectObject? GetEffectObject(string effectType) => m_effectDic.GetValueOrDefault(effectType);

    public EffectObject? ShowEffectObject(string effectType, Node parent, Vector3 position, Action? endCallback)
    {
        // An effect already held is returned as it is; the parent, position and callback of this
        // call are not used.
        if (m_effectDic.TryGetValue(effectType, out var held))
            return held;
        var shown = EffectObjectPool.Instance?.ShowObject_LocalPosition(effectType, parent, position, true, endCallback);
        // Nothing is stored on failure, so a later call tries again.
        if (shown == null)
            return null;
        // This object now owns the effect and keeps it until HideEffectObject is called.
        shown.isAutoDestory = false;
        m_effectDic[effectType] = shown;
        return shown;
    }

    /// <summary>The empty key hides and lets go of every attached effect.</summary>
    public void HideEffectObject(string effectType)
    {
        if (effectType.Length == 0)
        {
            foreach (var effect in m_effectDic.Values)
                effect.HideObject();
            m_effectDic.Clear();
        }
        else if (m_effectDic.Remove(effectType, out var effect))
        {
            // The entry is already removed, so code run by HideObject no longer finds the effect
            // held.
            effect.HideObject();
        }
    }

    private static void PlaySound(string name, double sameSoundDelay)
    {
        if (name.Length > 0)
            SoundManager.instance.PlaySound(name, false, sameSoundDelay);
    }

    /// <summary>An effect joins the battlefield the unit stands on, so that it shares its scale and layer.</summary>
    private void ShowPooledEffect(string effectType, Vector3 position, bool reverse)
    {
        if (effectType.Length > 0)
            EffectObjectPool.Instance?.ShowObject(effectType, Node.Parent, position, reverse, true, null)?.SetLayer(Node.Layer);
    }
}
