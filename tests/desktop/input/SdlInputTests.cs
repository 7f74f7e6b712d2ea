using System.Numerics;
using System.Text;
using GlowTrail.Engine;
using SDL;

namespace GlowTrail.Desktop.Tests;

public sealed unsafe class SdlInputTests
{
    private readonly InputQueue _queue = new();
    private readonly SdlInput _input;

    public SdlInputTests() => _input = new SdlInput(_queue) { PixelDensity = 2 };

    private static SDL_Event Mouse(SDL_EventType type, float x, float y, byte button = 1)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            e.motion.x = x;
            e.motion.y = y;
        }
        else
        {
            e.button.button = button;
            e.button.x = x;
            e.button.y = y;
        }
        return e;
    }

    private List<InputItem> Taken() => [.. _queue.Drain()];

    [Fact]
    public void The_left_button_is_finger_zero_in_pixels_and_the_mouse_hovers_between_presses()
    {
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 5, 5));
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20));
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 12, 24));
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 12, 24, button: 3));
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 13, 25));
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 14, 26));

        Assert.Equal(
            [
                new(0, PointerAction.Move, new Vector2(10, 10)),
                new(0, PointerAction.Down, new Vector2(20, 40)),
                new(0, PointerAction.Move, new Vector2(24, 48)),
                new(0, PointerAction.Up, new Vector2(26, 50)),
                new PointerEvent(0, PointerAction.Move, new Vector2(28, 52)),
            ],
            Taken().Select(i => i.Pointer));
    }

    [Fact]
    public void Holding_escape_is_one_back_press_while_held_backspace_repeats()
    {
        static SDL_Event Key(SDL_Keycode key, bool repeat)
        {
            var e = new SDL_Event();
            e.type = (uint)SDL_EventType.SDL_EVENT_KEY_DOWN;
            e.key.key = key;
            e.key.down = true;
            e.key.repeat = repeat;
            return e;
        }
        _input.Handle(Key(SDL_Keycode.SDLK_ESCAPE, false));
        _input.Handle(Key(SDL_Keycode.SDLK_ESCAPE, true));
        _input.Handle(Key(SDL_Keycode.SDLK_ESCAPE, true));
        _input.Handle(Key(SDL_Keycode.SDLK_BACKSPACE, false));
        _input.Handle(Key(SDL_Keycode.SDLK_BACKSPACE, true));

        Assert.Equal([Engine.Key.Back, Engine.Key.Backspace, Engine.Key.Backspace], Taken().Select(i => i.Key.Key));
    }

    [Fact]
    public void Losing_the_window_cancels_a_press_once()
    {
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20));
        _input.CancelPointer();
        _input.CancelPointer();
        _input.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 10, 20));
        Assert.Equal([PointerAction.Down, PointerAction.Cancel], Taken().Select(i => i.Pointer.Action));
    }

    [Fact]
    public void The_wheel_turns_at_the_pointer_and_a_flipped_wheel_turns_back()
    {
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.y = 1;
        e.wheel.mouse_x = 3;
        e.wheel.mouse_y = 4;
        _input.Handle(e);
        e.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
        _input.Handle(e);
        Assert.Equal([new(new Vector2(6, 8), 1), new WheelEvent(new Vector2(6, 8), -1)], Taken().Select(i => i.Wheel));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, Key.Back)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NONE, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_RCTRL, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_LCTRL, Key.SelectAll)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_NONE, null)]
    [InlineData(SDL_Keycode.SDLK_F5, SDL_Keymod.SDL_KMOD_NONE, null)]
    public void Keys_map_to_the_games_keys(SDL_Keycode code, SDL_Keymod mod, Key? expected)
    {
        if (OperatingSystem.IsMacOS() && (mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            mod = SDL_Keymod.SDL_KMOD_GUI;
        Assert.Equal(expected, SdlInput.KeyOf(code, mod));
    }

    [Fact]
    public void Typed_and_composed_text_arrive_as_text()
    {
        var typed = Encoding.UTF8.GetBytes("한글\0");
        var composing = Encoding.UTF8.GetBytes("ㅎ\0");
        fixed (byte* t = typed)
        fixed (byte* c = composing)
        {
            var e = new SDL_Event();
            e.type = (uint)SDL_EventType.SDL_EVENT_TEXT_EDITING;
            e.edit.text = c;
            e.edit.start = 1;
            Assert.True(_input.Handle(e));
            e = new SDL_Event();
            e.type = (uint)SDL_EventType.SDL_EVENT_TEXT_INPUT;
            e.text.text = t;
            Assert.True(_input.Handle(e));
        }
        var items = Taken();
        Assert.Equal(new CompositionEvent("ㅎ", 1), items[0].Composition);
        Assert.Equal(new TextEvent("한글"), items[1].Text);
    }
}
