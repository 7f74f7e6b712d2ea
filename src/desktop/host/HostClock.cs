using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// The clock the scene runs on. The host can hold the calendar at a past moment for a while: when it
/// finds that the machine slept, the pause it sends belongs to the moment the sleep began.
/// </summary>
internal sealed class HostClock(IClock inner) : IClock
{
    private bool _held;
    private DateTime _heldUtc;
    private DateTime _heldLocal;

    public IClock Inner => inner;

    public double RealSeconds => inner.RealSeconds;

    public DateTime UtcNow => _held ? _heldUtc : inner.UtcNow;

    public DateTime LocalNow => _held ? _heldLocal : inner.LocalNow;

    public void Hold(DateTime utc, DateTime local)
    {
        _held = true;
        _heldUtc = utc;
        _heldLocal = local;
    }

    public void Release() => _held = false;
}
