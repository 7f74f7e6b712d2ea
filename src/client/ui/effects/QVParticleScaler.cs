using GlowTrail.Engine;

/// <summary>A scale kept on an effect template, and a way to widen or narrow the trails under it.</summary>
public sealed class QVParticleScaler : Component
{
    public float particleScale = 1f;

    public bool alsoScaleGameobject = true;

    private float prevScale;

    public float PrevScale => prevScale;

    protected override void Start() => prevScale = particleScale;

    /// <summary>Multiplies the start and end widths of every active trail under the object.</summary>
    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in Node.GetComponentsInChildren<TrailRenderer>())
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }
}
