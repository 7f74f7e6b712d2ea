/*
 * Poses one bone's rotation, translation or scale from keys stored as offsets or factors of the
 * rest pose. Apply samples the keys, turns the result into an absolute target using the bone's
 * rest data, and moves the current value towards it by alpha. What earlier tracks or an outgoing
 * animation left on the bone therefore shows through at partial alpha. MixToSetup does the same
 * with the rest pose itself as the target.
 */
namespace GlowTrail.Engine;

/// <summary>
/// Keys of one bone transform with one or two numbers a key: rotation offsets from the rest pose
/// in degrees, translation offsets in interface units, or scale factors of the rest scale.
/// </summary>
public sealed class BoneTimeline : Timeline
{
    public enum Kind
    {
        Rotate,
        Translate,
        Scale,
    }

    /// <summary>
    /// Pairs laid end to end: key k has x at k * 2 and y at k * 2 + 1, also for rotation, whose
    /// second number goes unused.
    /// </summary>
    private readonly float[] _values;
    private readonly KeyCurve[] _curves;

    /// <param name="values">Two numbers a key (x and y); rotation uses the first.</param>
    public BoneTimeline(Kind kind, int boneIndex, float[] times, float[] values, KeyCurve[] curves)
        : base(kind switch { Kind.Rotate => Property.Rotate, Kind.Translate => Property.Translate, _ => Property.Scale }, boneIndex, times)
    {
        if (values.Length != times.Length * 2 || curves.Length != times.Length)
            throw new ArgumentException("A bone timeline needs two values and one curve a key.");
        What = kind;
        BoneIndex = boneIndex;
        _values = values;
        _curves = curves;
    }

    public Kind What { get; }

    public int BoneIndex { get; }

    private void Sample(float time, out float x, out float y)
    {
        var k = KeyAt(time);
        if (k < 0)
            k = 0;
        x = _values[k * 2];
        y = _values[k * 2 + 1];
        // The last key holds its value; going on would read past the end of the array.
        if (k >= Times.Length - 1)
            return;
        var s = Share(k, time, _curves);
        x += (_values[k * 2 + 2] - x) * s;
        y += (_values[k * 2 + 3] - y) * s;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        Sample(time, out var x, out var y);
        switch (What)
        {
            case Kind.Rotate:
                bone.Rotation = LerpAngle(bone.Rotation, data.Rotation + x, alpha);
                break;
            case Kind.Translate:
                bone.X += (data.X + x - bone.X) * alpha;
                bone.Y += (data.Y + y - bone.Y) * alpha;
                break;
            case Kind.Scale:
                // Keys multiply the rest scale: rest 2 and key 1.5 aim at 3, so a bone at 2 with
                // alpha 0.5 becomes 2.5.
                bone.ScaleX += (data.ScaleX * x - bone.ScaleX) * alpha;
                bone.ScaleY += (data.ScaleY * y - bone.ScaleY) * alpha;
                break;
        }
    }

    internal override void MixToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        switch (What)
        {
            case Kind.Rotate:
                bone.Rotation = LerpAngle(bone.Rotation, data.Rotation, alpha);
                break;
            case Kind.Translate:
                bone.X += (data.X - bone.X) * alpha;
                bone.Y += (data.Y - bone.Y) * alpha;
                break;
            case Kind.Scale:
                bone.ScaleX += (data.ScaleX - bone.ScaleX) * alpha;
                bone.ScaleY += (data.ScaleY - bone.ScaleY) * alpha;
                break;
        }
    }

    /// <summary>Blends angles the short way round.</summary>
    private static float LerpAngle(float from, float to, float alpha)
    {
        // At full alpha the target is taken as it stands, so keys running from 0 to 720 degrees
        // still make two whole turns.
        if (alpha >= 1f)
            return to;
        // From 350 to 10 the difference is -340, which becomes 20, so half alpha gives 360. The
        // result is not wrapped.
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return from + d * alpha;
    }
}
