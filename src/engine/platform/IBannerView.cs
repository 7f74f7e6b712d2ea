namespace GlowTrail.Engine;

/// <summary>A banner of the standard size along the bottom of the screen, shown once it has loaded.</summary>
public interface IBannerView
{
    /// <summary>The player opened the banner's ad.</summary>
    event Action? Opening;

    event Action? Closed;

    void Load(AdRequest request);

    void Destroy();
}
