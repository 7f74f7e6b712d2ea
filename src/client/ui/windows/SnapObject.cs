using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>A marker that templates place on objects that snap into place; nothing reads it.</summary>
public sealed class SnapObject : Component
{
}
