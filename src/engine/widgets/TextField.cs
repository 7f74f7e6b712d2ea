using System.Numerics;
using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// A one-line text entry shown by a <see cref="Label"/>: pressing it gives it the keyboard, with a
/// blinking caret that a press in the text places. Typing, backspace and delete, the cursor keys,
/// select-all, copy and paste work, and text still being composed by an input method is shown
/// underlined at the caret. Enter submits and lets go of the keyboard; so does pressing anything
/// else. Control characters never get in, and the text never grows past <see cref="CharacterLimit"/>.
/// </summary>
public sealed class TextField : Component, ISelectHandler, IPressHandler, IKeyboardFocus
{
    /// <summary>Seconds the caret shows, then hides.</summary>
    public const float BlinkSeconds = 0.5f;

    /// <summary>Width of the caret and thickness of the composition underline, in interface units.</summary>
    public const float CaretWidth = 3;

    private readonly StringBuilder _edit = new();
    private readonly TextLayout _measure = new();
    private string _text = "";
    private string _composition = "";
    private int _caret;
    private bool _allSelected;
    private bool _focused;
    private float _blink;
    private Sprite? _caretSprite;
    private Sprite? _underline;
    private Sprite? _selection;
    private bool _layoutDirty = true;

    /// <summary>The label that shows the text; by default the first one on the node or below it.</summary>
    public Label? Label { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown, faded, while the field is empty and not being edited.</summary>
    public string DefaultText { get; set; } = "";

    /// <summary>Which characters may be typed or pasted; all but control characters when unset.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Color TextColor { get; set; } = Color.FromBytes(0x35, 0x22, 0x15);

    public Color DefaultTextColor { get; set; } = Color.FromBytes(0x35, 0x22, 0x15, 0x80);

    public Color CaretColor { get; set; } = Color.FromBytes(0x35, 0x22, 0x15);

    public Color SelectionColor { get; set; } = Color.FromBytes(0x7a, 0xb8, 0xff, 0x70);

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set
        {
            var clean = Clean(value ?? "", CharacterLimit);
            _caret = clean.Length;
            _allSelected = false;
            SetText(clean);
        }
    }

    public bool IsFocused => _focused;

    /// <summary>Where the caret is, in characters from the start.</summary>
    public int Caret => _caret;

    /// <summary>What the input method is composing, not yet part of the text.</summary>
    public string Composition => _composition;

    protected internal override void Awake()
    {
        Label ??= Node.GetComponentInChildren<Label>(includeInactive: true);
        if (Label == null)
        {
            Logger.Warning($"The text field on \"{Node.PathName}\" has no label to show its text.");
            return;
        }
        // What the player types is shown as typed, never read as colour markup.
        Label.Markup = false;
        _selection = AddMark("Selection", SelectionColor, Label.Depth - 1);
        _underline = AddMark("Underline", CaretColor, Label.Depth + 1);
        _caretSprite = AddMark("Caret", CaretColor, Label.Depth + 2);
        Refresh();
    }

    private Sprite AddMark(string name, Color color, int depth)
    {
        var node = Label!.Node.AddChild(new Node(name));
        var sprite = node.AddComponent(new Sprite { Color = color, Depth = depth, Width = CaretWidth, Height = CaretWidth });
        node.SetActive(false);
        return sprite;
    }

    protected internal override void OnDisable() => Unfocus();

    protected internal override void OnDestroy() => _measure.Dispose();

    public void OnSelect(bool selected)
    {
        if (selected)
            Focus();
        else
            Unfocus();
    }

