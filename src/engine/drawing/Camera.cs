using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// An orthographic view of the scene. It draws the layers in its mask, centred on its node, with
/// <see cref="OrthographicSize"/> world units from the centre to the top edge of the game area.
/// Cameras draw in ascending <see cref="Depth"/>; input reaches them in descending depth.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 1f;

    public int Depth { get; set; }

    /// <summary>One bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Filled behind everything this camera draws, when set.</summary>
    public Color? Background { get; set; }

    /// <summary>Whether the pointer, keys and controller reach what this camera shows.</summary>
    public bool AcceptsTouch { get; set; } = true;

    public bool AcceptsKeyboard { get; set; } = true;

    public bool AcceptsController { get; set; } = true;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to pixels on a surface of the given game area.</summary>
    public Matrix3x2 ViewMatrix(GameArea area, out float pixelsPerUnit)
    {
        pixelsPerUnit = area.Height / (2f * OrthographicSize);
        var c = Node.Position2;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
    }

    /// <summary>A pixel of the surface as a world point.</summary>
    public Vector2 PixelToWorld(Vector2 pixel, GameArea area)
    {
        Matrix3x2.Invert(ViewMatrix(area, out _), out var inv);
        return Vector2.Transform(pixel, inv);
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth(GameArea area) => OrthographicSize * area.Width / area.Height;

    internal override void Attached(Scene scene) => scene.Rendering.AddCamera(this);

    internal override void Detached(Scene scene) => scene.Rendering.RemoveCamera(this);
}
