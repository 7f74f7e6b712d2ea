/*
 * Checks the scrolling hint ticker and the frame rate label. Tickers draw hint numbers from the
 * shared TipLabel.Pool, so a hint held by one is not available to another, and a ticker that finds
 * none has -1. A hint goes back when its ticker is destroyed or leaves its strip, which ties
 * tickers in one test to each other. Some tests build a bare ticker with Ticker to control its
 * speed and position; others use TipLabel.Template for the whole strip with its clipping window.
 */
using GlowTrail.Client.UI.Timers;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Timers;

public sealed class TipAndRateTests : UiTest
{
    public TipAndRateTests()
    {
        // The term sources are added before the language is chosen, so that hints have texts by
        // the time a ticker asks for one.
        PackagedResources.AddTermSources();
        Localization.SetLanguage("English");
    }

    /// <summary>
    /// Speed is in units per second and negative to the left. A speed of 0 keeps a ticker in place,
    /// so it never leaves its strip and keeps its hint. The dash stays on show as long as no hint
    /// has been taken.
    /// </summary>
    private TipLabel Ticker(float speed = -100)
    {
        var node = Root.AddChild(new Node("Ticker"));
        var label = node.AddComponent(new Label { Text = "—", FontSize = 24, Width = 590, Height = 36 });
        return node.AddComponent(new TipLabel { speed = speed, tipLabel = label });
    }

    [Fact]
    public void Eight_tickers_share_the_seven_hints_and_the_eighth_takes_one_given_back()
    {
        var tickers = Enumerable.Range(0, 8).Select(_ => Ticker(speed: 0)).ToList();
        Host.Frame();
        var tips = tickers.Select(t => t.currentTip).ToList();
        // Sorting the first seven gives exactly 1 to 7, so no hint was handed out twice and the
        // pool is empty for the eighth.
        Assert.Equal(Enumerable.Range(1, 7), tips.Take(7).Order());
        Assert.Equal(-1, tips[7]);
        Assert.Equal("—", tickers[7].tipLabel!.Text);
        Assert.All(tickers.Take(7), t => Assert.Equal(Localization.Get(TipLabel.TermOf(t.currentTip)), t.tipLabel!.Text));

        var freed = tickers[2].currentTip;
        Node.Destroy(tickers[2].Node);
        Host.Frame();
        Assert.Equal([freed], TipLabel.Pool);
        // The eighth ticker is refreshed by hand; the freed number is the only one in the pool, so
        // the result is certain.
        tickers[7].RefreshTipLabel();
        Assert.Equal(freed, tickers[7].currentTip);
        Assert.Empty(TipLabel.Pool);
    }

    [Fact]
    public void A_ticker_that_leaves_its_strip_comes_back_on_the_other_side_with_another_hint()
    {
        var ticker = Ticker();
        Host.Frame();
        ticker.Node.LocalPosition = ticker.Node.LocalPosition with { X = -579.5f };
        var first = ticker.currentTip;
        var others = Enumerable.Range(0, 3).Select(_ => Ticker(speed: 0)).ToList();
        Host.Frame(0.015);
        // It moved 1.5 units past −580: back at 2 × 580 further right.
        Assert.Equal(579, ticker.Node.LocalPosition.X, 1);
        Assert.DoesNotContain(ticker.currentTip, others.Select(o => o.currentTip));
        Assert.NotEqual(-1, ticker.currentTip);
        // The old hint must not get lost: it is either back in the pool or was drawn again by the
        // same ticker.
        Assert.Contains(first, TipLabel.Pool.Concat([ticker.currentTip]));
    }

