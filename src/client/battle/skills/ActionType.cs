namespace Quorval.Battle;

/// <summary>What an action does.</summary>
public enum ActionType
{
    None = 0,
    Attack = 1,
    Heal = 2,
    AddBattleCondition = 3,
    RemoveBattleCondition = 4,
    Summon = 5,
    Status = 6,
    Defence = 7,
}
