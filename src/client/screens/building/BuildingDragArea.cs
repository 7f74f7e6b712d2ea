using GlowTrail.Engine;

namespace Quorval;

/// <summary>Marks the screen-wide area behind the building that takes the finger where nothing else does.</summary>
public sealed class BuildingDragArea : Component
{
}
