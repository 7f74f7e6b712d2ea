using System.Globalization;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Timers;

/// <summary>
/// A developer label that shows the frame rate, the mean of each frame's rate since the last
/// refresh, every <see cref="frequency"/> seconds. Until a frame has been counted it shows nothing.
/// </summary>
public sealed partial class FPSLabel : Component
{
    public const float DefaultFrequency = 0.5f;
    public const int MaxDecimals = 10;

    public float frequency = DefaultFrequency;

    public int nbDecimal = 1;

    public Label? fpsLabel;

    private float accum;
    private int frames;
    private string sFPS = "";

    public string Rate => sFPS;

    protected override void Start() => StartRoutine(Refresh());

    protected override void Update()
    {
        // The rate of this frame on unscaled time: a stopped or slowed game still draws its frames.
        var dt = Scene!.Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        accum += 1 / dt;
        frames++;
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            if (frames > 0)
            {
                var rate = accum / frames;
                sFPS = rate.ToString("F" + Math.Clamp(nbDecimal, 0, MaxDecimals), CultureInfo.InvariantCulture);
                accum = 0;
                frames = 0;
                if (fpsLabel != null)
                    fpsLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} FPS", sFPS);
            }
            yield return Wait.Seconds(frequency);
        }
    }
}
