using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>The consent question, asked once before the first ad: personalised ads, or general ones only.</summary>
public sealed partial class ConsentDialog : Component, ILocalBackKey
{
    private Action<bool>? _answered;

    /// <summary>Puts the question over the game; null without a scene. <paramref name="answered"/> hears true for personalised ads.</summary>
    public static ConsentDialog? Open(Action<bool> answered)
    {
        var dialog = LocalScreens.Show(TemplatePath)?.GetComponent<ConsentDialog>();
        if (dialog != null)
            dialog._answered = answered;
        return dialog;
    }

    /// <summary>The question must be answered: the back key does nothing while it is up.</summary>
    public bool OnBackKey() => true;

    public void OnClickPersonalized() => Answer(true);

    public void OnClickGeneral() => Answer(false);

    private void Answer(bool personalized)
    {
        var answered = _answered;
        if (answered == null)
            return;
        _answered = null;
        Node.Destroy(Node);
        answered(personalized);
    }
}
