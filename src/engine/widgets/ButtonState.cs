namespace GlowTrail.Engine;

/// <summary>What a button looks like it is doing.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
