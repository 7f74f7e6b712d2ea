namespace Quorval.Battle;

/// <summary>
/// One kind of condition on a unit (burning, stunned, …): the entries skills have put there by skill
/// id, each with its duration. It is active from its first entry until the last one runs out or is
/// taken out; its power is the sum of its entries' powers.
/// </summary>
public class BattleCondition(BattleObject? owner)
{
    public readonly Dictionary<string, BattleConditionData> mAttributeDic = new(StringComparer.Ordinal);
    public readonly List<string> removeList = [];
    public BattleObject? owner = owner;
    public bool isEnter;
    public float power;

    public virtual BattleConditionData CreateBattleConditionData(BattleObject? caster, SkillAction attribute) => new(attribute);

    public virtual void Enter(string skillId, BattleObject? caster, SkillAction attribute)
    {
        if (!isEnter)
        {
            if (owner != null)
            {
                owner.OnUpdate += Update;
                owner.OnDamage += Hit;
            }
            _Start();
            isEnter = true;
        }
        var entry = CreateBattleConditionData(caster, attribute);
        if (mAttributeDic.TryGetValue(skillId, out var held))
        {
            // A weaker entry does not replace a stronger one of the same skill.
            if (held.power > attribute.power)
                return;
            _Clear(held);
        }
        mAttributeDic[skillId] = entry;
        _Apply(entry);
    }

    public virtual void Exit()
    {
        foreach (var entry in mAttributeDic.Values)
            _Clear(entry);
        _End();
    }

    protected virtual void _Start() => power = 0;

    protected virtual void _Apply(BattleConditionData data)
    {
        data.Apply();
        power += data.power;
    }

    protected virtual void _Clear(BattleConditionData data) => power -= data.power;

    protected virtual void _End()
    {
        if (!isEnter)
            return;
        if (owner != null)
        {
            owner.OnUpdate -= Update;
            owner.OnDamage -= Hit;
        }
        mAttributeDic.Clear();
        power = 0;
        isEnter = false;
    }

    public virtual void Update()
    {
        removeList.Clear();
        foreach (var (skillId, entry) in mAttributeDic)
            if (!entry.UpdateApply(owner))
                removeList.Add(skillId);
        _Remove();
    }

    public virtual void Hit(BattleObject bo, long damage)
    {
        removeList.Clear();
        foreach (var (skillId, entry) in mAttributeDic)
            if (entry.attribute.applyType == ApplyType.HitCount && !entry.DecreaseHitCount())
                removeList.Add(skillId);
        _Remove();
    }

    private void _Remove()
    {
        foreach (var skillId in removeList)
            if (mAttributeDic.Remove(skillId, out var entry))
                _Clear(entry);
        if (_EndCheck())
            _End();
    }

    protected virtual bool _EndCheck() => mAttributeDic.Count == 0;

    public void Out(string skillId, bool endCheck)
    {
        if (mAttributeDic.Remove(skillId, out var entry))
            _Clear(entry);
        if (endCheck && mAttributeDic.Count == 0)
            _End();
    }

    /// <summary>Takes out <paramref name="outCount"/> entries chosen at random.</summary>
    public void Out(int outCount, bool endCheck)
    {
        var ids = Util.Shuffle(mAttributeDic.Keys.ToArray());
        foreach (var skillId in ids.Take(outCount))
            if (mAttributeDic.Remove(skillId, out var entry))
                _Clear(entry);
        if (endCheck && mAttributeDic.Count == 0)
            _End();
    }
}
