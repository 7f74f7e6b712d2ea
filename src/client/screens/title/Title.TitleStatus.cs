namespace Quorval;

public sealed partial class Title
{
    /// <summary>How far a title object has come with its start-up work.</summary>
    public enum TitleStatus
    {
        Init = 0,
        Complete = 1,
    }
}
