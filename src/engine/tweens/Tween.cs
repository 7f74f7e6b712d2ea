using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// One running change of a node's position, scale or rotation, of a value, or of a colour, from a
/// start to an end over some seconds. Made by the <see cref="Tweens"/> shortcuts and set up with
/// the fluent setters in the same frame; it takes its first step in the next frame's animation step.
/// It ends by itself, when killed, or when its node is destroyed; while the node is inactive it waits.
/// </summary>
public sealed class Tween
{
    internal enum Kind : byte
    {
        Move,
        Scale,
        Rotate,
        Value,
        Color,
        Alpha,
    }

    /// <summary>The shape a tween takes unless told otherwise: fast, then settling.</summary>
    public const EaseKind DefaultEase = EaseKind.OutExpo;

    private readonly Kind _kind;
    private readonly IColored? _colored;
    private readonly Action<float>? _onValue;
    private Action? _onComplete;
    private Vector4 _from;
    private readonly Vector4 _to;
    private bool _hasFrom;
    private bool _begun;
    private float _delay;
    private float _elapsed;
    private int _loops = 1;
    private int _loopsDone;
    private LoopType _loopType;
    private EaseKind _ease = DefaultEase;

    internal Tween(Node node, Kind kind, Vector4 to, float duration, IColored? colored = null, Action<float>? onValue = null)
    {
        Node = node;
        _kind = kind;
        _to = to;
        Duration = duration;
        _colored = colored;
        _onValue = onValue;
        CreatedFrame = node.Scene?.Time.FrameCount ?? -1;
    }

    public Node Node { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>Still running or waiting for its delay.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Runs on real time, unaffected by the time scale (window transitions do).</summary>
    public bool UsesRealTime { get; private set; }

    internal int CreatedFrame { get; }

    public Tween SetEase(EaseKind ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the first step; the start value is taken when it ends.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> loops; -1 loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
        return this;
    }

    public Tween SetRealTime(bool real = true)
    {
        UsesRealTime = real;
        return this;
    }

    /// <summary>Runs once when the last loop ends (not when killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    internal Tween From(Vector4 from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            if (!_begun)
                Begin();
            Apply(EndProgress());
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>One frame's step.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive)
            return;
        if (_colored is Component { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f)
                return;
            dt = -_delay;
            _delay = 0f;
        }
        if (!_begun)
            Begin();
        if (Duration <= 0f)
        {
            Apply(EndProgress());
            Finish();
            return;
        }
        _elapsed += dt;
        while (_elapsed >= Duration)
        {
            _loopsDone++;
            if (_loops > 0 && _loopsDone >= _loops)
            {
                _loopsDone--;
                Apply(EndProgress());
                Finish();
                return;
            }
            _elapsed -= Duration;
        }
        var p = _elapsed / Duration;
        Apply(Forward(_loopsDone) ? p : 1f - p);
    }

    private bool Forward(int loop) => _loopType == LoopType.Restart || loop % 2 == 0;

    /// <summary>Where the last loop ends: a ping-pong with an even count ends back at the start.</summary>
    private float EndProgress() => _loops > 0 && !Forward(_loops - 1) ? 0f : 1f;

    private void Finish()
    {
        IsActive = false;
        var done = _onComplete;
        _onComplete = null;
        if (done == null)
            return;
        try
        {
            done();
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"Tween completion on {Node}");
        }
    }

    private void Begin()
    {
        _begun = true;
        if (!_hasFrom)
            _from = Current();
    }

    private Vector4 Current() => _kind switch
    {
        Kind.Move => new Vector4(Node.LocalPosition.X, Node.LocalPosition.Y, 0, 0),
        Kind.Scale => new Vector4(Node.LocalScale, 0, 0),
        Kind.Rotate => new Vector4(Node.LocalRotation, 0, 0, 0),
        Kind.Color => ToVector(_colored!.Color),
        Kind.Alpha => new Vector4(_colored!.Color.A, 0, 0, 0),
        _ => _from,
    };

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private void Apply(float progress)
    {
        var e = Easing.Evaluate(_ease, progress);
        var v = _from + (_to - _from) * e;
        switch (_kind)
        {
            case Kind.Move:
                Node.LocalPosition = new Vector3(v.X, v.Y, Node.LocalPosition.Z);
                break;
            case Kind.Scale:
                Node.LocalScale = new Vector2(v.X, v.Y);
                break;
            case Kind.Rotate:
                Node.LocalRotation = v.X;
                break;
            case Kind.Value:
                _onValue!(v.X);
                break;
            case Kind.Color:
                _colored!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case Kind.Alpha:
                _colored!.Color = _colored.Color.WithAlpha(v.X);
                break;
        }
    }
}
