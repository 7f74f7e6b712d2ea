/*
 * Supplies text for skin names and model paths, so renaming members changes what loads.
 */
namespace Quorval;

public sealed partial class People
{
    public enum Gender
    {
        none = 0,
        female = 1,
        male = 2,
    }
}
