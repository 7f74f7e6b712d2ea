/*
 * Checks a single-line text field from focus to submission: caret moves, the length limit, the
 * clipboard, composed text and presses in the text. The constructor puts a test operating system
 * and a recording input method into the static Platform before it builds the scene and the field;
 * Dispose resets that shared state after the scene is gone. Tests tap the field to focus it, push
 * keys or text as input events, and compare text and caret once a frame has handled them.
 */
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly UiScene _ui;
    private readonly TextField _field;
    private readonly TestOperatingSystem _os = new("en-US");
    private readonly RecordingTextInput _ime = new();
    private readonly List<string> _submitted = [];

    /// <summary>
    /// Writes down each call as text, with the area rounded to whole pixels, so that tests can
    /// compare plain strings.
    /// </summary>
    private sealed class RecordingTextInput : ITextInputHost
    {
        public readonly List<string> Calls = [];
        public void Begin(Rect pixelArea) => Calls.Add($"begin {pixelArea.X:0} {pixelArea.Y:0} {pixelArea.Width:0} {pixelArea.Height:0}");
        public void End() => Calls.Add("end");
    }

    public TextFieldTests()
    {
        LocalizationFixture.Load();
        Platform.OS = _os;
        Platform.TextInput = _ime;
        _ui = new UiScene();
        var node = _ui.AddButton("field", 0, 0, 400, 60);
        node.GetComponent<Sprite>()!.Color = new Color(1, 0.97f, 0.9f);
        var label = node.AddChild(new Node("text")).AddComponent(new Label { Width = 380, Height = 50, FontSize = 32, Alignment = TextAlignment.Left, Depth = 2 });
        _field = node.AddComponent(new TextField { Label = label, CharacterLimit = 8, DefaultText = "Enter a code" });
        _field.Submitted += _submitted.Add;
        _ui.Frame();
    }

    public void Dispose()
    {
        _ui.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Queues all the keys before running one frame, so they are handled together and in order.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var k in keys)
            _ui.Key(k);
        _ui.Frame();
    }

    private void Type(string text)
    {
        _ui.Scene.Input.Push(new TextEvent(text));
        _ui.Frame();
    }

    [Fact]
    public void Pressing_the_field_takes_the_keyboard_and_typing_edits_at_the_caret()
    {
        Assert.Equal("Enter a code", _field.Label!.Text);
        _ui.Tap(0, 0);
        Assert.True(_field.IsFocused);
        // The area is the label's and not the field's: 320 - 380 / 2 = 130 and 568 - 50 / 2 = 543,
        // in pixels from the top-left.
        Assert.Equal("begin 130 543 380 50", _ime.Calls[0]);

        // The tab and the line break are dropped, leaving ABC with the caret at 3. Two steps left
        // put it at 1, so the x goes in after the A.
        Type("AB\tC\n");
        Keys(Key.Left, Key.Left);
        Type("x");
        Assert.Equal(("AxBC", 2), (_field.Text, _field.Caret));

        // Backspace takes the x, Delete the B after the caret, and from the end Backspace takes
        // the C.
        Keys(Key.Backspace, Key.Delete, Key.End, Key.Backspace);
        Assert.Equal(("A", 1), (_field.Text, _field.Caret));
        Keys(Key.Home, Key.Right, Key.Right);
        Assert.Equal(1, _field.Caret);
        using (var bmp = _ui.Render("text-field"))
            Assert.NotEqual(SKColors.Black, UiScene.At(bmp, 0, 0));

        Keys(Key.Enter);
        Assert.Equal(["A"], _submitted);
        Assert.False(_field.IsFocused);
        Assert.Equal("end", _ime.Calls[^1]);
        Type("ignored");
        Assert.Equal("A", _field.Text);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_pasting_and_a_pasted_line_loses_its_breaks()
    {
        _ui.Tap(0, 0);
        Type("123456");
        // Without its break the line is abcdef. Six of eight places are taken, so only ab fits and
        // the rest is cut.
        _os.Clipboard = "ab\r\ncdef";
        Keys(Key.Paste);
        Assert.Equal("123456ab", _field.Text);

        Keys(Key.SelectAll, Key.Copy);
        Assert.Equal("123456ab", _os.Clipboard);
        Keys(Key.SelectAll, Key.Paste);
        Assert.Equal("123456ab", _field.Text);
        Keys(Key.SelectAll);
        // The field is full, so the letter gets in only because it replaces the selection.
        Type("Z");
        Assert.Equal("Z", _field.Text);
    }

    [Fact]
    public void A_pair_of_surrogates_is_one_character_to_the_caret_and_never_split_by_the_limit()
    {
        _ui.Tap(0, 0);
        // The limit counts UTF-16 units and the emoji takes two: 7 + 2 is over 8, so it is left
        // out whole. After a Backspace, 6 + 2 just fits.
        Type("1234567😀");
        Assert.Equal("1234567", _field.Text);
        Keys(Key.Backspace);
        Type("😀");
        Assert.Equal("123456😀", _field.Text);
        // One step left goes from 8 to 6, over both halves; stopping at 7 would let an edit break
        // the pair.
        Keys(Key.Left);
        Assert.Equal(6, _field.Caret);
        Keys(Key.Right, Key.Backspace);
        Assert.Equal("123456", _field.Text);
    }

    [Fact]
    public void Composed_text_shows_underlined_at_the_caret_until_it_is_committed()
    {
        _ui.Tap(0, 0);
        Type("ab");
        Keys(Key.Left);
        // Only the label shows the composed character. The field's own text stays as it was until
        // a text event commits it.
        _ui.Scene.Input.Push(new CompositionEvent("か", 1));
        _ui.Frame();
        Assert.Equal("aかb", _field.Label!.Text);
        Assert.Equal("ab", _field.Text);
        var underline = _field.Label.Node.Find("Underline")!;
        Assert.True(underline.ActiveSelf);
        using (var bmp = _ui.Render("text-field-composing"))
            Assert.True(underline.GetComponent<Widget>()!.Width > 10);

        // Keys during composition belong to the input method.
        Keys(Key.Backspace);
        Assert.Equal("ab", _field.Text);
        // The empty composition ends the preview, and the committed text follows in the same
        // frame.
        _ui.Scene.Input.Push(new CompositionEvent("", 0));
        Type("漢");
        Assert.Equal(("a漢b", 2), (_field.Text, _field.Caret));
        Assert.False(underline.ActiveSelf);
    }

    [Fact]
    public void A_press_in_the_text_puts_the_caret_at_the_nearest_boundary()
    {
        _ui.Tap(0, 0);
        Type("WWWW");

        // The label's left edge is at -190, so this press is 2 units into the first letter and
        // nearest to the boundary before it.
        _ui.Tap(-188, 0);
        Assert.Equal(0, _field.Caret);
        Type("x");
        // This is to the right of the last letter, where the nearest boundary is the end of the
        // text.
        _ui.Tap(150, 0);
        Assert.Equal(5, _field.Caret);
        Assert.Equal("xWWWW", _field.Text);
    }

    [Fact]
    public void Pressing_elsewhere_lets_go_of_the_keyboard()
    {
        _ui.Tap(0, 0);
        // Nothing lies at this point, so the press clears the focus, and the empty field shows its
        // default text again.
        _ui.Tap(0, 400);

        Assert.False(_field.IsFocused);
        Assert.Null(_ui.Scene.InputRouter.Focus);
        Assert.Equal("Enter a code", _field.Label!.Text);
        Keys(Key.Paste);
        Assert.Equal("", _field.Text);
    }
}
