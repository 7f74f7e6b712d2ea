/*
 * Names the states a passer-by alternates between; Step returns no routine for None.
 */
namespace Quorval;

public sealed partial class People
{
    public enum ActionType
    {
        None = 0,
        Idle = 1,
        Move = 2,
    }
}