    /// <summary>A press takes the keyboard too, so a field let go by Enter can be pressed again.</summary>
    public void OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        Focus();
        if (_focused && _composition.Length == 0 && Scene?.InputRouter.Current is { } touch)
            PlaceCaretAt(touch.WorldPosition(Scene));
    }

    /// <summary>Puts the caret at the character boundary nearest a world point, as a click in the text does.</summary>
    private void PlaceCaretAt(Vector2 world)
    {
        var label = Label;
        if (label == null || _text.Length == 0)
            return;
        var x = label.Node.InverseTransformPoint(world).X;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i += Math.Max(1, StepForward(_text, i)))
        {
            var d = MathF.Abs(CaretX(label, _text, i) - x);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
            if (i == _text.Length)
                break;
        }
        _caret = best;
        _allSelected = false;
        _blink = 0;
        Refresh();
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> of the shown text lies, in the label's local x.</summary>
    private float CaretX(Label label, string shown, int index)
    {
        var layout = label.Layout;
        var lineX = layout.Lines.Count > 0 ? layout.Lines[0].X : 0;
        return label.LocalRect.X + (lineX + Measure(shown[..index], label)) * layout.Scale;
    }

    /// <summary>Takes the keyboard: keys and text come here until something else is pressed.</summary>
    public void Focus()
    {
        if (_focused || Scene == null || !IsActiveAndEnabled)
            return;
        _focused = true;
        _caret = _text.Length;
        _blink = 0;
        Scene.InputRouter.Focus = this;
        if (Platform.HasTextInput)
            Platform.TextInput.Begin(PixelArea());
        Refresh();
    }

    public void Unfocus()
    {
        if (!_focused)
            return;
        _focused = false;
        _allSelected = false;
        _composition = "";
        if (Scene?.InputRouter.Focus == this)
            Scene.InputRouter.Focus = null;
        if (Platform.HasTextInput)
            Platform.TextInput.End();
        Refresh();
    }

    public void OnKey(KeyEvent key)
    {
        if (!_focused || _composition.Length > 0)
            return;
        switch (key.Key)
        {
            case Key.Enter:
                Submitted?.Invoke(_text);
                Unfocus();
                return;
            case Key.Backspace:
                if (!DeleteSelection() && _caret > 0)
                {
                    var n = StepBack(_text, _caret);
                    _caret -= n;
                    SetText(_text.Remove(_caret, n));
                }
                break;
            case Key.Delete:
                if (!DeleteSelection() && _caret < _text.Length)
                    SetText(_text.Remove(_caret, StepForward(_text, _caret)));
                break;
            case Key.Left:
                _caret = _allSelected ? 0 : _caret - StepBack(_text, _caret);
                _allSelected = false;
                break;
            case Key.Right:
                _caret = _allSelected ? _text.Length : _caret + StepForward(_text, _caret);
                _allSelected = false;
                break;
            case Key.Home:
                _caret = 0;
                _allSelected = false;
                break;
            case Key.End:
                _caret = _text.Length;
                _allSelected = false;
                break;
            case Key.SelectAll:
                _allSelected = _text.Length > 0;
                break;
            case Key.Copy:
                if (Platform.HasOS && _text.Length > 0)
                    Platform.OS.SetClipboardText(_text);
                break;
            case Key.Paste:
                if (Platform.HasOS)
                    Insert(Platform.OS.GetClipboardText() ?? "");
                break;
            default:
                return;
        }
        _blink = 0;
        Refresh();
    }

    public void OnText(string text)
    {
        if (!_focused)
            return;
        _composition = "";
        Insert(text);
    }

    public void OnComposition(string text, int cursor)
    {
        if (!_focused)
            return;
        _composition = Clean(text, 0);
        Refresh();
    }

    private void Insert(string raw)
    {
        DeleteSelection();
        var room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        var clean = Clean(raw, room);
        if (clean.Length > 0)
        {
            SetText(_text.Insert(_caret, clean));
            _caret += clean.Length;
        }
        _blink = 0;
        Refresh();
    }

    private bool DeleteSelection()
    {
        if (!_allSelected)
            return false;
        _allSelected = false;
        _caret = 0;
        SetText("");
        return true;
    }

    /// <summary>The accepted characters of a text, up to a number of them, never splitting a surrogate pair.</summary>
    private string Clean(string raw, int limit)
    {
        if (limit <= 0)
            limit = int.MaxValue;
        _edit.Clear();
        for (var i = 0; i < raw.Length && _edit.Length < limit; i++)
        {
            var c = raw[i];
            if (char.IsHighSurrogate(c) && i + 1 < raw.Length && char.IsLowSurrogate(raw[i + 1]))
            {
                if (_edit.Length + 2 > limit)
                    break;
                _edit.Append(c).Append(raw[++i]);
                continue;
            }
            if (char.IsControl(c) || char.IsSurrogate(c) || Accepts != null && !Accepts(c))
                continue;
            _edit.Append(c);
        }
        return _edit.ToString();
    }

    private static int StepBack(string s, int at) =>
        at >= 2 && char.IsLowSurrogate(s[at - 1]) && char.IsHighSurrogate(s[at - 2]) ? 2 : at > 0 ? 1 : 0;

    private static int StepForward(string s, int at) =>
        at + 1 < s.Length && char.IsHighSurrogate(s[at]) && char.IsLowSurrogate(s[at + 1]) ? 2 : at < s.Length ? 1 : 0;

    private void SetText(string text)
    {
        _caret = Math.Clamp(_caret, 0, text.Length);
        if (string.Equals(text, _text, StringComparison.Ordinal))
        {
            Refresh();
            return;
        }
        _text = text;
        Refresh();
        Changed?.Invoke(text);
    }

    private void Refresh()
    {
        var label = Label;
        if (label == null)
            return;
        if (!_focused && _text.Length == 0)
        {
            label.Text = DefaultText;
            label.Color = DefaultTextColor;
        }
        else
        {
            label.Text = _composition.Length == 0 ? _text : _text.Insert(_caret, _composition);
            label.Color = TextColor;
        }
        _layoutDirty = true;
    }

    protected internal override void LateUpdate()
    {
        if (Label == null || _caretSprite == null)
            return;
        if (_layoutDirty)
        {
            _layoutDirty = false;
            PlaceMarks();
        }
        if (!_focused)
            return;
        _blink += Scene!.Time.UnscaledDeltaTime;
        var shown = _composition.Length > 0 || _blink % (2 * BlinkSeconds) < BlinkSeconds;
        _caretSprite.Alpha = shown ? CaretColor.A : 0;
    }

    /// <summary>Puts the caret, the underline and the selection where the text lies now.</summary>
    private void PlaceMarks()
    {
        var label = Label!;
        var layout = label.Layout;
        _caretSprite!.Node.SetActive(_focused);
        _underline!.Node.SetActive(_focused && _composition.Length > 0);
        _selection!.Node.SetActive(_focused && _allSelected);
        if (!_focused)
            return;
        var box = label.LocalRect;
        var scale = layout.Scale;
        var size = label.FontSize * scale;
        var baseline = layout.Lines.Count > 0 ? layout.Lines[0].Baseline : label.FontSize * TextLayout.LineHeightEm * 0.5f;
        var midY = box.YMax - (baseline - TextLayout.BaselineBelowMiddleEm * label.FontSize) * scale;
        var shown = label.Text;
        float At(int index) => CaretX(label, shown, index);

        var caretIndex = _caret + _composition.Length;
        _caretSprite.Node.LocalPosition2 = new Vector2(At(caretIndex), midY);
        _caretSprite.Size = new Vector2(CaretWidth, size * 1.1f);
        if (_composition.Length > 0)
        {
            var x0 = At(_caret);
            _underline.Node.LocalPosition2 = new Vector2((x0 + At(caretIndex)) * 0.5f, midY - size * 0.55f);
            _underline.Size = new Vector2(MathF.Max(CaretWidth, At(caretIndex) - x0), CaretWidth * 0.7f);
        }
        if (_allSelected)
        {
            var x0 = At(0);
            var x1 = At(shown.Length);
            _selection.Node.LocalPosition2 = new Vector2((x0 + x1) * 0.5f, midY);
            _selection.Size = new Vector2(x1 - x0, size * 1.15f);
        }
    }

    /// <summary>The width of a stretch of text in the label's face and size, before any shrink.</summary>
    private float Measure(string text, Label label)
    {
        if (text.Length == 0 || label.Layout.Fonts is not { } fonts)
            return 0;
        var settings = new TextSettings(label.FontSize, 0, 0, TextOverflow.ResizeFreely, TextAlignment.Left, Markup: false);
        _measure.Update(text, settings, fonts);
        return _measure.PrintedSize.X;
    }

    /// <summary>The label's box in surface pixels, top-left corner first, for the input method's window.</summary>
    private Rect PixelArea()
    {
        var label = Label;
        var camera = label == null ? null : Anchor.CameraFor(label.Node);
        if (label == null || camera == null || Scene == null)
            return default;
        var view = camera.ViewMatrix(Scene.Rendering.Area, out _);
        var r = label.LocalRect;
        var m = label.Node.WorldMatrix * view;
        var a = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
