namespace Quorval.Battle;

/// <summary>What charges a skill towards its trigger value.</summary>
public enum TriggerCheck
{
    None = 0,
    Ratio = 1,
    Time = 2,
    ChargeDamaged = 3,
    HPMore = 4,
    HPLess = 5,
    ActionCount = 6,
    TurnCount = 7,
    HitCount = 8,
}
