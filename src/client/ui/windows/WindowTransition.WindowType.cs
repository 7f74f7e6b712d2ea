namespace Quorval;

public partial class WindowTransition
{
    /// <summary>How the manager stacks a window: a popup over what is there, or a screen that replaces it.</summary>
    public enum WindowType
    {
        Popup = 0,
        Screen = 1,
    }
}
