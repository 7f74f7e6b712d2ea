/*
 * Gives ChangeTap its tabs, and None so the first change runs.
 */
namespace Quorval;

public sealed partial class CastingPopup
{
    /// <summary>The popup's tabs.</summary>
    public enum TapType
    {
        None = 0,
        Casting = 1,
        TraineeList = 2,
    }
}
