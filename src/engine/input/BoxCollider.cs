using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Makes its node hit by the pointer: a rectangle of <see cref="Size"/> around <see cref="Center"/> in
/// the node's local units. Until a size is set it follows the box of the widget on its node. The
/// pointer reaches it through cameras that draw its node's layer, only inside its panel's clip; a
/// disabled collider is not hit at all.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector2 _size;
    private Vector2 _center;

    /// <summary>Size and centre come from the widget on the node, every time they are asked.</summary>
    public bool FollowsWidget { get; set; } = true;

    public Vector2 Size
    {
        get
        {
            if (FollowsWidget && Node?.GetComponent<Widget>() is { } w)
                return w.Size;
            return _size;
        }
        set
        {
            _size = value;
            FollowsWidget = false;
        }
    }

    public Vector2 Center
    {
        get
        {
            if (FollowsWidget && Node?.GetComponent<Widget>() is { } w)
                return w.LocalCenter;
            return _center;
        }
        set
        {
            _center = value;
            FollowsWidget = false;
        }
    }

    /// <summary>The rectangle in the node's local units.</summary>
    public Rect LocalRect => Rect.FromCenter(Center, Size);

    /// <summary>Whether a world point lies inside the rectangle (clips are not looked at here).</summary>
    public bool Contains(Vector2 world) => LocalRect.Contains(Node.InverseTransformPoint(world));

    internal long Sequence;

    internal override void Attached(Scene scene) => scene.InputRouter.Add(this);

    internal override void Detached(Scene scene) => scene.InputRouter.Remove(this);
}
