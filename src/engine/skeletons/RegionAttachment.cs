using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A picture drawn on a slot's bone: the <see cref="SpriteFrame"/> named <see cref="Picture"/>,
/// centred at an offset from the bone, turned, scaled and sized in interface units. A size of 0
/// takes the picture's own.
/// </summary>
public sealed class RegionAttachment(string name, string picture)
{
    public string Name { get; } = name;

    /// <summary>The name of the picture in the <see cref="SpriteLibrary"/>.</summary>
    public string Picture { get; } = picture;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public float Width { get; init; }

    public float Height { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Where the attachment was written, for messages about its picture.</summary>
    public int Line { get; init; }

    public int Column { get; init; }

    /// <summary>Attachment space to bone space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(X, Y);

    public override string ToString() => $"{Name} ({Picture})";
}
