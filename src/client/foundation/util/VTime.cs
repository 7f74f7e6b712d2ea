using GlowTrail.Engine;

/// <summary>The scaled frame time that drives the rooms' gold timers and the play-time counter.</summary>
public static class VTime
{
    public const float DefaultTimeScale = 1.2f;

    static VTime() => StaticState.Register(() => timeScale = DefaultTimeScale);

    public static float timeScale { get; set; } = DefaultTimeScale;

    /// <summary>The engine's frame time times <see cref="timeScale"/>; 0 outside a scene.</summary>
    public static float deltaTime => (Scene.Current?.Time.DeltaTime ?? 0f) * timeScale;
}
