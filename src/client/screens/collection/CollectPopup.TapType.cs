/*
 * Numbers the collection tabs, since callers may pass a tab as a number.
 */
namespace Quorval;

public sealed partial class CollectPopup
{
    /// <summary>The collection book's tabs.</summary>
    public enum TapType
    {
        None = -1,
        TrainerList = 0,
        TraineeList = 1,
    }
}
