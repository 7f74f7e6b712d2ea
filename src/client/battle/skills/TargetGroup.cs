namespace Quorval.Battle;

/// <summary>Whose side a skill aims at.</summary>
public enum TargetGroup
{
    None = 0,
    Ally = 1,
    Enemy = 2,
    Self = 3,
    All = 4,
}
