using System.Numerics;
using GlowTrail.Engine;
using SDL;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// Turns SDL's mouse, wheel, key and text events into the scene's input. The mouse is finger 0,
/// in surface pixels: SDL reports window points, which a dense display multiplies.
/// </summary>
internal sealed unsafe class SdlInput(InputQueue queue)
{
    private const int MouseFinger = 0;

    private Vector2 _lastPixel;

    /// <summary>Surface pixels per window point.</summary>
    public float PixelDensity { get; set; } = 1f;

    public bool PointerDown { get; private set; }

    /// <summary>Takes the event when it is input; false for every other kind.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                _lastPixel = ToPixel(e.button.x, e.button.y);
                PointerDown = true;
                queue.Push(new PointerEvent(MouseFinger, PointerAction.Down, _lastPixel));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                if (PointerDown)
                {
                    PointerDown = false;
                    _lastPixel = ToPixel(e.button.x, e.button.y);
                    queue.Push(new PointerEvent(MouseFinger, PointerAction.Up, _lastPixel));
                }
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // The mouse moves whether or not it is pressed: without a press it hovers.
                _lastPixel = ToPixel(e.motion.x, e.motion.y);
                queue.Push(new PointerEvent(MouseFinger, PointerAction.Move, _lastPixel));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var steps = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (steps != 0)
                    queue.Push(new WheelEvent(ToPixel(e.wheel.mouse_x, e.wheel.mouse_y), steps));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Held down, Escape repeats; the back key is one press however long it is held.
                if (KeyOf(e.key.key, e.key.mod) is { } key && !(key == Key.Back && e.key.repeat))
                    queue.Push(new KeyEvent(key, e.key.down, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = PtrToStringUTF8(e.text.text);
                if (!string.IsNullOrEmpty(text))
                    queue.Push(new TextEvent(text));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                queue.Push(new CompositionEvent(PtrToStringUTF8(e.edit.text) ?? "", Math.Max(0, e.edit.start)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The window lost the pointer (focus gone, minimised): a press in progress ends without a click.</summary>
    public void CancelPointer()
    {
        if (!PointerDown)
            return;
        PointerDown = false;
        queue.Push(new PointerEvent(MouseFinger, PointerAction.Cancel, _lastPixel));
    }

    private Vector2 ToPixel(float x, float y) => new(x * PixelDensity, y * PixelDensity);

    /// <summary>The game's keys; Ctrl (Cmd on a Mac) with V, C or A are paste, copy and select-all.</summary>
    internal static Key? KeyOf(SDL_Keycode code, SDL_Keymod mod)
    {
        var command = (mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        return code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_PASTE => Key.Paste,
            SDL_Keycode.SDLK_COPY => Key.Copy,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            _ => null,
        };
    }
}
