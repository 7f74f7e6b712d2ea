namespace GlowTrail.Engine;

/// <summary>
/// What a host starts: it builds the game into a fresh scene. The host has set the platform
/// services and opened the preferences before it calls <see cref="Start"/>, and runs the frames after.
/// </summary>
public interface IGameEntry
{
    void Start(Scene scene, BuildSettings settings);
}
