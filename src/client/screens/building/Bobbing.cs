using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Keeps a hint or a waiting button gently moving, so that the eye finds it: a rise and a swell, back and forth.</summary>
public sealed class Bobbing : Component
{
    public float rise = 8;
    public float swell = 1.06f;
    public float seconds = 0.6f;

    private Tween? _move;
    private Tween? _scale;
    private Vector2 _rest;

    protected override void Awake() => _rest = Node.LocalPosition2;

    protected override void OnEnable()
    {
        Node.LocalPosition2 = _rest;
        Node.LocalScale = Vector2.One;
        if (rise != 0)
            _move = Node.MoveTo(_rest + new Vector2(0, rise), seconds).SetEase(EaseKind.InOutSine).SetLoops(-1, LoopType.PingPong);
        if (swell != 1)
            _scale = Node.ScaleTo(new Vector2(swell, swell), seconds).SetEase(EaseKind.InOutSine).SetLoops(-1, LoopType.PingPong);
    }

    protected override void OnDisable()
    {
        _move?.Kill();
        _scale?.Kill();
        _move = _scale = null;
    }
}
