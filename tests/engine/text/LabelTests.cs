/*
 * Covers the label component on top of the text layout: where its text, font and size come from,
 * when it is shaped again, how it blends, and what a frame allocates. Tests add labels under the
 * UI root of a scene, then step it with Frame and draw it with Render; layout happens on drawing
 * or measuring, so counts and fonts are read after that. The constructor starts each test in
 * English through the fake operating system, and Dispose clears the static state that localization
 * shares between tests.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly UiScene _ui = new();

    public LabelTests() => LocalizationFixture.Load(systemLanguage: "en-US");

    public void Dispose()
    {
        _ui.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// The component is attached before the node joins the scene, so the label is complete when it
    /// becomes part of the UI tree.
    /// </summary>
    private T Add<T>(T label, float x = 0, float y = 0) where T : Label
    {
        var node = new Node(typeof(T).Name).At(x, y);
        node.AddComponent(label);
        node.SetParent(_ui.Ui);
        return label;
    }

    [Fact]
    public void A_localized_label_follows_the_language_and_formats_its_values()
    {
        var hello = Add(new LocalizedLabel());
        hello.SetTerm("hello");
        var gold = Add(new LocalizedLabel());
        gold.SetTerm("gold_n", 50000L);
        // The text is there without a frame or render: setting the term resolves it at once.
        Assert.Equal("Hello", hello.Text);
        Assert.Equal("Gold 50,000", gold.Text);

        Localization.SetLanguage("Japanese");
        Assert.Equal("こんにちは", hello.Text);
        Assert.Equal("ゴールド 50,000", gold.Text);

        // A label switched off misses the change and catches up when it is switched on again.
        hello.Node.SetActive(false);
        Localization.SetLanguage("Korean");
        Assert.Equal("こんにちは", hello.Text);
        hello.Node.SetActive(true);
        Assert.Equal("안녕하세요", hello.Text);
    }

    [Fact]
    public void A_label_takes_the_face_of_the_current_language_unless_it_names_its_own()
    {
        var follows = Add(new Label { Text = "骨" });
        var own = Add(new Label { Text = "骨", Language = "ja" });
        Localization.SetLanguage("Chinese (Traditional)");
        _ui.Frame();
        _ui.Render();
        // Sets are compared by identity, which works because Fonts.ForLanguage returns the same
        // set for the same tag.
        Assert.Same(Fonts.ForLanguage("zh-Hant"), follows.Layout.Fonts);
        Assert.Same(Fonts.ForLanguage("ja"), own.Layout.Fonts);

        Localization.SetLanguage("Chinese (Simplified)");
        // Rendering alone is enough for the label to pick up the new font; no frame has to pass
        // first.
        _ui.Render();
        Assert.Same(Fonts.ForLanguage("zh-Hans"), follows.Layout.Fonts);
    }

    [Fact]
    public void A_freely_resizing_label_takes_its_printed_size_as_its_box()
    {
        var label = Add(new Label { Text = "一二三\n四", FontSize = 20, Overflow = TextOverflow.ResizeFreely, Language = "ja" });
        // Three Han characters of one em at size 20 make 60 units. No render has taken place, so
        // reading the printed size must itself bring the layout up to date.
        Assert.Equal(60, label.PrintedWidth, 0.01f);
        Assert.Equal(2 * 20 * TextLayout.LineHeightEm, label.PrintedHeight, 0.01f);
        Assert.Equal(label.PrintedSize, label.Size);

        var tall = Add(new Label { Text = "一二三四五六七", FontSize = 20, Width = 100, Overflow = TextOverflow.ResizeHeight, Language = "ja" });
        _ui.Render(); // the box follows the text when it is next drawn or measured
        Assert.Equal(100, tall.Width);
        // Five characters fill the width of 100 and two go to a second line, so the height becomes
        // that of two lines while the width stays as set.
        Assert.Equal(2 * 20 * TextLayout.LineHeightEm, tall.Height, 0.01f);
    }

    [Fact]
    public void A_label_is_shaped_only_when_something_that_shapes_it_changes()
    {
        var label = Add(new Label { Text = "Hello", Width = 300, Height = 60 });
        for (var i = 0; i < 5; i++)
        {
            _ui.Frame();
            _ui.Render();
        }
        Assert.Equal(1, label.Layout.LayoutCount);

        // Assigning an equal text, a colour or an outline width changes nothing about the shaping,
        // so the count has to stay at 1.
        label.Text = "Hello";
        label.Color = Color.FromHex("ff0000");
        label.OutlineWidth = 2;
        _ui.Render();
        Assert.Equal(1, label.Layout.LayoutCount);

        label.Text = "Hello!";
        // Text and width are changed with a render between them. Changed together they could be
        // served by one layout, and the count would not show that each counts on its own: 1 + 1 +
        // 1 = 3.
        _ui.Render();
        label.Width = 200;
        _ui.Render();
        Assert.Equal(3, label.Layout.LayoutCount);
    }

    [Fact]
    public void A_fading_label_fades_as_one_picture_without_its_outline_showing_through()
    {
        _ui.Camera.Background = new Color(1, 0, 0);
        // Fill and outline must be joined first and faded together. Faded one by one, the black
        // outline would take red from 255 to about 128 and the white fill over it only back to
        // about 191, below the range tested.
        Add(new Label { Text = "■", FontSize = 100, Width = 200, Height = 200, OutlineWidth = 6, Alpha = 0.5f });
        using var bmp = _ui.Render();
        var middle = UiScene.At(bmp, 0, 0);
        Assert.InRange(middle.Red, 250, 255); // half white over red, with no black beneath
        Assert.InRange(middle.Green, 120, 135);
        var x = -100f;
        // Walks right from the label's left edge to the first pixel that is not pure background.
        // Two more units get past the antialiased rim into the 6-unit outline. If nothing was
        // drawn the walk stops at 0, and the pure red found there fails the range check.
        while (UiScene.At(bmp, x, 0) == SKColors.Red && x < 0)
            x++;
        var rim = UiScene.At(bmp, x + 2, 0);
        Assert.InRange(rim.Red, 120, 135); // the outline, half black over red
    }

    [Fact]
    public void Frames_that_draw_unchanged_labels_allocate_nothing()
    {
        for (var i = 0; i < 20; i++)
        {
            var label = Add(new Label { Text = $"[ffd24a]{i}[-] 연습생 trainees", Width = 300, Height = 40, OutlineWidth = 2, ShadowOffset = new Vector2(1, -1) }, 0, 500 - i * 50);
            // Spreads the labels over the overflow modes with the values 0 to 3, so the
            // measurement takes in all four.
            label.Overflow = (TextOverflow)(i % 4);
        }
        Add(new LocalizedLabel()).SetTerm("gold_n", 123L);
        // One surface is made up front and drawn to directly, because the measured frames must not
        // include the cost of creating a bitmap.
        using var surface = SKSurface.Create(new SKImageInfo(UiScene.ScreenWidth, UiScene.ScreenHeight));
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                _ui.Frame();
                _ui.Scene.Rendering.Render(surface.Canvas);
            }
        }
        // Warm-up frames let layouts, caches and just-in-time compilation do their one-off
        // allocations before counting starts.
        Run(30);

        // The counter covers the current thread alone, so work on other threads neither disturbs
        // nor enters the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_counter_that_changes_every_frame_allocates_little_more_than_its_texts()
    {
        // A timer and a gold counter, as the building's bar shows them during a boost.
        var timer = Add(new Label { Width = 100, Height = 26, OutlineWidth = 2 }, 0, 100);
        var gold = Add(new Label { Width = 100, Height = 34 }, 0, -100);
        // Built ahead of time so that formatting them is not counted. Neighbouring entries differ,
        // which forces a new layout in each frame; entry 120, for example, is 23:00:20.
        var texts = new string[240];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = $"{24 - i / 100:00}:{i % 60:00}:{i % 100:00}";
        using var surface = SKSurface.Create(new SKImageInfo(UiScene.ScreenWidth, UiScene.ScreenHeight));
        void Run(int from, int to)
        {
            for (var f = from; f < to; f++)
            {
                timer.Text = texts[f];
                // Runs through the texts backwards, so the two labels show different values.
                // Joining the tagged suffix does allocate one short string per frame, which is
                // part of the budget below.
                gold.Text = texts[texts.Length - 1 - f] + "[ffd24a]g[-]";
                _ui.Frame();
                _ui.Scene.Rendering.Render(surface.Canvas);
            }
        }
        Run(0, 120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(120, 240);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // Each layout keeps its plain text and its text blob; shaping and building them reuse their buffers.
        Assert.InRange(perFrame, 0, 800);
    }
}
