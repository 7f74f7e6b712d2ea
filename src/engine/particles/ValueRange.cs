namespace GlowTrail.Engine;

/// <summary>A number drawn afresh for each particle, evenly between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public ValueRange(float value)
        : this(value, value) { }

    public static implicit operator ValueRange(float value) => new(value);

    public float Sample() => Min == Max ? Min : EngineRandom.Range(Min, Max);
}
