using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The wheel's frame: a rim of bulbs that twinkle while it rests ("idle"), chase round while it turns
/// ("action") and flash together over a prize ("result"). Drawn in a panel of its own, whose colour
/// the popup fades with its opening.
/// </summary>
public sealed class RouletteFrame : Component
{
    public const string Idle = "idle", Action = "action", Result = "result";

    /// <summary>Seconds between two steps of each animation.</summary>
    public const float IdleStep = 0.5f, ChaseStep = 0.06f, FlashStep = 0.18f;

    public static readonly Color BulbOn = Color.FromBytes(0xff, 0xf3, 0xa8);
    public static readonly Color BulbOff = Color.FromBytes(0xb0, 0x70, 0x48);

    public Panel? panel;
    public readonly List<Sprite> bulbs = [];

    private float _timer;
    private int _step;

    public string animation { get; private set; } = Idle;

    public bool loop { get; private set; } = true;

    /// <summary>The frame's colour: its alpha fades the whole frame, its shade darkens the bulbs' light.</summary>
    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            Show();
        }
    }

    private Color _color = Color.White;

    public void Play(string name, bool looping)
    {
        animation = name;
        loop = looping;
        _timer = 0;
        _step = 0;
        Show();
    }

    protected override void Update()
    {
        _timer += Scene!.Time.DeltaTime;
        var step = animation switch
        {
            Action => ChaseStep,
            Result => FlashStep,
            _ => IdleStep,
        };
        if (_timer < step)
            return;
        _timer -= step;
        _step++;
        Show();
    }

    private void Show()
    {
        if (panel != null)
            panel.Alpha = _color.A;
        for (var i = 0; i < bulbs.Count; i++)
        {
            var lit = animation switch
            {
                // Two lights run round together, half the rim apart.
                Action => i % Math.Max(1, bulbs.Count / 2) == _step % Math.Max(1, bulbs.Count / 2),
                Result => _step % 2 == 0,
                _ => (i + _step) % 2 == 0,
            };
            var light = lit ? BulbOn : BulbOff;
            bulbs[i].Color = light * (_color with { A = 1 });
        }
    }
}
