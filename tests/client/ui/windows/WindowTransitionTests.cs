/*
 * Checks the timing of a window's opening and closing: the slide of its content, the fade of its
 * back layer, and the callbacks that report the end. Times are read from the scene's real time,
 * and frames are run until a given moment has passed. Opening and closing each move for about 0.35
 * s and then pause for about 0.1 s before they report. The remaining tests cover the cases without
 * animation, a repeated close, the back panel's alpha, and taps.
 */
using System.Numerics;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.Windows;

public sealed class WindowTransitionTests : WindowTest
{
    [Fact]
    public void Opening_slides_the_content_in_past_its_place_and_fades_the_back_layer_in_on_real_time()
    {
        // At a quarter of normal speed, a slide on game time would need about four times as long
        // and miss every check below.
        Scene.Time.TimeScale = 0.25f;
        var start = Scene.Time.RealTime;
        var popup = Spawn(Type.BoostPopup);
        var window = WindowOf(popup);
        var completed = 0;
        window.addTranstionComplete = () => completed++;
        Assert.Equal(new Vector2(-600, 0), TestWindows.ContentPosition(popup));

        Host.Frame();
        Assert.InRange(window.BackLay!.Alpha, 0.1f, 0.3f);
        var furthest = float.MinValue;
        while (Scene.Time.RealTime - start < 0.34)
        {
            Host.Frame();
            furthest = MathF.Max(furthest, TestWindows.ContentPosition(popup).X);
        }
        // The content starts at -600 and must run past 0 by up to 60 units before it settles,
        // which a plain ease would not do.
        Assert.InRange(furthest, 1f, 60f);

        Advance(1 / 60.0);
        Assert.Equal(Vector2.Zero, TestWindows.ContentPosition(popup));
        Assert.Equal(0.7f, window.BackLay.Alpha, 3);

        // The slide is over by now, but the callback waits for the pause: not yet at 0.43 s, and
        // once by 0.46 s.
        AdvanceTo(start + 0.43);
        Assert.Equal(0, completed);
        AdvanceTo(start + 0.46);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_slides_the_content_out_and_ends_the_window_after_its_pause(bool deactivateOnly)
    {
        var popup = Spawn(Type.BoostPopup);
        var window = WindowOf(popup);
        window.doActiveObjectOnDestroy = deactivateOnly;
        Advance(0.5);
        var ended = 0;
        window.removeTransitionComplete = () => ended++;
        var start = Scene.Time.RealTime;

        Manager.CloseWindow(popup);
        Host.Frame();
        Assert.True(TestWindows.ContentPosition(popup).X < 0, "an in-back ease first pulls back");
        while (Scene.Time.RealTime - start < 0.36)
            Host.Frame();
        // The content came in from the left and leaves to the right. It is already out and the
        // back layer clear, but the end is not reported until the pause is over.
        Assert.Equal(new Vector2(600, 0), TestWindows.ContentPosition(popup));
        Assert.Equal(0f, window.BackLay!.Alpha);
        Assert.Equal(0, ended);

        while (Scene.Time.RealTime - start < 0.46)
            Host.Frame();
        Assert.Equal(1, ended);
        // With doActiveObjectOnDestroy set, the node is only switched off and can still be
        // inspected; otherwise it is destroyed. The callback comes once in both cases.
        Assert.Equal(!deactivateOnly, popup.IsDestroyed);
        Assert.False(popup.ActiveSelf && !popup.IsDestroyed);
    }

    [Fact]
    public void A_second_close_ends_the_window_at_once_and_nothing_is_reported_after()
    {
        var popup = Spawn(Type.BoostPopup);
        var ended = 0;
        WindowOf(popup).removeTransitionComplete = () => ended++;
        Manager.CloseWindow(popup);
        // The second call cuts the slide short, so the node is gone after one frame and
        // removeTransitionComplete never runs.
        Manager.CloseWindow(popup);

        Host.Frame();
        Assert.True(popup.IsDestroyed);
        Advance(0.5);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void A_window_without_slide_or_back_layer_completes_inside_the_opening_call()
    {
        var window = WindowOf(Spawn(Type.BoostPopup));
        window.doAnimateOnLoad = false;
        window.BackLay = null;
        var completed = 0;
        window.addTranstionComplete = () => completed++;

        // The window has already opened with its slide, so the opening step is called again by
        // hand. With nothing left to animate, the callback runs before the call returns.
        window.OnWindowAdded();

        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_back_panel_follows_the_fade_share_and_is_left_alone_when_the_full_opacity_is_zero()
    {
        var popup = Spawn(Type.BoostPopup);
        var window = WindowOf(popup);
        var backPanel = popup.Find("Content")!.AddComponent(new Panel { Alpha = 0.3f });
        window.BackPanel = backPanel;

        // The panel gets the share of full opacity, 0.35 / 0.7 = 0.5, and not the value itself.
        window.OnOpacityUpdate(0.35f);
        Assert.Equal(0.5f, backPanel.Alpha, 3);

        // With a full opacity of zero there is no share to work out, so the panel keeps its 0.5.
        window.backLayAlpah = 0;
        window.OnOpacityUpdate(0.2f);
        Assert.Equal(0.5f, backPanel.Alpha, 3);
    }

    [Fact]
    public void A_popups_back_layer_stops_the_pointer_and_a_closing_window_takes_no_more_taps()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var screenTaps = 0;
        building.Find("Action")!.GetComponent<Button>()!.Clicked += () => screenTaps++;
        var popup = Spawn(Type.BoostPopup);
        Advance(0.5);
        var close = popup.Find("Content/Close")!;
        var closeTaps = 0;
        close.GetComponent<Button>()!.Clicked += () => closeTaps++;

        Host.Tap(Host.PixelOf(building.Find("Action")!) + new Vector2(0, -100));
        Assert.Equal(0, screenTaps);

        // The pixel is taken after the slide has ended and kept for the second tap, when the
        // closing window may already have moved its button.
        var closePixel = Host.PixelOf(close);
        Host.Tap(closePixel);
        Assert.Equal(1, closeTaps);
        Assert.Equal(["Building"], StackNames());

        Host.Tap(closePixel);
        Assert.Equal(1, closeTaps);
        Assert.Equal(0, screenTaps);
    }

    private void AdvanceTo(double realSeconds)
    {
        // Runs whole frames, so the clock may stop a little past the target. The extra millisecond
        // keeps rounding from ending the loop just short of it.
        while (Scene.Time.RealTime < realSeconds + 0.001)
            Host.Frame();
    }
}
