using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A cloud drifting across the sky at its own pace, tinted in the theme's cloud colour when it
/// starts and at every refresh (the sky it drifts in refreshes it with a new theme). Past the end
/// of its run it comes round again from behind the start.
/// </summary>
public sealed class CloudObject : BGThema
{
    /// <summary>Interface units in one scene unit: half the screen's height.</summary>
    public const float UnitsPerSceneUnit = UIManager.ScreenHeight / 2;

    /// <summary>The run a cloud makes at start, and the range its speed is drawn from.</summary>
    public const float StartMapSize = 2000, MinSpeed = 0.03f, MaxSpeed = 0.09f;

    /// <summary>The local x, less <see cref="m_repositionDistance"/>, after which the cloud wraps round.</summary>
    public float m_mapSize = StartMapSize;

    /// <summary>The cloud's own speed factor; its drift is this times <see cref="baseSpeed"/> scene units a second.</summary>
    public float speed;

    public float baseSpeed = 2;
    public float m_repositionDistance = 100;
    public bool m_isStart;
    public bool isAutoStart = true;

    /// <summary>A cloud has a start of its own: it does not follow the building's theme events.</summary>
    protected override void Start()
    {
        StartMove(StartMapSize, Util.RandFloat(MinSpeed, MaxSpeed));
        bgTexture ??= GetComponent<Sprite>();
        Refresh();
    }

    /// <summary>Starts moving at <paramref name="moveSpeed"/>; a slower cloud is drawn larger, as if nearer.</summary>
    public void StartMove(float mapSize, float moveSpeed)
    {
        speed = moveSpeed;
        var scale = MathF.Max(1.1f - moveSpeed, 0.6f);
        Node.LocalScale = new Vector2(scale, scale);
        StartMove(mapSize);
    }

    public void StartMove(float mapSize)
    {
        m_mapSize = mapSize;
        m_isStart = true;
    }

    public void Stop() => m_isStart = false;

    public override void Refresh()
    {
        base.Refresh();
        if (bgTexture != null && QVRecord.building?.selectThema is { } thema)
            bgTexture.Color = thema.cloudColor;
    }

    protected override void Update()
    {
        if (!m_isStart)
            return;
        // The drift is in scene units, the cloud's own axis in interface units.
        var units = speed * (Scene?.Time.DeltaTime ?? 0) * baseSpeed * UnitsPerSceneUnit;
        var p = Node.LocalPosition;
        var x = p.X + units;
        if (x > m_mapSize + m_repositionDistance)
            x -= m_mapSize + m_repositionDistance + m_repositionDistance;
        Node.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
