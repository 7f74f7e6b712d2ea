namespace GlowTrail.Engine;

/// <summary>
/// Something that draws itself: a widget panel, a skeleton, a particle system. Renderers sort by
/// sorting layer, then sorting order, then <see cref="OrderInLayer"/>, then depth in z (farther first),
/// then the order in which they went live.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Named sorting layers, drawn in this order.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>A further key within a sorting order; panels give their depth here.</summary>
    public virtual int OrderInLayer => 0;

    internal long Sequence;

    /// <summary>
    /// The materials in the renderer's slots. Most renderers draw their own pictures and leave this
    /// empty; pictures that arrive from outside (downloads, bundles) come as materials.
    /// </summary>
    public List<Material?> Materials { get; } = [];

    /// <summary>Draws in the context's current camera. Called only while live and enabled.</summary>
    public abstract void Render(RenderContext context);

    internal override void Attached(Scene scene) => scene.Rendering.Add(this);

    internal override void Detached(Scene scene) => scene.Rendering.Remove(this);
}
