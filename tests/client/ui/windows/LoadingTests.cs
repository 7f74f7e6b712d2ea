/*
 * Checks the busy overlay, which callers hold by naming a reason through static calls and which
 * keeps the interface's input off until the last hold is released. The tests step the host's clock
 * by hand, so the shrink after the last release can be checked shortly before and after the
 * overlay goes. They also follow a hold that comes during the shrink, and taps on a screen
 * underneath.
 */
using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.Windows;

public sealed class LoadingTests : WindowTest
{
    private Camera InterfaceCamera => Manager.uiRoot!.Node.GetComponent<Camera>()!;

    /// <summary>
    /// Touch, keyboard and controller must all be accepted, so a false result only proves that at
    /// least one of them is off.
    /// </summary>
    private bool InputOn => InterfaceCamera is { AcceptsTouch: true, AcceptsKeyboard: true, AcceptsController: true };

    [Fact]
    public void Holds_are_counted_per_reason_and_the_overlay_stays_while_any_is_held()
    {
        Loading.Disable("Init");
        Assert.Null(Loading.Instance);
        Assert.True(InputOn);

        Loading.Enable("WWW");
        Loading.Enable("WWW");
        var overlay = Loading.Instance!;
        Assert.Same(InterfaceCamera.Node, overlay.Node.Parent);
        Assert.Equal(Vector3.Zero, overlay.Node.LocalPosition);
        Assert.False(InputOn);

        // WWW goes from 2 to 1 to 0 while AD stays at 1, and the stray release of Init must not
        // use up AD's hold.
        Loading.Disable("WWW");
        Loading.Enable("AD");
        Loading.Disable("WWW");
        Loading.Disable("Init");
        Assert.True(Loading.isEnable);
        Assert.True(Loading.IsContain("AD"));
        Assert.False(Loading.IsContain("WWW"));
        Assert.False(InputOn);

        Loading.Disable("AD");
        Assert.True(InputOn);
        Assert.False(Loading.isEnable);
        Assert.Same(overlay, Loading.Instance);
    }

    [Fact]
    public void The_overlay_shrinks_and_is_gone_at_sixty_percent_of_its_shrink()
    {
        Loading.Enable("WWW");
        Host.Frame();
        var overlay = Loading.Instance!;
        var panel = overlay.loadingPanel!;

        Loading.Disable("WWW");
        Advance(0.15);
        // Half size at 0.15 s fits an even shrink of 0.3 s, of which sixty percent is 0.18 s; the
        // next checks fall at about 0.167 s and 0.2 s.
        Assert.Equal(0.5f, panel.LocalScale.X, 2);
        Advance(0.0167);
        Assert.False(overlay.Node.IsDestroyed);
        Advance(0.0333);
        Assert.True(overlay.Node.IsDestroyed);
        Assert.Null(Loading.Instance);
    }

    [Fact]
    public void A_hold_during_the_shrink_brings_the_same_overlay_back_at_full_size()
    {
        Loading.Enable("WWW");
        Host.Frame();
        var overlay = Loading.Instance!;
        Loading.Disable("WWW");
        Advance(0.1);

        Loading.Enable("WWW");
        Assert.Same(overlay, Loading.Instance);
        Assert.Equal(Vector2.One, overlay.loadingPanel!.LocalScale);
        Assert.False(InputOn);
        // This runs well past 0.18 s, so a shrink that was still going would have destroyed the
        // overlay.
        Advance(0.5);
        Assert.False(overlay.Node.IsDestroyed);
    }

    [Fact]
    public void Taps_reach_nothing_while_the_overlay_is_held_and_work_again_as_soon_as_it_is_released()
    {
        var building = Manager.ChangeUIScreen(Type.Building, true, [])!;
        var taps = 0;
        var button = building.Find("Action")!;
        button.GetComponent<Button>()!.Clicked += () => taps++;
        var pixel = Host.PixelOf(button);

        Loading.Enable("WWW");
        Host.Tap(pixel);
        Assert.Equal(0, taps);

        Loading.Disable("WWW");
        Host.Tap(pixel);
        Assert.Equal(1, taps);
    }
}
