using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>One live particle, in its system's simulation space. Units are interface units, seconds and degrees.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color Color;
}
