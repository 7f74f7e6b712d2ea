namespace GlowTrail.Client.UI.Windows;

/// <summary>A confirm popup that runs the caller's actions on its yes and no buttons.</summary>
public interface IConfirmPopup
{
    /// <summary>Keeps both actions (either may be none) and leaves the template's texts as they are.</summary>
    void SetCallBack(Action? okAction, Action? noAction);
}
