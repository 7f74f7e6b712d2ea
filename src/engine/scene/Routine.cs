namespace GlowTrail.Engine;

/// <summary>A running routine: an iterator of waits, owned by one component.</summary>
public sealed class Routine
{
    private IEnumerator<Wait>? _body;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }

    public bool IsDone => _body == null;

    internal Wait Current;
    internal double ResumeAt;
    internal int ResumeFrame;

    /// <summary>Ends the routine; it takes no further pass.</summary>
    public void Stop()
    {
        if (_body == null)
            return;
        var body = _body;
        _body = null;
        Owner.Routines?.Remove(this);
        body.Dispose();
    }

    /// <summary>Runs one pass. False once the routine has ended.</summary>
    internal bool Step()
    {
        if (_body == null)
            return false;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"Routine of {Owner}");
            more = false;
        }
        if (!more)
        {
            Stop();
            return false;
        }
        if (_body == null)
            return false; // stopped from inside its own pass
        Current = _body.Current;
        return true;
    }
}
