namespace GlowTrail.Engine;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each run of a particle system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
