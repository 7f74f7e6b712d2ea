using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// What the window shows until the game's own entry is plugged in: an evening sky over the agency's
/// tower, the title, and a ring wherever the player taps, so a person sees the window is alive.
/// </summary>
public sealed class BackdropEntry : IGameEntry
{
    public void Start(Scene scene, BuildSettings settings)
    {
        var camera = new Node("Camera");
        camera.AddComponent<Camera>();
        scene.Add(camera);
        var backdrop = new Node("Backdrop");
        backdrop.AddComponent<BackdropView>();
        // Wider than any window: one scene unit is half the screen's height.
        backdrop.AddComponent(new BoxCollider { Size = new Vector2(4, 2) });
        scene.Add(backdrop);
    }
}
