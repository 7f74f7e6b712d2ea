using GlowTrail.Client.Screens;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens;

/// <summary>A stand-in for the tutorial and offline popups: it keeps its data and runs its follow-up when closed.</summary>
public sealed class FollowUpPopup : UIPopup, IFollowUpPopup
{
    private Action? _followUp;

    public void SetFollowUp(Action followUp) => _followUp = followUp;

    /// <summary>Closes the popup as its button would; the follow-up runs once.</summary>
    public void Close()
    {
        UIManager.Instance!.CloseWindow(Node);
        var followUp = _followUp;
        _followUp = null;
        followUp?.Invoke();
    }

    public static void Register(UIManager.UIWindowType type) => Templates.Register(UIManager.TemplatePath(type), () =>
    {
        var root = new Node(type.ToString());
        root.AddComponent(new Panel());
        var window = root.AddComponent(new UIWindow { doAnimateOnLoad = false, doAnimateOnDestroy = false });
        var logic = root.AddComponent(new FollowUpPopup());
        window.setParamEvent = new SetParamEvent(logic.ShowUI);
        return root;
    });
}
