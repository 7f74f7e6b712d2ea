namespace GlowTrail.Engine;

/// <summary>How a key moves to the next: in a straight line, held until the next key, or eased.</summary>
public readonly record struct KeyCurve(KeyCurve.Mode Kind, EaseKind Ease = EaseKind.Linear)
{
    public enum Mode : byte
    {
        Linear,
        Stepped,
        Eased,
    }

    public static readonly KeyCurve Linear = new(Mode.Linear);

    public static readonly KeyCurve Stepped = new(Mode.Stepped);

    /// <summary>The share of the way to the next key at a share <paramref name="t"/> of the time.</summary>
    public float Apply(float t) => Kind switch
    {
        Mode.Stepped => 0f,
        Mode.Eased => Easing.Evaluate(Ease, t),
        _ => t,
    };
}
