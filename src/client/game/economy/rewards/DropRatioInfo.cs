namespace GlowTrail.Client.Game.Economy;

/// <summary>One weighted entry of a drop row: a grade (or, in a drop of drops, a drop row id).</summary>
public sealed class DropRatioInfo(int grade, float ratio, float rate) : ListDataBase
{
    public int grade { get; } = grade;

    /// <summary>The weight of this entry and every entry before it.</summary>
    public float ratio { get; } = ratio;

    /// <summary>This entry's own weight.</summary>
    public float rate { get; } = rate;
}
