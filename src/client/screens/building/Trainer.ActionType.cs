/*
 * Names the steps a Trainer moves between; its Step method starts no routine for None.
 */
namespace Quorval;

public sealed partial class Trainer
{
    public enum ActionType
    {
        None = 0,
        Appear = 1,
        Idle = 2,
        Production = 3,
        Happy = 4,
        Angry = 5,
    }
}
