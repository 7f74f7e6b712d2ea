namespace Quorval;

/// <summary>The states an object's machine may be in.</summary>
public enum FSM_STATE
{
    NONE = 0,
    IDLE = 1,
    ACTION = 2,
    WALK = 3,
    HIT = 4,
    DIE = 5,
}
