namespace GlowTrail.Engine;

/// <summary>Whether particles move with their system's node or stay where they were born.</summary>
public enum SimulationSpace : byte
{
    /// <summary>Particles live in the node's space and move with it.</summary>
    Local,

    /// <summary>Particles live in the scene; a moving system leaves them behind.</summary>
    World,
}
