namespace GlowTrail.Engine;

/// <summary>
/// The keys of one property of an animation (a bone's rotation, a slot's colour), in time order.
/// Applying it poses the property at a time, blended by an alpha from what is there already.
/// </summary>
public abstract class Timeline
{
    internal enum Property
    {
        Rotate,
        Translate,
        Scale,
        Attachment,
        Color,
    }

    private protected Timeline(Property property, int target, float[] times)
    {
        PropertyId = ((int)property << 24) | target;
        Times = times;
    }

    /// <summary>The keyed property and its bone or slot, as one number; two timelines with the same id drive the same thing.</summary>
    public int PropertyId { get; }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    public float Duration => Times.Length == 0 ? 0f : Times[^1];

    internal abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>Moves the property back towards the rest pose by <paramref name="alpha"/>, as a blend leaves it.</summary>
    internal abstract void MixToSetup(Skeleton skeleton, float alpha);

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected int KeyAt(float time)
    {
        var times = Times;
        if (times.Length == 0 || time < times[0])
            return -1;
        int lo = 0, hi = times.Length - 1;
        if (time >= times[hi])
            return hi;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>Between key <paramref name="key"/> and the next, the eased share of the way at <paramref name="time"/>.</summary>
    protected float Share(int key, float time, KeyCurve[] curves)
    {
        var t0 = Times[key];
        var t1 = Times[key + 1];
        var span = t1 - t0;
        return span <= 0f ? 1f : curves[key].Apply((time - t0) / span);
    }
}
