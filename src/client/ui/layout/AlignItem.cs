using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Layout;

/// <summary>
/// One member of a row that <see cref="AlignTools"/> lays out: it measures itself by the component
/// its <see cref="Type"/> names, never smaller than <see cref="FixedSize"/>, times its own scale.
/// A kind whose component the item lacks measures 0; so do <see cref="ItemType.SpriteTable"/> and
/// <see cref="ItemType.SpriteRenderer"/>, for which the engine has no component.
/// </summary>
public sealed partial class AlignItem : Component
{
    /// <summary>The tool that last laid this item out.</summary>
    public AlignTools? alignTools;

    private BoxCollider? m_collider;
    private Node? m_cachedTransform;

    public ItemType Type;

    /// <summary>The size of a <see cref="ItemType.Fixed"/> item, and the least width and height of any item.</summary>
    public Vector2 FixedSize;

    public Node cachedTransform => m_cachedTransform ??= Node;

    public bool IsActive
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    public float Width => MathF.Max(Measure().X, FixedSize.X) * cachedTransform.LocalScale.X;

    public float Height => MathF.Max(Measure().Y, FixedSize.Y) * cachedTransform.LocalScale.Y;

    private Vector2 Measure() => Type switch
    {
        ItemType.Sprite => GetComponent<Sprite>()?.Size ?? Vector2.Zero,
        ItemType.Label => GetComponent<Label>()?.PrintedSize ?? Vector2.Zero,
        ItemType.Collider => (m_collider ??= GetComponent<BoxCollider>())?.Size ?? Vector2.Zero,
        ItemType.Texture => GetComponent<TextureWidget>()?.Size ?? Vector2.Zero,
        ItemType.Fixed => FixedSize,
        _ => Vector2.Zero,
    };
}
