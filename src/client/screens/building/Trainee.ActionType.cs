/*
 * Names the steps a Trainee moves between; its Step method starts no routine for None.
 */
namespace Quorval;

public sealed partial class Trainee
{
    public enum ActionType
    {
        None = 0,
        Idle = 1,
        Move = 2,
        Production = 3,
        Tired = 4,
    }
}
