using GlowTrail.Client.UI.Windows;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>Stands in for the confirm popup: it keeps the caller's actions and presses yes on request.</summary>
public sealed class StandInConfirm : UIPopup, IConfirmPopup
{
    public Action? Ok { get; private set; }

    public Action? No { get; private set; }

    public void SetCallBack(Action? okAction, Action? noAction)
    {
        Ok = okAction;
        No = noAction;
    }
}
