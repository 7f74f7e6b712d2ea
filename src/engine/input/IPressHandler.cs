namespace GlowTrail.Engine;

/// <summary>Hears a finger go down on a collider's node (true) and come up or be cancelled (false).</summary>
public interface IPressHandler
{
    void OnPress(bool isPressed);
}
