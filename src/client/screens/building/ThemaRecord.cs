using GlowTrail.Engine;

namespace Quorval;

/// <summary>Marks the pieces of the building that the selected theme dresses.</summary>
public sealed class ThemaRecord : Component
{
}
