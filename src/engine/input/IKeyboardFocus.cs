namespace GlowTrail.Engine;

/// <summary>Something that takes keys and text while it has the focus: a text field.</summary>
public interface IKeyboardFocus
{
    void OnKey(KeyEvent key);

    void OnText(string text);

    /// <summary>The input method's text being composed; empty when composition ends.</summary>
    void OnComposition(string text, int cursor);
}
