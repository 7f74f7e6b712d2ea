using GlowTrail.Engine;

namespace Quorval;

/// <summary>Marks the information block of the purchase panel.</summary>
public sealed class RoomLockInfo : Component
{
}
