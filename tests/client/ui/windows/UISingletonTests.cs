/*
 * Checks that a screen singleton builds itself on first use and again after its destruction, but
 * not once the game quits, and that a second window manager gives way to the first.
 */
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.Windows;

public sealed class UISingletonTests : WindowTest
{
    [Fact]
    public void An_instance_is_made_once_replaced_after_its_destruction_and_refused_once_the_game_quits()
    {
        var first = ProbeSingleton.Instance!;
        Assert.Equal(typeof(ProbeSingleton).FullName, first.Node.Name);
        Assert.Same(first, ProbeSingleton.Instance);
        Assert.Same(first.Node, ProbeSingleton.cachedTransform);

        first.HideUI();
        // HideUI takes effect by the end of this frame, and only then does the next read of
        // Instance build a new object.
        Host.Frame();
        Assert.False(ProbeSingleton.HasInstance);
        var second = ProbeSingleton.Instance!;
        Assert.NotSame(first, second);

        Scene.Quit();
        Assert.Null(ProbeSingleton.Instance);
    }

    [Fact]
    public void A_second_window_manager_in_the_scene_removes_itself()
    {
        // The template brings a whole interface with its own manager, which must go without taking
        // over Instance.
        var extra = Scene.Add(UIManager.InterfaceTemplate()).Find("UIManager")!;
        Host.Frame();
        Assert.True(extra.IsDestroyed);
        Assert.Same(Manager, UIManager.Instance);
        Assert.NotNull(Manager.SpawnUIScreen(UIManager.UIWindowType.BoostPopup, true, []));
    }
}
