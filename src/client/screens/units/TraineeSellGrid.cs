using GlowTrail.Engine;

namespace Quorval;

/// <summary>Marks the well of the trainee list popup where its list lies.</summary>
public sealed class TraineeSellGrid : Component
{
}