    [Fact]
    public void The_ticker_in_its_strip_always_shows_a_hint_but_for_a_short_breath_between_two()
    {
        var strip = Root.AddChild(TipLabel.Template(420));
        var ticker = strip.GetComponentInChildren<TipLabel>()!;
        var window = ticker.Node.Parent!.GetComponent<Panel>()!;
        var left = window.ClipCenter.X - window.ClipSize.X / 2;
        var right = window.ClipCenter.X + window.ClipSize.X / 2;
        Host.Frame();
        // A whole minute, several hints: count the frames in which no letter lies in the window.
        var empty = 0;
        var frames = 0;
        var shown = new HashSet<int>();
        for (; frames < 60 * 60; frames++)
        {
            Host.Frame();
            var x = ticker.Node.LocalPosition.X;
            var half = ticker.tipLabel!.PrintedWidth / 2;
            // The text is centred on x, so it is out of sight when its right end lies left of the
            // window or its left end lies right of it.
            if (x + half < left || x - half > right)
                empty++;
            shown.Add(ticker.currentTip);
        }
        Assert.True(shown.Count >= 3, $"{shown.Count} hints in a minute");
        // A minute is 3600 frames, so fewer than 360 may be empty.
        Assert.True(empty < frames / 10, $"empty {empty} of {frames} frames");
    }

    [Fact]
    public void A_change_of_language_shows_the_hint_on_show_in_the_new_language()
    {
        var strip = Root.AddChild(TipLabel.Template());
        var ticker = strip.GetComponentInChildren<TipLabel>()!;
        Host.Frame();
        Localization.SetLanguage("Spanish");
        // No frame runs before this check, so the change of language itself must rewrite the
        // label; the second change is checked after a frame, which must not undo it.
        Assert.Equal(Localization.Get(TipLabel.TermOf(ticker.currentTip)), ticker.tipLabel!.Text);
        Localization.SetLanguage("Chinese (Traditional)");
        Host.Frame();
        Assert.Equal(Localization.Get(TipLabel.TermOf(ticker.currentTip)), ticker.tipLabel!.Text);
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void Every_hint_fits_the_ticker_in_every_language_at_a_readable_size(string language)
    {
        Localization.SetLanguage(language);
        var strip = Root.AddChild(TipLabel.Template());
        var label = strip.GetComponentInChildren<TipLabel>()!.tipLabel!;
        for (var tip = 1; tip <= TipLabel.TipCount; tip++)
        {
            Assert.True(Localization.TryGet(TipLabel.TermOf(tip), out var text), $"Tip_{tip} in {language}");
            label.Text = text;
            // The label shrinks its font to fit a long text, so a hint that is too long shows up
            // as a small printed size, and the single line rules out wrapping as a way to fit.
            Assert.True(label.PrintedFontSize >= 20, $"Tip_{tip} in {language} shrinks to {label.PrintedFontSize}");
            Assert.Single(label.Layout.Lines);
        }
    }

    [Fact]
    public void The_ticker_and_the_frame_rate_look_right()
    {
        var strip = Root.AddChild(TipLabel.Template().At(0, 480));
        var fps = Root.AddChild(FPSLabel.Template().At(220, 400));
        Advance(2);
        SavePicture("tips-and-fps");
        var rate = fps.GetComponent<FPSLabel>()!;
        Assert.Equal("60.0", rate.Rate);
        Assert.Equal("60.0 FPS", fps.Find("Rate")!.GetComponent<Label>()!.Text);
        Assert.True(strip.GetComponentInChildren<TipLabel>()!.currentTip > 0);
    }

    [Fact]
    public void The_frame_rate_is_the_mean_rate_since_the_last_refresh_with_its_decimals()
    {
        var node = Root.AddChild(new Node("Fps"));
        var label = node.AddComponent(new Label { FontSize = 22, Width = 200, Height = 30 });
        var rate = node.AddComponent(new FPSLabel { fpsLabel = label, nbDecimal = 2 });
        Host.Frame();
        Assert.Equal("", label.Text);
        for (var f = 0; f < 40; f++)
            Host.Frame(f % 2 == 0 ? 1 / 20.0 : 1 / 60.0);
        // Half the frames at 20 a second and half at 60: a mean of 40.
        Assert.Equal("40.00 FPS", label.Text);
        rate.nbDecimal = 0;
        // A second of even frames brings a refresh with the new number of decimals. The mean
        // starts over at a refresh, so the slow frames no longer pull it below 60.
        Advance(1);
        Assert.Equal("60 FPS", label.Text);
    }
}
