namespace GlowTrail.Engine;

/// <summary>
/// Holds and steps the tweens of one node in the engine's animation step. Added by the
/// <see cref="Tweens"/> shortcuts; destroyed with its node, which ends every tween on it.
/// </summary>
public sealed class Tweener : Component
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count;

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Ends every tween of the node; with <paramref name="complete"/> each jumps to its end first.</summary>
    public void KillAll(bool complete = false)
    {
        // Tweens that completions start while this runs are kept: a chain is ended once, not for ever.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            _tweens[i].Kill(complete);
        Compact();
    }

    protected internal override void Animate()
    {
        var time = Scene!.Time;
        var scaled = time.DeltaTime;
        var real = (float)time.RealDeltaTime;
        var frame = time.FrameCount;
        // Tweens added by a completion during this pass sit beyond the count and start next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.CreatedFrame == frame)
                continue;
            t.Advance(t.UsesRealTime ? real : scaled);
        }
        Compact();
    }

    private void Compact()
    {
        var keep = 0;
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive)
                _tweens[keep++] = _tweens[i];
        _tweens.RemoveRange(keep, _tweens.Count - keep);
    }

    protected internal override void OnDestroy()
    {
        for (var i = 0; i < _tweens.Count; i++)
            _tweens[i].Kill();
        _tweens.Clear();
    }
}
