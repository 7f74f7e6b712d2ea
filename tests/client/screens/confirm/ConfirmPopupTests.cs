/*
 * Checks the popups built on YesNoPopup: question, notice, quit and tutorial. A test spawns one,
 * gives it texts and actions through SetData or leaves the template's own, lets the opening run,
 * then presses buttons or the back key. The order in closing matters throughout: the window leaves
 * the manager's stack first, the yes action runs after that, and the remove callback waits until
 * the closing has finished.
 */
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Confirm;

public sealed class ConfirmPopupTests : KitTest
{
    private YesNoPopup Open(Type type, bool warning = false) =>
        Spawn(type, warning).GetComponent<YesNoPopup>()!;

    [Fact]
    public void Empty_button_texts_show_the_translated_confirm_and_cancel_and_a_notice_without_a_no_button_takes_them_too()
    {
        var question = Open(Type.YesNoPopup);
        question.SetData("Sell Mina?", "She will leave the agency.", "", "", null, null);
        Advance(0.5);
        Assert.Equal(["Sell Mina?", "She will leave the agency.", "OK", "Cancel"],
            [TextOf(question.Node, "Content/TitleBand/Title"), TextOf(question.Node, "Content/Desc"),
             TextOf(question.Node, "Content/Yes/Label"), TextOf(question.Node, "Content/No/Label")]);
        Assert.Equal("popup", Played[^1]);
        Picture("yes-no");

        var notice = Open(Type.OKPopup);
        notice.SetData("Saved", "Your agency is backed up.", "Great", "", null, null);
        // The notice has no label for a no button, so SetData must accept the empty no text
        // without having anywhere to put it.
        Assert.Null(notice.noLabel);
        Assert.Equal("Great", TextOf(notice.Node, "Content/Yes/Label"));

        // A caller's text stays through a change of language.
        Assert.True(Localization.SetLanguage("Korean"));
        // One frame lets the labels react to the new language before the text is read.
        Host.Frame();
        Assert.Equal("Great", TextOf(notice.Node, "Content/Yes/Label"));
    }

    [Fact]
    public void Yes_closes_the_popup_first_and_runs_once_however_often_it_is_pressed()
    {
        var popup = Open(Type.YesNoPopup);
        var yes = 0;
        var no = 0;
        // Starts at -1 so that an action which never ran cannot pass for one that found the right
        // depth.
        var depthInAction = -1;
        popup.SetData("Title", "Text", "", "", () =>
        {
            yes++;
            // Checked inside the action: the popup must already be off the stack, so a window
            // opened from here takes over its depth instead of lying above it.
            Assert.False(Manager.ContainsWindow(popup.Node));
            depthInAction = Spawn(Type.BoostPopup).GetComponent<Panel>()!.Depth;
        }, () => no++);
        Advance(0.5);
        var depth = popup.GetComponent<Panel>()!.Depth;
        var button = Part(popup.Node, "Content/Yes");

        Host.Tap(button);
        // Pressed again straight through the handler while the popup is closing, and then no after
        // 0.1 s. Neither may run an action, so the counts stay at one yes and no no.
        popup.OnOkButtonPressed();
        Advance(0.1);
        popup.OnNoButtonPressed();

        Assert.Equal((1, 0), (yes, no));
        Assert.Equal(depth, depthInAction);
        // Comparing the filtered list with a single entry proves that the button sound played
        // exactly once.
        Assert.Equal(["btn_main"], Played.Where(p => p == "btn_main"));
    }

    [Fact]
    public void The_back_key_on_the_last_window_asks_with_the_quit_popups_own_texts_and_a_second_press_closes_it()
    {
        Host.Key(Key.Back);
        // Taken right after the key, as the stack already holds the popup before its opening has
        // run. SetData is not called, so the texts read below are the popup's own.
        var quit = Manager.PeekWindow()!;
        Advance(0.5);
        Assert.Equal("QuitPopup", quit.Name);
        Assert.Equal(["Leaving already?", "Quit", "Cancel"],
            [TextOf(quit, "Content/TitleBand/Title"), TextOf(quit, "Content/Yes/Label"), TextOf(quit, "Content/No/Label")]);
        Picture("quit");

        Host.Key(Key.Back);
        Advance(0.5);
        Assert.True(quit.IsDestroyed);
        Assert.Equal(["Building"], StackNames());
    }

    [Fact]
    public void The_tutorial_tells_whoever_waits_once_it_has_closed_even_when_it_is_closed_twice()
    {
        var tutorial = Open(Type.TutoPopup);
        var finished = 0;
        tutorial.SetRemoveCallBack(() => finished++);
        Advance(0.5);
        Assert.Equal("welcome", Played[^1]);
        Picture("tutorial");

        Host.Tap(Part(tutorial.Node, "Content/Yes"));
        // Still zero just after the tap: the callback belongs to the end of the closing, not to
        // the press.
        Assert.Equal(0, finished);
        Advance(0.5);
        Assert.Equal(1, finished);

        var again = Open(Type.TutoPopup);
        again.SetRemoveCallBack(() => finished++);
        Advance(0.5);
        Manager.CloseWindow(again.Node);
        // The second close arrives while the first is under way. The counter carries on from 1, so
        // 2 means this popup reported once.
        Manager.CloseWindow(again.Node);
        Advance(0.5);
        Assert.Equal(2, finished);
    }
}
