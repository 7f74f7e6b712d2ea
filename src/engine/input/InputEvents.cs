using System.Numerics;

namespace GlowTrail.Engine;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>The pointer left the window or the window lost the pointer: ends a press without a click.</summary>
    Cancel,
}

/// <summary>One pointer change, in surface pixels from the top-left corner. Finger 0 is the mouse.</summary>
public readonly record struct PointerEvent(int Finger, PointerAction Action, Vector2 Pixel);

/// <summary>A turn of the mouse wheel over a point; positive is away from the user.</summary>
public readonly record struct WheelEvent(Vector2 Pixel, float Steps);

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>The device's back key; Escape on a desktop.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,

    /// <summary>Ctrl-V or the platform's paste.</summary>
    Paste,

    /// <summary>Ctrl-C or the platform's copy.</summary>
    Copy,

    SelectAll,
}

public readonly record struct KeyEvent(Key Key, bool Down, bool Shift = false);

/// <summary>Text typed or committed by an input method.</summary>
public readonly record struct TextEvent(string Text);

/// <summary>An input method's text being composed, not yet committed; empty when composition ends.</summary>
public readonly record struct CompositionEvent(string Text, int Cursor);

/// <summary>
/// Raw input as the host hands it over, waiting for the frame's input step. The host pushes from
/// the main thread between frames.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputItem> _items = [];
    private readonly List<InputItem> _batch = [];

    public void Push(PointerEvent e) => _items.Add(new InputItem(InputItem.Kinds.Pointer, e, default, default, default, default));

    public void Push(WheelEvent e) => _items.Add(new InputItem(InputItem.Kinds.Wheel, default, e, default, default, default));

    public void Push(KeyEvent e) => _items.Add(new InputItem(InputItem.Kinds.Key, default, default, e, default, default));

    public void Push(TextEvent e) => _items.Add(new InputItem(InputItem.Kinds.Text, default, default, default, e, default));

    public void Push(CompositionEvent e) => _items.Add(new InputItem(InputItem.Kinds.Composition, default, default, default, default, e));

    /// <summary>Takes everything pushed so far, in order. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<InputItem> Drain()
    {
        _batch.Clear();
        _batch.AddRange(_items);
        _items.Clear();
        return _batch;
    }

    public int Count => _items.Count;
}

/// <summary>One queued input, of one of five kinds.</summary>
public readonly record struct InputItem(
    InputItem.Kinds Kind,
    PointerEvent Pointer,
    WheelEvent Wheel,
    KeyEvent Key,
    TextEvent Text,
    CompositionEvent Composition)
{
    public enum Kinds : byte
    {
        Pointer,
        Wheel,
        Key,
        Text,
        Composition,
    }
}
