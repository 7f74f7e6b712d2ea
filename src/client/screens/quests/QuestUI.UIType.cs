namespace Quorval;

public sealed partial class QuestUI
{
    /// <summary>Which running quest a panel shows.</summary>
    public enum UIType
    {
        Challenge = 0,
        Daily = 1,
    }
}
