using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Units;

/// <summary>
/// The trainee list popup has no window type: built from its template and shown by hand, it greets
/// with the popup sound, reads finished, and its close button clicks and closes it.
/// </summary>
public sealed class TraineeListPopupTests : KitTest
{
    [Fact]
    public void Built_from_its_template_it_shows_with_its_sound_and_its_close_button_closes_it()
    {
        var window = PackagedResources.Load<Template>(TraineeListPopup.TemplatePath)!.Build();
        window.SetParent(Manager.Node);
        Manager.SetLastWindow(window);
        WindowOf(window).SetParam([]);
        window.SetActive(true);
        window.OnWindowLoad();
        Advance(0.6);

        Assert.Equal(["popup"], Played);
        Assert.Equal("Trainee list", TextOf(window, "Content/TitleBand/Title"));
        Assert.NotNull(window.GetComponentInChildren<TraineeSellListView>());
        Assert.NotNull(window.GetComponentInChildren<TraineeSellGrid>());
        Picture("TraineeListPopup");

        Played.Clear();
        Host.Tap(Part(window, "Content/Close"));
        Assert.Equal([WindowSound.Click], Played);
        Advance(0.6);
        Assert.True(window.IsDestroyed);
        Assert.False(Manager.ContainsWindow(window));
    }
}
