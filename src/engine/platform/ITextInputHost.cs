namespace GlowTrail.Engine;

/// <summary>The host's text entry: the on-screen keyboard or input method while a field has focus.</summary>
public interface ITextInputHost
{
    /// <summary>A field took focus; <paramref name="pixelArea"/> is where it is, so a candidate window can sit beside it.</summary>
    void Begin(Rect pixelArea);

    void End();
}
