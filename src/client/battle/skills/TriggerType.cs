namespace Quorval.Battle;

/// <summary>When a skill is meant to fire.</summary>
public enum TriggerType
{
    Command = 0,
    Action = 1,
    Hit = 2,
    Die = 3,
    Turn = 4,
    Passive = 5,
}
