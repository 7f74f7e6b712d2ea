namespace Quorval.Battle;

/// <summary>What a condition's duration counts: seconds, actions or hits.</summary>
public enum ApplyType
{
    None = 0,
    Time = 1,
    ActionCount = 2,
    HitCount = 3,
}
