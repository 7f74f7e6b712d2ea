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
    /// <summary>The rig's size in interface units; the duel draws figures at twice the building's size.</summary>
    public const float FigureHeight = 150;
    private const float FigureWidth = 90;
    public const float FigureScale = 2;

    /// <summary>Scene units per interface unit: a scene unit is half the screen's 1136.</summary>
    public const float SceneUnit = 1f / 568;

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

    /// <summary>A unit on a figure rig, dressed with a skin, with a status of its own, on a battlefield laid out in interface units.</summary>
    public static DuelUnit Make(Node parent, string name, string skin, BattleCamp camp, float attack, long hp)
    {
        var node = new Node(name);
        var rig = PackagedResources.Skeleton("skeletons/figure")!;
        var figure = new Node("Model");
        var model = SkeletonAnimation.AddTo(figure, rig);
        model.SkinName = skin;
        model.AnimationName = "idle";
        model.Loop = true;
        figure.LocalScale = new System.Numerics.Vector2(FigureScale, FigureScale);
        node.AddChild(figure);
        var unit = new DuelUnit
        {
            model = model,
            campType = camp,
            battleStatus = new BattleStatus(),
            width = FigureWidth * FigureScale * SceneUnit,
            height = FigureHeight * FigureScale * SceneUnit,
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
