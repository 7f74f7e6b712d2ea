namespace GlowTrail.Engine;

/// <summary>
/// A widget that draws nothing: a box that gives a collider, a layout or a scroll view's bounds its
/// size, such as the area that catches drags between the cells of a list.
/// </summary>
public sealed class Area : Widget
{
    protected internal override void Draw(RenderContext context, float alpha) { }
}
