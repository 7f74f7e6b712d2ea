using GlowTrail.Engine;

namespace Quorval;

/// <summary>Marks the collect button of a room panel.</summary>
public sealed class RoomGetButton : Component
{
}
