/*
 * Stores a box as corner and size, and derives its edges, hit tests and intersection from them.
 */
using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>An axis-aligned rectangle; (X, Y) is its lower-left corner, y pointing up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict, so boxes that only share an edge do not overlap, though Contains counts edge points
    /// as inside.
    /// </summary>
    public bool Overlaps(Rect o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    public Rect Intersect(Rect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x;
        var h = MathF.Min(YMax, o.YMax) - y;
        // Disjoint boxes give a negative extent, held at 0: X spans 0 to 2 and 5 to 9 give 2 - 5 =
        // -3.
        return new Rect(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }
}
