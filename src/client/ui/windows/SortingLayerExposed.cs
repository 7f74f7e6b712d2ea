using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>A marker for renderers whose sorting layer a template sets by hand; nothing reads it.</summary>
public sealed class SortingLayerExposed : Component
{
}
