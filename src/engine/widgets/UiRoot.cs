namespace GlowTrail.Engine;

/// <summary>
/// Sits on the interface camera and keeps one interface unit the same share of the window: the
/// manual height fills the game area's height, and a game area narrower than the manual width and
/// height shows more height instead, so the full manual width always fits.
/// </summary>
public sealed class UiRoot : Component
{
    public float ManualWidth { get; set; } = 640;

    public float ManualHeight { get; set; } = 1136;

    /// <summary>
    /// Null (the default) scales by width on an area narrower than the manual size and by height
    /// otherwise, at every frame; 0 always scales by width, 1 always by height.
    /// </summary>
    public float? MatchWidthOrHeight { get; set; }

    /// <summary>The height in interface units the camera shows now.</summary>
    public float ActiveHeight { get; private set; } = 1136;

    /// <summary>Interface units per surface pixel; multiply a pixel movement by it to get units.</summary>
    public float PixelSizeAdjustment { get; private set; } = 1;

    protected internal override void Awake() => Apply();

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var scene = Scene;
        if (scene == null)
            return;
        var area = scene.Rendering.Area;
        var height = ManualHeight;
        var byWidth = MatchWidthOrHeight is { } match ? match < 0.5f : area.Height / area.Width > ManualHeight / ManualWidth;
        if (area.Width > 0 && byWidth)
            height = ManualWidth * area.Height / area.Width;
        ActiveHeight = height;
        PixelSizeAdjustment = area.Height > 0 ? height / area.Height : 1;
        if (Node.GetComponent<Camera>() is { } camera)
            camera.OrthographicSize = height * 0.5f;
    }
}
