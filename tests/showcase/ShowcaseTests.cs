/*
 * Drives the built showcase through a headless host and checks what the pointer, the clock and
 * drawing do to it. The constructor starts each test on a fresh, seeded scene that has already run
 * for a moment. Tests then tap, drag, advance or draw through the host and read the outcome from
 * the showcase or the host's sound counts. Errors logged along the way gather in a list, and
 * Dispose fails the test if there are any.
 */
using System.Numerics;

namespace GlowTrail.Engine.Showcase;

/// <summary>The showcase played through the pointer on a hand-driven clock, as the window plays it.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Showcase _show;
    private readonly List<string> _errors = [];

    public ShowcaseTests()
    {
        // Subscribed before the scene is built, so an error logged while building counts too.
        Logger.ErrorLogged += OnError;
        EngineRandom.Seed(7);
        _show = Showcase.Build(_host.Scene);
        _host.Advance(0.5);
    }

    private void OnError(string message, Exception? e) => _errors.Add(message);

    public void Dispose()
    {
        Logger.ErrorLogged -= OnError;
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (!string.IsNullOrEmpty(folder))
            _host.SavePng(Path.Combine(folder, "showcase.png"));
        _host.Dispose();
        StaticState.ResetAll();
        // Comes last because a failed assertion throws: by now the handler is detached, the host
        // disposed and the static state reset for the next test.
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_list_scrolls_under_a_drag_and_its_rows_ignore_the_release()
    {
        var row = _show.List.Find("row3")!;
        var start = _host.PixelOf(row);
        var before = _show.List.LocalPosition.Y;

        // Pixel Y grows downwards, so taking 200 away drags upwards, and the list's local Y must
        // rise by more than 100.
        _host.Drag(start, start - new Vector2(0, 200));
        _host.Advance(2);

        Assert.True(_show.List.LocalPosition.Y > before + 100, $"the list moved from {before} to {_show.List.LocalPosition.Y}");
        Assert.Equal(0, _show.Clicks);
        Assert.Equal(0, _host.Sounds.StartCount("effect/btn_main"));
    }

    [Fact]
    public void A_tap_on_a_row_plays_the_click_and_bursts_the_sparkles()
    {
        _host.Tap(_show.List.Find("row0")!);

        Assert.Equal(1, _show.Clicks);
        Assert.Equal(1, _host.Sounds.StartCount("effect/btn_main"));
        // The burst needs some time on the clock before there are particles to count.
        _host.Advance(0.2);
        Assert.True(_show.Sparkles.ParticleCount > 0);
    }

    [Fact]
    public void The_card_is_held_dragged_into_the_slot_and_stays_there()
    {
        _host.Drag(_host.PixelOf(_show.Card), _host.PixelOf(_show.Slot), holdSeconds: 0.3);

        Assert.True(_show.CardInSlot);
        Assert.Equal(_show.Slot.Position2, _show.Card.Position2);
        Assert.False(_show.Scene.Root.FindDeep("carried")!.ActiveInHierarchy);
    }

    [Fact]
    public void Every_greeting_draws_in_its_own_language_without_shrinking()
    {
        _host.Draw();
        Assert.Equal(6, _show.Greetings.Count);
        foreach (var label in _show.Greetings)
        {
            Assert.True(label.PrintedWidth > 100, $"{label.Name} printed {label.PrintedWidth} wide");
            Assert.True(label.PrintedFontSize >= 20, $"{label.Name} shrank to {label.PrintedFontSize}");
        }
    }

    [Fact]
    public void The_figure_walks()
    {
        var bones = _show.Figure.Skeleton.Bones;
        // ToArray fixes the values now; a lazy query would read the live bones after the advance
        // and find no difference.
        var before = bones.Select(b => b.Rotation + b.Y).ToArray();
        _host.Advance(0.25);
        var after = bones.Select(b => b.Rotation + b.Y).ToArray();

        Assert.Contains(Enumerable.Range(0, before.Length), i => MathF.Abs(before[i] - after[i]) > 1);
    }

    [Fact]
    public void Frames_where_only_animation_changes_allocate_nothing()
    {
        // Warm-up frames let one-time work, such as filling caches, allocate before the count
        // starts.
        for (var i = 0; i < 120; i++)
        {
            _host.Frame();
            _host.Draw();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            _host.Frame();
            _host.Draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_click()
    {
        var at = _host.PixelOf(_show.List.Find("row0")!);
        // Press and release both arrive before a frame runs; the second frame would reveal a click
        // counted twice.
        _host.PointerMove(at);
        _host.PointerDown(at);
        _host.PointerUp(at);
        _host.Frame();
        _host.Frame();

        Assert.Equal(1, _show.Clicks);
    }
}
