using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// One report of the gesture recogniser: which finger, where (surface pixels from the top-left), how
/// far it moved since the last report (pixels, y up, so a finger moving up gives a positive
/// <see cref="DeltaY"/>) and the node whose collider lies under it, whatever camera shows it.
/// </summary>
public readonly record struct Gesture(int Finger, Vector2 Pixel, Vector2 DeltaPixels, Node? Picked)
{
    public float DeltaY => DeltaPixels.Y;
}
