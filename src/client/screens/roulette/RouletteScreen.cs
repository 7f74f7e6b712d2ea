using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The prize wheel. A spin runs fast for a while, eases down to the loop speed, then slows over its
/// last turn and its last slot so that it comes to rest with the pointer inside the central part of
/// the chosen slot. Angles are degrees; a negative speed turns the wheel clockwise.
/// <para>
/// Slot i spans the clockwise angles 45 i to 45 (i + 1) from the pointer when the panel stands at 0,
/// so the pointer points into slot i when the panel's angle lies in that span.
/// </para>
/// </summary>
public sealed partial class RouletteScreen : Component
{
    /// <summary>Degrees in one sector that the click of <see cref="spinSound"/> marks.</summary>
    public const float SoundSectorAngle = 45;

    /// <summary>The selected slot's share of its angle in which the wheel may stop.</summary>
    public const float SelectShare = 0.9f;

    /// <summary>The share of the selected part in which the wheel comes to rest, past its start.</summary>
    public const float StopShare = 0.1f;

    public float START_SPEED = -1000;
    public float LOOP_SPEED = -100;
    public float MIN_SPIN_SPEED = -10;
    public float highSpeedSpinTime = 1;
    public float stopStartTIme = 1;
    public float minStopSpinAngle = 180;
    public string spinSound = "keyboard";

    /// <summary>The panel that turns, holding the slots.</summary>
    public Node? rotatePanel;

    public readonly List<RouletteItem> rouletteItems = [];

    public bool isPlay;
    public RouletteState rouletteState = RouletteState.Idle;
    public float rotSpeed;
    public float stateTimer;
    public int preIndex;
    private int m_selectIndex = -1;
    private float m_stopAngleRand;
    private float m_minAngle;
    private float m_maxAngle;
    public float remainRotateAngle;

    public float rouletteItemAngleSize;
    public float selectAngle;
    public float selectAngleSize;

    public event Action? OnStart;
    public event Action? OnStop;
    public event Action? OnReset;

    public int selectIndex => m_selectIndex;

    /// <summary>Where the current spin may come to rest, as panel angles.</summary>
    public float minAngle => m_minAngle;

    public float maxAngle => m_maxAngle;

    /// <summary>The panel's angle, from 0 up to 360.</summary>
    public float angle => rotatePanel == null ? 0 : Normalise(rotatePanel.LocalRotation);

    protected override void Awake()
    {
        rouletteItems.Clear();
        if (rotatePanel != null)
            rouletteItems.AddRange(rotatePanel.GetComponentsInChildren<RouletteItem>(includeInactive: true));
        for (var i = 0; i < rouletteItems.Count; i++)
            rouletteItems[i].SetIndex(i);
        rouletteItemAngleSize = rouletteItems.Count == 0 ? 360 : 360f / rouletteItems.Count;
        selectAngle = rouletteItemAngleSize * SelectShare;
        selectAngleSize = selectAngle * StopShare;
    }

    public void AddStartEvent(Action action) => OnStart += action;

    public void RemoveStartEvent(Action action) => OnStart -= action;

    public void AddStopEvent(Action action) => OnStop += action;

    public void RemoveStopEvent(Action action) => OnStop -= action;

    public void AddResetEvent(Action action) => OnReset += action;

    public void RemoveResetEvent(Action action) => OnReset -= action;

    /// <summary>Hands entry i to slot i, as far as both go.</summary>
    public void ShowRoulette(IReadOnlyList<RouletteData> entries)
    {
        var count = Math.Min(entries.Count, rouletteItems.Count);
        for (var i = 0; i < count; i++)
            rouletteItems[i].ShowUI([entries[i]]);
    }

    /// <summary>Starts a spin that comes to rest on slot <paramref name="index"/>.</summary>
    public void StartRoulette(int index)
    {
        m_selectIndex = index;
        stateTimer = 0;
        isPlay = true;
        rotSpeed = START_SPEED;
        rouletteState = RouletteState.HighSpeedSpin;
        m_stopAngleRand = EngineRandom.Value() * (selectAngle - selectAngleSize);
        m_minAngle = m_stopAngleRand + rouletteItemAngleSize * index + (rouletteItemAngleSize - selectAngle) * 0.5f;
        m_maxAngle = m_minAngle + selectAngleSize;
        OnStart?.Invoke();
    }

