using GlowTrail.Engine;

namespace Quorval;

/// <summary>What the window manager does to a window object through its transition.</summary>
public static class ExtentionMethods
{
    /// <summary>The object's transition kind; a window without a transition counts as a screen.</summary>
    public static WindowTransition.WindowType GetWindowType(this Node target) =>
        target.GetComponent<WindowTransition>()?.windowType ?? WindowTransition.WindowType.Screen;

    /// <summary>Starts the opening; false when the object has no transition.</summary>
    public static bool OnWindowLoad(this Node target)
    {
        if (target.GetComponent<WindowTransition>() is not { } transition)
            return false;
        transition.OnWindowAdded();
        return true;
    }

    /// <summary>Starts the closing; false when the object has no transition or is closing already.</summary>
    public static bool OnWindowRemove(this Node target)
    {
        if (target.GetComponent<WindowTransition>() is not { } transition || transition.removedWindow)
            return false;
        transition.OnWindowRemove();
        return true;
    }
}
