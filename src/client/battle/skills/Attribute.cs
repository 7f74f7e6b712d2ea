namespace Quorval.Battle;

/// <summary>The numeric attributes an action row may carry, by column name.</summary>
public enum Attribute
{
    None = 0,
    penetrate = 1,
    drain = 2,
    knockback = 3,
    percent = 4,
}
