using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The sky behind the building in the theme's colour. The clouds in it take no part in following
/// the theme themselves, so the sky takes them along: whenever it is refreshed, so are they.
/// </summary>
public sealed class BGSky : BGThema
{
    public Sprite? img;

    /// <summary>The clouds drifting across this sky.</summary>
    public List<CloudObject> clouds = [];

    public override void Refresh()
    {
        base.Refresh();
        if (img != null && QVRecord.building?.selectThema is { } thema)
            img.Color = thema.skyColor;
        foreach (var cloud in clouds)
            cloud.Refresh();
    }
}
