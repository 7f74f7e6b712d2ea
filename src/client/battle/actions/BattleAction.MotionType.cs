namespace Quorval.Battle;

public partial class BattleAction
{
    /// <summary>The unit animation an action plays.</summary>
    public enum MotionType
    {
        none = 0,
        attack_1 = 1,
        attack_2 = 2,
        attack_special = 3,
    }
}
