/*
 * Checks the messages that close by themselves, the plain one and the warning, by moving time to
 * just before and just after the moment they should go. The clock runs from the opening's end, a
 * tap cuts it short, and a new text restarts it. A closed message leaves the manager first and is
 * destroyed a little later, so the tests ask about both.
 */
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Confirm;

public sealed class TextMessagePopupTests : KitTest
{
    /// <summary>The opening's end (0.45 s) and the 2 s the message stays.</summary>
    private const double Shown = 0.45 + TextMessagePopup.ShowSeconds;

    private static string MessageOf(Node window) => window.GetComponent<TextMessagePopup>()!.nameLabel!.Text;

    [Fact]
    public void A_message_closes_itself_two_seconds_after_it_has_opened()
    {
        var message = Spawn(Type.TextMessagePopup, "Saved to the cloud.");
        // With 2 s of showing, Shown is 2.45 s: at 2.35 s the message is still up, and 0.2 s
        // later, at 2.55 s, it has left the manager.
        Advance(Shown - 0.1);
        Assert.Equal("Saved to the cloud.", MessageOf(message));
        Picture("text-message");
        Assert.True(Manager.ContainsWindow(message));

        Advance(0.2);
        Assert.False(Manager.ContainsWindow(message));
        Advance(0.5);
        Assert.True(message.IsDestroyed);
    }

    [Theory]
    [InlineData(Type.TextMessagePopup, "All done!")]
    [InlineData(Type.WarningMessagePopup, "That can't be done right now.")]
    public void Without_a_text_the_template_says_its_own_and_still_goes(Type type, string own)
    {
        var empty = Spawn(type);
        // An argument that is not a string counts as no text, so 42 must not appear in place of
        // the template's words.
        var number = Spawn(type, 42);
        Assert.Equal(own, MessageOf(empty));
        Assert.Equal(own, MessageOf(number));
        Advance(Shown + 0.6);
        Assert.True(empty.IsDestroyed);
        Assert.True(number.IsDestroyed);
    }

    [Fact]
    public void A_tap_sends_the_message_away_early_and_its_timer_closes_nothing_afterwards()
    {
        var warning = Spawn(Type.WarningMessagePopup, "Not enough gold.");
        Advance(1);
        Picture("warning-message");
        Host.Tap(Part(warning, "Content"));
        Assert.False(Manager.ContainsWindow(warning));
        // Something must be on the stack when the old timer would have run out: had it closed
        // whatever was on top, this popup would be gone.
        var next = Spawn(Type.BoostPopup);

        Advance(Shown);
        Assert.True(warning.IsDestroyed);
        Assert.True(Manager.ContainsWindow(next));
        Assert.Equal(["Building", "BoostPopup"], StackNames());
    }

    [Fact]
    public void A_message_handed_a_new_text_while_it_shows_gives_the_new_text_its_full_time()
    {
        var warning = Spawn(Type.WarningMessagePopup, "Not enough gold.");
        Advance(2);
        // Spawning the same type while it shows returns the window already there with its text
        // replaced, not a second one.
        Assert.Same(warning, Spawn(Type.WarningMessagePopup, "Not enough diamonds."));
        Assert.Equal("Not enough diamonds.", MessageOf(warning));

        // The first timer had about 0.45 s left, so lasting another 1.9 s proves it was restarted.
        // The window is already open, so no opening time is added and it is gone by 2.1 s.
        Advance(TextMessagePopup.ShowSeconds - 0.1);
        Assert.True(Manager.ContainsWindow(warning));
        Advance(0.2);
        Assert.False(Manager.ContainsWindow(warning));
    }
}
