using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A value over time: keys joined by cubic Hermite segments, as the looping animators and effects
/// of templates set them. Immutable once built, so one curve may serve many templates.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Before the first key.</summary>
    public CurveWrap PreWrap { get; init; }

    /// <summary>After the last key.</summary>
    public CurveWrap PostWrap { get; init; }

    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    // ---- common shapes -------------------------------------------------------------------

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Through every point with slopes that follow its neighbours; flat at the ends.</summary>
    public static Curve Smooth(params Vector2[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < points.Length - 1)
            {
                var span = points[i + 1].X - points[i - 1].X;
                slope = span == 0 ? 0f : (points[i + 1].Y - points[i - 1].Y) / span;
            }
            keys[i] = new Keyframe(points[i].X, points[i].Y, slope, slope);
        }
        return new Curve(keys);
    }

    /// <summary>A value that holds at each point until the next.</summary>
    public static Curve Stepped(params Vector2[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
            keys[i] = new Keyframe(points[i].X, points[i].Y, float.PositiveInfinity, float.PositiveInfinity);
        return new Curve(keys);
    }

    // ---- evaluation ----------------------------------------------------------------------

    public float Evaluate(float time)
    {
        var n = _keys.Length;
        if (n == 0)
            return 0f;
        if (n == 1)
            return _keys[0].Value;
        var start = _keys[0].Time;
        var end = _keys[n - 1].Time;
        if (time < start)
            time = Wrap(time, start, end, PreWrap);
        else if (time > end)
            time = Wrap(time, start, end, PostWrap);

        // The last key at or before the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        return Segment(_keys[lo], _keys[hi], time);
    }

    private static float Wrap(float time, float start, float end, CurveWrap wrap)
    {
        var length = end - start;
        if (wrap == CurveWrap.Clamp || length <= 0f)
            return Math.Clamp(time, start, end);
        var offset = time - start;
        if (wrap == CurveWrap.Loop)
        {
            var m = offset % length;
            return start + (m < 0 ? m + length : m);
        }
        var twice = 2f * length;
        var p = offset % twice;
        if (p < 0)
            p += twice;
        return start + (p <= length ? p : twice - p);
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f)
            return time < b.Time ? a.Value : b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return time < b.Time ? a.Value : b.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
