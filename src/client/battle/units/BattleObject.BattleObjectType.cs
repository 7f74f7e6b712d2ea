/*
 * Sorts battle objects into kinds, reported through objectType; the base answers None.
 */
namespace Quorval.Battle;

public abstract partial class BattleObject
{
    public enum BattleObjectType
    {
        None = 0,
        Unit = 1,
        Object = 2,
        Summon = 3,
    }
}
