namespace Quorval.Battle;

/// <summary>The side a unit fights on.</summary>
public enum BattleCamp
{
    Player = 0,
    Enemy = 1,
}
