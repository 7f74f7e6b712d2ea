using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>A banner that only notes what was done to it.</summary>
public sealed class FakeBanner : IBannerView
{
    public event Action? Opening;
    public event Action? Closed;

    public int Loads { get; private set; }

    public bool Destroyed { get; private set; }

    public void Load(AdRequest request) => Loads++;

    public void Destroy()
    {
        Destroyed = true;
        Closed?.Invoke();
    }

    public void Open() => Opening?.Invoke();
}
