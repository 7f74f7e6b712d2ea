namespace Quorval;

/// <summary>Where a finger is in its touch, frame by frame.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
