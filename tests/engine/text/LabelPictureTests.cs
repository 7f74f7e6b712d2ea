/*
 * Renders labels to bitmaps and judges the pixels, where layout numbers alone would not show a
 * missing glyph or the wrong national shape. AddLabel puts labels into a UI scene, a frame and a
 * render lay them out and draw them, and Ink then measures how much of a label's box differs from
 * the background. The glyph test leaves the scene aside and draws with the language's primary face
 * directly. Static localization state is loaded before each test and reset after it.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class LabelPictureTests : IDisposable
{
    private static readonly Color Background = Color.FromBytes(0x3a, 0x2a, 0x4a);
    private const float RowHeight = 80;
    private const float TopRow = 480;

    private readonly UiScene _ui = new();

    public LabelPictureTests() => LocalizationFixture.Load();

    /// <summary>
    /// The scene goes first, while the static state it was built on still stands.
    /// </summary>
    public void Dispose()
    {
        _ui.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>One line per language, with 骨 and 直, whose shapes differ between the CJK faces.</summary>
    public static readonly (string Tag, string Text)[] Samples =
    [
        ("ko", "[ffd24a]연습생[-]을 모집하세요! 뼈 骨 直"),
        ("ja", "練習生を募集しよう！「骨」直"),
        ("en", "Recruit [7fe0ff]new trainees[-] today!"),
        ("zh-Hans", "招募新的练习生！骨 直"),
        ("zh-Hant", "招募新的練習生！骨 直"),
        ("es-ES", "¡Recluta aprendices! Año, niño"),
    ];

    /// <summary>
    /// The position is the middle of the label's box, which Ink relies on when it looks for the
    /// pixels. Without a language the label follows the current one.
    /// </summary>
    private Label AddLabel(string text, float x, float y, float w, float h, float size, string? language = null)
    {
        var node = new Node("label").At(x, y);
        var label = node.AddComponent(new Label { Text = text, Width = w, Height = h, FontSize = size, Language = language });
        node.SetParent(_ui.Ui);
        return label;
    }

    [Fact]
    public void Six_languages_draw_every_glyph_with_markup_outline_wrapping_and_shrinking()
    {
        _ui.Camera.Background = Background;
        var rows = new List<Label>();
        for (var i = 0; i < Samples.Length; i++)
        {
            // Rows stand 80 units apart and are 60 high, from y 480 down to 80, so no row's ink
            // can fall into another's box. The wrapped label below them starts at y 20.
            var label = AddLabel(Samples[i].Text, 0, TopRow - i * RowHeight, 600, 60, 32, Samples[i].Tag);
            label.OutlineWidth = 3;
            label.OutlineColor = Color.FromHex("352215");
            rows.Add(label);
        }
        // Neither this label nor the next sets an overflow mode, so the test also rests on what
        // the default mode does with long text.
        var wrapped = AddLabel("[ffd24a]Long texts wrap[-] at spaces between words, and 한국어와 日本語 break between any two characters。", 0, -60, 560, 160, 30);
        wrapped.ShadowOffset = new Vector2(2, -2);
        var shrunk = AddLabel("This sentence is far too long for its little box, so it shrinks to fit", 0, -240, 300, 60, 30);
        shrunk.OutlineWidth = 2;
        // Layouts are read only after the frame and the render, because a label is shaped when it
        // is drawn or measured.
        _ui.Frame();
        using var bmp = _ui.Render("labels-six-languages");

        for (var i = 0; i < rows.Count; i++)
        {
            // PlainText has the colour tags removed, so only characters that are really drawn are
            // checked. Walking runes rather than chars keeps surrogate pairs whole.
            foreach (var rune in rows[i].Layout.PlainText.EnumerateRunes())
                Assert.True(rows[i].Layout.Fonts!.CanDraw(rune.Value), $"U+{rune.Value:X4} of {Samples[i].Tag} draws as a box");
            var ink = Ink(bmp, rows[i]);
            Assert.True(ink > 0.2, $"{Samples[i].Tag}: {ink:P0} of the text's box is inked");
        }
        Assert.Equal(3, wrapped.Layout.Lines.Count);
        // An upper limit below 1 proves that the text was shrunk at all; the lower one that it
        // stayed legible.
        Assert.InRange(shrunk.PrintedScale, 0.3f, 0.99f);
        Assert.True(Ink(bmp, shrunk) > 0.12);
    }

    [Fact]
    public void A_character_shared_by_Chinese_Japanese_and_Korean_takes_each_country_s_shape()
    {
        var pictures = new Dictionary<string, byte[]>();
        // The three tags must lead to faces with different shapes. If two of them fell back on one
        // platform font, their pictures would be equal and the test would fail.
        foreach (var tag in new[] { "ja", "zh-Hans", "zh-Hant" })
        {
            using var bitmap = new SKBitmap(120, 120);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Black);
            using var font = FontSet.CreateFont(Fonts.ForLanguage(tag).Primary, 100);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText("骨", 10, 100, SKTextAlign.Left, font, paint);
            pictures[tag] = bitmap.Bytes;
        }
        Assert.NotEqual(pictures["ja"], pictures["zh-Hans"]);
        Assert.NotEqual(pictures["zh-Hans"], pictures["zh-Hant"]);
        // All three pairs are compared, since two differences do not imply the third: the first
        // and last picture could still be the same.
        Assert.NotEqual(pictures["ja"], pictures["zh-Hant"]);
    }

    /// <summary>The share of pixels inside the label's printed box that differ from the background.</summary>
    private static double Ink(SKBitmap bmp, Label label)
    {
        // The printed size is used instead of the label's box, so a short text in a wide box is
        // not counted as mostly empty.
        var size = label.PrintedSize;
        var centre = label.Node.Position2;
        var inked = 0;
        var total = 0;
        var bg = new SKColor(Background.ToArgb());
        for (var y = centre.Y - size.Y / 2; y < centre.Y + size.Y / 2; y++)
            for (var x = centre.X - size.X / 2; x < centre.X + size.X / 2; x++)
            {
                total++;
                var c = UiScene.At(bmp, x, y);
                // The channel differences are added up and must pass 60 of a possible 765, which
                // leaves out the faintest antialiased edges.
                if (Math.Abs(c.Red - bg.Red) + Math.Abs(c.Green - bg.Green) + Math.Abs(c.Blue - bg.Blue) > 60)
                    inked++;
            }
        // A label that printed nothing yields 0 and so fails the checks that ask for ink.
        return total == 0 ? 0 : (double)inked / total;
    }
}
