namespace Quorval.Battle;

/// <summary>Whom a skill aims at: a group, a choice within it, how many, and its reach.</summary>
public class TargetInfo : Nullable
{
    public TargetGroup targetGroup;
    public TargetType targetType;
    public int targetCount;
    public float range;
    public float area_range;
}
