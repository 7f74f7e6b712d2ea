using GlowTrail.Engine;

namespace Quorval;

/// <summary>The one-second rise of a floating text: its height, scale and alpha follow three curves over 0 to 1.</summary>
public sealed class RiseAnimation(Curve scaleCurve, Curve posionCurve, Curve alphaCurve)
{
    /// <summary>How long the rise lasts, and how far it rises in the text's units.</summary>
    public const float Seconds = 1f;
    public const float Height = 0.4f;

    public Curve scaleCurve = scaleCurve;
    public Curve posionCurve = posionCurve;
    public Curve alphaCurve = alphaCurve;

    /// <summary>A pop to full size in the first fifth, a steady rise, and a fade over the last third.</summary>
    public static RiseAnimation Default() => new(
        Curve.Smooth(new(0, 0.4f), new(0.15f, 1.25f), new(0.3f, 1f), new(1, 1f)),
        Curve.Smooth(new(0, 0), new(0.3f, 0.55f), new(1, 1)),
        Curve.Smooth(new(0, 0), new(0.1f, 1), new(0.65f, 1), new(1, 0)));

    /// <summary>Steps the rise each frame; <paramref name="apply"/> gets (height, scale, alpha).</summary>
    public IEnumerator<Wait> Run(Action<float, float, float> apply)
    {
        for (var elapsed = 0f; elapsed < Seconds;)
        {
            elapsed += Scene.Current?.Time.DeltaTime ?? Seconds;
            var t = Math.Clamp(elapsed, 0f, 1f);
            apply(Height * posionCurve.Evaluate(t), scaleCurve.Evaluate(t), alphaCurve.Evaluate(t));
            yield return Wait.NextFrame;
        }
    }
}
