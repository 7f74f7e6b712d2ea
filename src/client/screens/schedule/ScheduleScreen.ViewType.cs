namespace Quorval;

public sealed partial class ScheduleScreen
{
    /// <summary>The screen's two views, by their place in <see cref="views"/>.</summary>
    public enum ViewType
    {
        None = -1,
        ScheduleList = 0,
        ScheduleProgress = 1,
    }
}
