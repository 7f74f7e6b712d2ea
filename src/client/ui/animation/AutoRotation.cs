using System.Numerics;
using GlowTrail.Engine;

/// <summary>
/// Swings an object back and forth about its z axis between <see cref="minZAngle"/> and
/// <see cref="maxZAngle"/>, at <see cref="rot"/> z degrees a second. Pictures are flat, so only the
/// z part of <see cref="rot"/> turns anything.
/// </summary>
public sealed class AutoRotation : Component
{
    private const float FullTurn = 360f;

    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 rot;

    public float minZAngle = 60f;
    public float maxZAngle = 84f;

    public float timer;
    public bool reverse;

    protected override void LateUpdate()
    {
        Node.LocalRotation += rot.Z * Scene!.Time.DeltaTime;
        var angle = Node.LocalRotation % FullTurn;
        if (angle < 0)
            angle += FullTurn;
        if ((rot.Z > 0 && angle >= maxZAngle) || (rot.Z <= 0 && angle <= minZAngle))
            rot.Z = -rot.Z;
    }
}