    public bool StopStart()
    {
        if (rouletteState != RouletteState.HighSpeedSpin)
            return false;
        rouletteState = RouletteState.StopStart;
        stateTimer = 0;
        return true;
    }

    public void StopRoulette()
    {
        isPlay = false;
        rouletteState = RouletteState.Idle;
        OnStop?.Invoke();
    }

    public void ResetRoulette()
    {
        if (rotatePanel != null)
            rotatePanel.LocalRotation = 0;
        rouletteState = RouletteState.Idle;
        stateTimer = 0;
        OnReset?.Invoke();
    }

    protected override void Update()
    {
        if (isPlay)
            Step(Scene!.Time.DeltaTime);
    }

    /// <summary>One frame of the spin, <paramref name="dt"/> seconds long.</summary>
    public void Step(float dt)
    {
        switch (rouletteState)
        {
            case RouletteState.HighSpeedSpin:
                stateTimer += dt;
                Spin(rotSpeed * dt);
                if (highSpeedSpinTime > 0 && stateTimer >= highSpeedSpinTime)
                {
                    rouletteState = RouletteState.StopStart;
                    stateTimer = 0;
                }
                break;
            case RouletteState.StopStart:
                stateTimer += dt;
                Spin(rotSpeed * dt);
                if (stateTimer >= stopStartTIme)
                {
                    EnterStopSpin();
                    break;
                }
                var t = Math.Clamp(stateTimer / stopStartTIme, 0, 1);
                rotSpeed = (1 - t) * START_SPEED + t * LOOP_SPEED;
                break;
            case RouletteState.StopSpin:
                StopSpin(dt);
                break;
        }
    }

    /// <summary>
    /// The last stretch: the angle left to the chosen place, at least <see cref="minStopSpinAngle"/>,
    /// plus up to three whole turns so that no two spins look alike.
    /// </summary>
    private void EnterStopSpin()
    {
        rouletteState = RouletteState.StopSpin;
        stateTimer = 0;
        rotSpeed = LOOP_SPEED;
        var a = angle;
        var remaining = rotSpeed > 0 ? m_minAngle - a : a - m_minAngle;
        if (remaining < 0)
            remaining += 360;
        if (minStopSpinAngle > remaining)
            remaining += 360;
        remaining += Util.Rand(0, 3) * 360;
        remainRotateAngle = remaining;
    }

    private void StopSpin(float dt)
    {
        stateTimer += dt;
        var step = rotSpeed * dt;
        // The wheel never turns past its place, however long the frame.
        var turn = START_SPEED < 0 ? Math.Max(step, -remainRotateAngle) : Math.Min(step, remainRotateAngle);
        Spin(turn);
        remainRotateAngle -= Math.Abs(turn);
        if (remainRotateAngle <= selectAngleSize)
        {
            isPlay = false;
            rouletteState = RouletteState.Idle;
            OnStop?.Invoke();
            return;
        }
        if (rotSpeed == MIN_SPIN_SPEED)
            return;
        if (remainRotateAngle <= rouletteItemAngleSize)
        {
            rotSpeed = MIN_SPIN_SPEED;
        }
        else if (remainRotateAngle < 360)
        {
            var t = Math.Clamp((remainRotateAngle - rouletteItemAngleSize) / (360 - rouletteItemAngleSize), 0, 1);
            rotSpeed = t * LOOP_SPEED + (1 - t) * MIN_SPIN_SPEED;
        }
    }

    /// <summary>Turns the panel, with a click each time a new sector passes the pointer.</summary>
    private void Spin(float degrees)
    {
        if (rotatePanel == null)
            return;
        var sector = (int)MathF.Floor(angle / SoundSectorAngle);
        if (sector != preIndex)
        {
            preIndex = sector;
            WindowSound.Play(spinSound);
        }
        rotatePanel.LocalRotation = Normalise(rotatePanel.LocalRotation + degrees);
    }

    private static float Normalise(float degrees)
    {
        var a = degrees % 360;
        if (a < 0)
            a += 360;
        // A hair below 0 rounds up to a whole turn.
        return a >= 360 ? 0 : a;
    }
}
