namespace Quorval.Battle;

/// <summary>The conditions a unit can be in.</summary>
public enum BattleConditionType
{
    None = 0,
    fire = 1,
    stun = 2,
    invincibility = 3,
    slow = 4,
    statusIncrease = 5,
    statusDecrease = 6,
}
