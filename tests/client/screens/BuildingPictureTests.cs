/*
 * Takes pictures of the building screen with a new save and with a late one at four scroll
 * heights; beyond that, only the new save's test asserts anything, namely that floor 1's figures
 * are active.
 */
namespace GlowTrail.Client.Tests.Screens;

public sealed class BuildingPictureTests : BuildingScreenTest
{
    [Fact]
    public void A_new_player_sees_the_street_the_lobby_and_the_first_floor()
    {
        StartGame();
        Picture("building-new");
        Assert.True(Figures(1).visableObj!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-900)]
    [InlineData(-1700)]
    [InlineData(-3400)]
    public void A_late_save_at_several_heights(float y)
    {
        StartGame(Saves.Late);
        Screen.SetTarget(y);
        // Lets the view ease to the target before the picture.
        Host.Advance(3);
        Picture("building-late" + y.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
