namespace Quorval;

public sealed partial class UnitListView
{
    /// <summary>What the list shows.</summary>
    public enum GridType
    {
        Collect_Trainer = 0,
        Collect_Trainee = 1,
    }
}
