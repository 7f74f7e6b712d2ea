using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>A house-ad banner along the bottom of the screen, from its load until it is destroyed.</summary>
public sealed class LocalBannerView : IBannerView
{
    private bool _destroyed;

    /// <summary>The house ad's banner leads nowhere outside the game, so it never opens anything.</summary>
    public event Action? Opening
    {
        add { }
        remove { }
    }

    public event Action? Closed;

    public Node? Strip { get; private set; }

    public void Load(AdRequest request) => LocalScreens.Later(() =>
    {
        if (!_destroyed && Strip == null)
            Strip = BannerAdStrip.Open()?.Node;
    });

    public void Destroy()
    {
        _destroyed = true;
        if (Strip == null)
            return;
        Node.Destroy(Strip);
        Strip = null;
        Closed?.Invoke();
    }
}
