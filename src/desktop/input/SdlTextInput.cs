using GlowTrail.Engine;
using SDL;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// Text entry over SDL's text input: typed text and input-method composition arrive as events
/// while a field has focus, and the candidate window sits beside the field.
/// </summary>
internal sealed unsafe class SdlTextInput(SDL_Window* window, Func<float> pixelDensity, Func<int> surfaceHeight) : ITextInputHost
{
    public bool Active { get; private set; }

    /// <summary>The field's area in surface pixels, y up from the bottom-left like every engine rectangle.</summary>
    public void Begin(Rect pixelArea)
    {
        var density = Math.Max(pixelDensity(), 0.01f);
        var top = surfaceHeight() - pixelArea.YMax;
        var area = new SDL_Rect
        {
            x = (int)(pixelArea.X / density),
            y = (int)(top / density),
            w = Math.Max(1, (int)(pixelArea.Width / density)),
            h = Math.Max(1, (int)(pixelArea.Height / density)),
        };
        SDL_SetTextInputArea(window, &area, 0);
        if (!Active)
            SDL_StartTextInput(window);
        Active = true;
    }

    public void End()
    {
        if (!Active)
            return;
        SDL_StopTextInput(window);
        Active = false;
    }
}
