using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>The house ad's banner: a strip along the bottom of the screen with the agency's name, its slogan and a hopping star.</summary>
public sealed partial class BannerAdStrip : Component
{
    private const float HopHeight = 6;
    private const float HopSeconds = 0.6f;
    private const float TwinkleSeconds = 1.2f;

    private float _elapsed;
    private Vector2 _starRest;

    public Node star = null!;
    public Node sparkle = null!;

    /// <summary>Puts the banner over the game; null without a scene.</summary>
    public static BannerAdStrip? Open() => LocalScreens.Show(TemplatePath)?.GetComponent<BannerAdStrip>();

    protected override void Awake()
    {
        _starRest = star.LocalPosition2;
        Place();
    }

    protected override void Update()
    {
        _elapsed += Scene!.Time.UnscaledDeltaTime;
        star.LocalPosition2 = _starRest + new Vector2(0, HopHeight * MathF.Abs(MathF.Sin(_elapsed * MathF.PI / HopSeconds)));
        var size = 0.6f + 0.4f * MathF.Abs(MathF.Sin(_elapsed * MathF.Tau / TwinkleSeconds));
        sparkle.LocalScale = new Vector2(size, size);
    }

    /// <summary>The strip keeps to the bottom edge, however tall the screen.</summary>
    protected override void LateUpdate() => Place();

    private void Place() => Node.LocalPosition2 = new Vector2(0, -LocalScreens.HalfHeight(Node) + Height / 2);
}
