using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// Emits, moves and draws particles: a run of <see cref="Duration"/> seconds (repeated when
/// <see cref="Looping"/>) emits at <see cref="EmissionRate"/> a second plus its
/// <see cref="Bursts"/>; each particle lives <see cref="StartLifetime"/> ×
/// <see cref="StartLifetimeMultiplier"/> seconds. Particles live in arrays made for
/// <see cref="MaxParticles"/> when the system is built, so a running system allocates nothing.
/// Sizes are in interface units, speeds in units a second, angles in degrees.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>A shorter run is taken as this long, so that a loop always moves on.</summary>
    private const float MinDurationSeconds = 1e-3f;

    private static readonly List<ParticleSystem> s_family = [];

    private readonly Particle[] _particles;
    private readonly SKRotationScaleMatrix[] _transforms;
    private readonly SKColor[] _colors;
    private readonly SKRect[] _sources;
    private SKRect _source;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private int _count;
    private int _drawn;
    private float _time;
    private float _delayLeft;
    private double _emitDebt;
    private bool _burstsAtStartDone;

    public ParticleSystem(int maxParticles = 100)
    {
        MaxParticles = Math.Max(1, maxParticles);
        _particles = new Particle[MaxParticles];
        _transforms = new SKRotationScaleMatrix[MaxParticles];
        _colors = new SKColor[MaxParticles];
        _sources = new SKRect[MaxParticles];
    }

    /// <summary>How many particles can live at once; more are not born.</summary>
    public int MaxParticles { get; }

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Plays as the node becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives, times <see cref="StartLifetimeMultiplier"/>.</summary>
    public ValueRange StartLifetime { get; set; } = 1f;

    public float StartLifetimeMultiplier { get; set; } = 5f;

    public ValueRange StartSpeed { get; set; } = 100f;

    /// <summary>A particle's width across, in interface units.</summary>
    public ValueRange StartSize { get; set; } = 20f;

    public ValueRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public ValueRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes a random blend of <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Particles a second while a run lasts.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    public float ShapeRadius { get; set; } = 10f;

    /// <summary>For a cone: the widest angle from its axis.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>For a box: its width and height.</summary>
    public Vector2 ShapeSize { get; set; } = new(20, 20);

    /// <summary>Turns the shape: a cone or box points up at 0.</summary>
    public float ShapeRotation { get; set; }

    /// <summary>Acceleration of every particle, in units a second a second, in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles lose their speed, as air slows a burst: about that share of it a second; 0 keeps it.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the size over a particle's life, from 0 at birth to 1 at death.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the colour over a particle's life, from 0 at birth to 1 at death.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>The picture each particle shows, by name in the sprite library; a soft dot when unset or missing.</summary>
    public string? Sprite { get; set; }

    /// <summary>Playing: emitting, or a finished run whose particles still live.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting: playing, and looping or within its run.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Seconds into the current run.</summary>
    public float Time => _time;

    /// <summary>The live particles, for tests.</summary>
    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emitting or with particles left.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    // ---- control -------------------------------------------------------------------------

    /// <summary>Starts a run from its beginning unless one plays; with <paramref name="withChildren"/>, the systems below start too.</summary>
    public void Play(bool withChildren = true)
    {
        ForFamily(withChildren, static s => s.PlaySelf());
    }

    /// <summary>Stops emitting; the particles live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForFamily(withChildren, clear ? static s => s.StopSelf(true) : static s => s.StopSelf(false));
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear(bool withChildren = true) => ForFamily(withChildren, static s => s._count = 0);

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        s_family.Clear();
        Node.GetComponentsInChildren(true, s_family);
        foreach (var s in s_family)
            action(s);
        s_family.Clear();
    }

    private void PlaySelf()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _delayLeft = StartDelay;
        _emitDebt = 0;
        _burstsAtStartDone = false;
    }

    private void StopSelf(bool clear)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
            _count = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            PlaySelf();
    }

    // ---- simulation ----------------------------------------------------------------------

    protected internal override void Animate() => Simulate(Scene!.Time.DeltaTime);

    /// <summary>Moves the system on by <paramref name="seconds"/>: emission first, then every particle.</summary>
    public void Simulate(float seconds)
    {
        if (seconds < 0f)
            return;
        UpdateParticles(seconds);
        if (IsEmitting)
            Emit(seconds);
        // A run that has ended plays on until its last particle dies.
        else if (IsPlaying && _count == 0)
            IsPlaying = false;
    }

    private void Emit(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_burstsAtStartDone)
        {
            _burstsAtStartDone = true;
            FireBursts(-1f, 0f);
        }
        var duration = Math.Max(Duration, MinDurationSeconds);
        while (dt > 0f)
        {
            var step = Math.Min(dt, duration - _time);
            var from = _time;
            _time += step;
            dt -= step;
            _emitDebt += EmissionRate * step;
            // The small allowance keeps a rate times whole seconds from falling one short.
            var n = (int)(_emitDebt + 1e-4);
            _emitDebt -= n;
            for (var i = 0; i < n; i++)
                Spawn();
            FireBursts(from, _time);
            if (_time < duration)
                break;
            if (!Looping)
            {
                IsEmitting = false;
                return;
            }
            _time = 0f;
            FireBursts(-1f, 0f);
        }
    }

    /// <summary>Fires the bursts timed in (<paramref name="after"/>, <paramref name="upTo"/>].</summary>
    private void FireBursts(float after, float upTo)
    {
        var bursts = Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.Time > after && burst.Time <= upTo)
                for (var i = 0; i < burst.Count; i++)
                    Spawn();
        }
    }

    private void Spawn()
    {
        if (_count >= _particles.Length)
            return;
        var lifetime = StartLifetime.Sample() * StartLifetimeMultiplier;
        if (lifetime <= 0f)
            return;
        ShapePoint(out var position, out var direction);
        var velocity = direction * StartSpeed.Sample();
        if (SimulationSpace == SimulationSpace.World)
        {
            var m = Node.WorldMatrix;
            position = Vector2.Transform(position, m);
            velocity = Vector2.TransformNormal(velocity, m);
        }
        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.Size = StartSize.Sample();
        p.Rotation = StartRotation.Sample();
        p.AngularVelocity = AngularVelocity.Sample();
        p.Color = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, EngineRandom.Value()) : StartColor;
    }

    private void ShapePoint(out Vector2 position, out Vector2 direction)
    {
        const float degrees = MathF.PI / 180f;
        switch (Shape)
        {
            case EmitterShape.Circle:
                {
                    var a = EngineRandom.Range(0f, 2f * MathF.PI);
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    position = direction * (ShapeRadius * MathF.Sqrt(EngineRandom.Value()));
                    break;
                }
            case EmitterShape.Cone:
                {
                    var u = EngineRandom.Range(-1f, 1f);
                    var a = u * ShapeAngle * degrees;
                    position = new Vector2(u * ShapeRadius, 0);
                    direction = new Vector2(-MathF.Sin(a), MathF.Cos(a));
                    break;
                }
            case EmitterShape.Box:
                position = new Vector2(EngineRandom.Range(-0.5f, 0.5f) * ShapeSize.X, EngineRandom.Range(-0.5f, 0.5f) * ShapeSize.Y);
                direction = Vector2.UnitY;
                break;
            default:
                {
                    var a = EngineRandom.Range(0f, 2f * MathF.PI);
                    position = Vector2.Zero;
                    direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    break;
                }
        }
        if (ShapeRotation != 0f)
        {
            var r = Matrix3x2.CreateRotation(ShapeRotation * degrees);
            position = Vector2.Transform(position, r);
            direction = Vector2.TransformNormal(direction, r);
        }
    }

    private void UpdateParticles(float dt)
    {
        var gravity = Gravity * dt;
        var keep = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the live particles packed at the front.
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    // ---- drawing -------------------------------------------------------------------------

    public override void Render(RenderContext context)
    {
        if (_count == 0 && _drawn == 0)
            return;
        SKImage image;
        var frame = Sprite == null ? null : SpriteLibrary.Find(Sprite);
        if (frame != null)
        {
            image = frame.Sheet;
            var px = frame.Pixels;
            SetSource(new SKRect(px.Left, px.Top, px.Right, px.Bottom));
        }
        else
        {
            image = SoftDot.Image;
            SetSource(SoftDot.Rect);
        }
        var world = SimulationSpace == SimulationSpace.World ? Matrix3x2.Identity : Node.WorldMatrix;
        context.SetLocal(world);
        // Atlas sprites stand upright in a y-down space, so the particles are placed mirrored.
        context.Canvas.Scale(1, -1);
        var width = _source.Width;
        var height = _source.Height;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = ColorOverLifetime == null ? p.Color : p.Color * ColorOverLifetime.Evaluate(life);
            _transforms[i] = SKRotationScaleMatrix.CreateDegrees(size / width, -p.Rotation, p.Position.X, -p.Position.Y, width * 0.5f, height * 0.5f);
            _colors[i] = new SKColor(color.ToArgb());
        }
        // Slots left from a fuller frame are shrunk to nothing rather than reallocated.
        for (var i = _count; i < _drawn; i++)
            _transforms[i] = default;
        _drawn = _count;
        context.Canvas.DrawAtlas(image, _sources, _transforms, _colors, SKBlendMode.Modulate, RenderContext.Sampling, _paint);
    }

    private void SetSource(SKRect source)
    {
        if (source == _source)
            return;
        _source = source;
        Array.Fill(_sources, source);
    }
}
