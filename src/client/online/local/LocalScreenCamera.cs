using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// Keeps the stand-ins' camera on the interface's units: 1136 units tall, or taller on a screen
/// narrower than 640 × 1136, so the full width always fits. It carries no interface root, so the
/// busy overlay, which stills the game's interface cameras, leaves it taking input.
/// </summary>
public sealed class LocalScreenCamera : Component
{
    public const float ManualWidth = 640;
    public const float ManualHeight = 1136;

    /// <summary>The height in interface units the camera shows now.</summary>
    public float ActiveHeight { get; private set; } = ManualHeight;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var area = Scene!.Rendering.Area;
        var height = ManualHeight;
        if (area.Width > 0 && area.Height / area.Width > ManualHeight / ManualWidth)
            height = ManualWidth * area.Height / area.Width;
        ActiveHeight = height;
        if (GetComponent<Camera>() is { } camera)
            camera.OrthographicSize = height * 0.5f;
    }
}
