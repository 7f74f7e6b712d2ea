namespace Quorval.Battle;

/// <summary>Which of the group a skill picks.</summary>
public enum TargetType
{
    None = 0,
    Near = 1,
    Far = 2,
    Weak = 3,
    Strong = 4,
    Damaged = 5,
    Random = 6,
}
