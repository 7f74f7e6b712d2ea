using GlowTrail.Client.UI.Timers;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Timers;

public sealed class TipAndRateTests : UiTest
{
    public TipAndRateTests()
    {
        PackagedResources.AddTermSources();
        Localization.SetLanguage("English");
    }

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
        Assert.Equal(Enumerable.Range(1, 7), tips.Take(7).Order());
        Assert.Equal(-1, tips[7]);
        Assert.Equal("—", tickers[7].tipLabel!.Text);
        Assert.All(tickers.Take(7), t => Assert.Equal(Localization.Get(TipLabel.TermOf(t.currentTip)), t.tipLabel!.Text));

        var freed = tickers[2].currentTip;
        Node.Destroy(tickers[2].Node);
        Host.Frame();
        Assert.Equal([freed], TipLabel.Pool);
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
        Assert.Contains(first, TipLabel.Pool.Concat([ticker.currentTip]));
    }

    [Theory]
    [InlineData("Korean")]
    [InlineData("Japanese")]
    [InlineData("English")]
    [InlineData("Chinese (Simplified)")]
    [InlineData("Chinese (Traditional)")]
    [InlineData("Spanish")]
    public void Every_hint_fits_the_ticker_in_every_language_at_a_readable_size(string language)
    {
        Localization.SetLanguage(language);
        var strip = Root.AddChild(TipLabel.Template());
        var label = strip.GetComponentInChildren<TipLabel>()!.tipLabel!;
        for (var tip = 1; tip <= TipLabel.TipCount; tip++)
        {
            Assert.True(Localization.TryGet(TipLabel.TermOf(tip), out var text), $"Tip_{tip} in {language}");
            label.Text = text;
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
        Advance(1);
        Assert.Equal("60 FPS", label.Text);
    }
}
