using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// A button that opens the popup of the type its template names. It listens to the button on its
/// own node; a popup already on top that may not open twice is left as it is.
/// </summary>
public sealed class PopupOpenBtn : Component
{
    public UIManager.UIWindowType popupType;

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button != null)
            _button.Clicked += OnClickBtn;
    }

    protected override void OnDestroy()
    {
        if (_button != null)
            _button.Clicked -= OnClickBtn;
    }

    public void OnClickBtn()
    {
        if (!UIManager.HasInstance)
            return;
        var manager = UIManager.Instance!;
        if (manager.CheckCurrentWindow(popupType))
            return;
        WindowSound.Play(WindowSound.Click);
        manager.SpawnUIScreen(popupType, true, []);
    }
}
