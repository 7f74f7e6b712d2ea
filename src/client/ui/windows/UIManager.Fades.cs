using GlowTrail.Engine;

namespace Quorval;

public partial class UIManager
{
    /// <summary>Brings the cover to opaque over <see cref="fadeInDuration"/> of real time, then calls back.</summary>
    public Routine FadeIn(Action? fadeInComplete) => FadeColor(CoverColor(1), fadeInComplete);

    /// <summary>Brings the cover back to transparent over <see cref="fadeInDuration"/>, then calls back.</summary>
    public Routine FadeOut(Action? fadeOutComplete) => FadeColor(CoverColor(0), fadeOutComplete);

    /// <summary>
    /// Fades in, calls <paramref name="fadeInComplete"/> under the opaque cover, fades out and calls
    /// <paramref name="fadeOutComplete"/>. False, doing nothing, while such a fade already runs.
    /// </summary>
    public bool FadeInOutScreen(Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (_fadeInOutRoutine != null)
            return false;
        _fadeInOutRoutine = StartRoutine(FadeInOut(fadeInComplete, fadeOutComplete));
        return true;
    }

    /// <summary>Blends the cover's colour to <paramref name="endColor"/> on real time, then calls back.</summary>
    public Routine FadeColor(Color endColor, Action? fadeComplete) => StartRoutine(Blend(endColor, fadeComplete));

    private IEnumerator<Wait> FadeInOut(Action? fadeInComplete, Action? fadeOutComplete)
    {
        try
        {
            yield return Wait.For(FadeIn(fadeInComplete));
            yield return Wait.For(FadeOut(fadeOutComplete));
        }
        finally
        {
            _fadeInOutRoutine = null;
        }
    }

    private Color CoverColor(float alpha) => (fadeScreen?.Color ?? Color.Black).WithAlpha(alpha);

    private IEnumerator<Wait> Blend(Color endColor, Action? fadeComplete)
    {
        var start = fadeScreen?.Color ?? endColor;
        var startTime = Scene!.Time.RealTime;
        while (true)
        {
            var p = fadeInDuration <= 0 ? 1 : (float)((Scene!.Time.RealTime - startTime) / fadeInDuration);
            if (p >= 1)
                break;
            if (fadeScreen != null)
                fadeScreen.Color = Color.Lerp(start, endColor, p);
            yield return Wait.NextFrame;
        }
        if (fadeScreen != null)
            fadeScreen.Color = endColor;
        fadeComplete?.Invoke();
    }
}
