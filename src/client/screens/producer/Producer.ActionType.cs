/*
 * Names the producer's steps; Step returns null for None.
 */
namespace Quorval;

public sealed partial class Producer
{
    public enum ActionType
    {
        None = 0,
        Idle = 1,
        Sleep = 2,
        Production = 3,
        Happy = 4,
    }
}
