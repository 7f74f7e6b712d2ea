/*
 * Opens the collection book from the building screen's main menu, by its toggle and then its
 * entry, with time after each tap for things to open, and checks that it starts on the trainers.
 */
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Collection;

public sealed class CollectionMenuTests : BuildingScreenTest
{
    [Fact]
    public void The_building_screens_menu_opens_the_book_on_its_trainers()
    {
        StartGame();
        var menu = Screen.Node.FindDeep("MainMenu")!;
        Host.Tap(menu.Find("Toggle")!);
        Host.Advance(0.5);
        Host.Tap(menu.FindDeep("Collection")!);
        Host.Advance(0.6);
        var book = UIManager.Instance!.FindWindow(UIManager.UIWindowType.CollectionPopup)!.GetComponent<CollectPopup>()!;
        Assert.Equal(CollectPopup.TapType.TrainerList, book.currentTap);
    }
}
