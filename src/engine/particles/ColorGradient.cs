namespace GlowTrail.Engine;

/// <summary>Colours along a span from 0 to 1, blended between keys; before the first and after the last key they hold.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        _times = [.. sorted.Select(static k => k.Time)];
        _colors = [.. sorted.Select(static k => k.Color)];
    }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>One colour that fades from its own alpha to none.</summary>
    public static ColorGradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0)));

    public Color Evaluate(float t)
    {
        if (t <= _times[0])
            return _colors[0];
        var last = _times.Length - 1;
        if (t >= _times[last])
            return _colors[last];
        var i = 0;
        while (_times[i + 1] < t)
            i++;
        var span = _times[i + 1] - _times[i];
        return span <= 0f ? _colors[i + 1] : Color.Lerp(_colors[i], _colors[i + 1], (t - _times[i]) / span);
    }
}
