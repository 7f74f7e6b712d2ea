namespace Quorval;

public sealed partial class RoulettePopup
{
    /// <summary>A prize of the wheel: what it pays and the cumulative percentage up to which a roll lands on it.</summary>
    public sealed record RandomCountData(RewardType rewardType, int value, float probability, bool highLight);
}
