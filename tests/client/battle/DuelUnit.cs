using GlowTrail.Client.Game.Status;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Client.Tests.Battle;

/// <summary>
/// A concrete battle unit for the tests: a figure with hit points, the four conditions a duel
/// uses, and one opponent to aim at while it stands.
/// </summary>
public sealed class DuelUnit : BattleObject
{
    public long hp;
    public long maxHp;
    public DuelUnit? opponent;

    /// <summary>What reached the unit, in order: "damage 15", "heal 7".</summary>
    public List<string> Heard { get; } = [];

    public override BattleObjectType objectType => BattleObjectType.Unit;

    public override bool isDie => hp <= 0 && maxHp > 0 || base.isDie;

    protected override void _InitBattleStatusDic()
    {
        foreach (var type in new[] { BattleConditionType.fire, BattleConditionType.stun, BattleConditionType.slow, BattleConditionType.invincibility })
            battleStatusDic[type] = new BattleCondition(this);
        OnDamage += (_, amount) =>
        {
            hp = Math.Max(0, hp - amount);
            Heard.Add($"damage {amount}");
        };
        OnRecovery += (_, amount) =>
        {
            hp = Math.Min(maxHp, hp + amount);
            Heard.Add($"heal {amount}");
        };
    }

    public override BattleObject? GetTargetObject(TargetInfo targetInfo) =>
        targetInfo.targetGroup == TargetGroup.Self ? this : opponent is { isDie: false } ? opponent : null;

    public void Turn() => RaiseTurn();

    public void StartAction() => RaiseActionStart();

    /// <summary>A unit on a figure rig, dressed with a skin, at a place, with a status of its own.</summary>
    public static DuelUnit Make(Node parent, string name, string skin, BattleCamp camp, float attack, long hp)
    {
        var node = new Node(name);
        var rig = PackagedResources.Skeleton("skeletons/figure")!;
        var figure = new Node("Model");
        var model = SkeletonAnimation.AddTo(figure, rig);
        model.SkinName = skin;
        model.AnimationName = "idle";
        model.Loop = true;
        node.AddChild(figure);
        var unit = new DuelUnit
        {
            model = model,
            campType = camp,
            battleStatus = new BattleStatus(),
            width = 0.4f,
            height = 0.6f,
            hp = hp,
            maxHp = hp,
        };
        unit.battleStatus.SetStatus(StatusItem.grade, attack);
        unit.animator = node.AddComponent<SkeletonAnimator>();
        unit.animator.Init(unit);
        node.AddComponent(unit);
        parent.AddChild(node);
        return unit;
    }
}
