namespace Quorval;

public sealed partial class RouletteScreen
{
    /// <summary>One entry of the wheel: what its slot pays and whether it is one of the big prizes.</summary>
    public readonly record struct RouletteData(RewardType rewardType, int value, bool highLight);
}
