namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// What the window manager asks a window's logic, through its <see cref="Quorval.UIWindow"/>: whether
/// it handles the back key itself, and whether a second window of its type may be stacked on it.
/// </summary>
public interface UIScreen
{
    /// <summary>True when the window has handled the back key (the manager then does nothing else).</summary>
    bool BackBtnAction();

    /// <summary>True when a second window of this type may open on this one; false to reuse this one.</summary>
    bool CheckSameOpen(object[]? datas);
}
