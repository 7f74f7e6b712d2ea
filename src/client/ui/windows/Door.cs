using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>A door drawn in a window: its two leaves and its light, placed by the template.</summary>
public sealed class Door : UIParts
{
    public Node? left;

    public Node? right;

    public Sprite? lightImg;
}
