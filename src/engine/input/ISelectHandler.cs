namespace GlowTrail.Engine;

/// <summary>Hears its node become the selected one (pressed) and stop being it (something else pressed).</summary>
public interface ISelectHandler
{
    void OnSelect(bool selected);
}
