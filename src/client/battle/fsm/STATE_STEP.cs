namespace Quorval;

/// <summary>The steps of one state; a state moves its own step forward.</summary>
public enum STATE_STEP
{
    STATE_STEP_ENTER = 1,
    STATE_STEP_UPDATE = 2,
    STATE_STEP_END = 3,
    STATE_STEP_ENTER2 = 4,
    STATE_STEP_UPDATE2 = 5,
    STATE_STEP_EXIT = 6,
}
