using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

/// <summary>
/// Gives a kit button its disabled look: while the button cannot be pressed its face turns to the
/// pale disabled picture and its text fades; when it can again, the face and text it had come back,
/// whatever the window set them to in between.
/// </summary>
public sealed class ButtonLook : Component
{
    public Button? button;
    public Sprite? face;
    public Label? label;

    private bool _showsEnabled = true;
    private string? _enabledFace;
    private Color _enabledText;
    private float _enabledOutline;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    /// <summary>Brings the look in line with the button now, rather than at the frame's end.</summary>
    public void Apply()
    {
        if (button == null || button.isEnabled == _showsEnabled)
            return;
        _showsEnabled = button.isEnabled;
        if (!_showsEnabled)
        {
            if (face != null)
            {
                _enabledFace = face.SpriteName;
                face.SpriteName = KitLook.DisabledButton;
            }
            if (label != null)
            {
                _enabledText = label.Color;
                _enabledOutline = label.OutlineWidth;
                label.Color = KitLook.OnDisabled;
                label.OutlineWidth = 0;
            }
        }
        else
        {
            if (face != null && face.SpriteName == KitLook.DisabledButton)
                face.SpriteName = _enabledFace;
            if (label != null)
            {
                label.Color = _enabledText;
                label.OutlineWidth = _enabledOutline;
            }
        }
    }
}
