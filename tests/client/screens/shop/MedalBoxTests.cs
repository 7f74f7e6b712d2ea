/*
 * Plays the medal box on a running building screen with a chosen number of medals. A test starts
 * the game, sets the balance, and runs a frame so that the box shows it before anything is read or
 * tapped. The box costs 10 medals, and both its look and the result of a tap depend on whether the
 * balance covers that.
 */
using GlowTrail.Client.UI;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Shop;

/// <summary>The medal box on the building screen: its gauge against the box's price, and opening it.</summary>
public sealed class MedalBoxTests : BuildingScreenTest
{
    private static MedalUI Box => Screen.Node.FindDeep("Medal")!.GetComponent<MedalUI>()!;

    /// <summary>
    /// Spends the whole balance before adding, so the result is exactly the given number whatever
    /// the game started with.
    /// </summary>
    private static void SetMedals(long medals)
    {
        QVRecord.wealth.SpendWealth(QVWealth.WealthType.medal, QVRecord.wealth.GetWealth(QVWealth.WealthType.medal));
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.medal, medals, true);
    }

    /// <summary>
    /// With 3 medals the gauge stands at 3 / 10 = 0.3. With 12 the ratio would be 1.2, so the gauge
    /// stops at 1 while the text still shows the full count.
    /// </summary>
    [Theory]
    [InlineData(3, "3/10", 0.3f, false)]
    [InlineData(12, "12/10", 1f, true)]
    public void The_gauge_counts_the_medals_against_the_price_and_the_box_glows_once_they_open_it(long medals, string text, float fill, bool ready)
    {
        StartGame();
        SetMedals(medals);
        Host.Frame();
        var box = Box;
        Assert.Equal(text, box.label!.Text);
        Assert.Equal(fill, box.slider!.Value, 3);
        Assert.Equal(ready ? MedalUI.On : MedalUI.Off, box.medal!.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(ready ? KitLook.YellowButton : KitLook.GreyButton, box.btnSprite!.SpriteName);
        Assert.Equal(ready ? UIManager.textColor_yellowBtn : UIManager.textColor_gray, box.btnLabel!.Color);
    }

    [Fact]
    public void Opening_the_box_spends_its_price_shows_what_fell_out_and_shuts_it_again()
    {
        StartGame();
        SetMedals(12);
        Host.Frame();
        Host.Tap(Screen.Node.FindDeep("Medal")!);
        // The price is taken on the tap itself, before the opening animation or the result popup:
        // 12 - 10 = 2.
        Assert.Equal(2, QVRecord.wealth.GetWealth(QVWealth.WealthType.medal));
        var box = Box;
        Assert.Equal(MedalUI.Open, box.medal!.AnimationState.GetCurrent(0)!.AnimationName);
        Host.Advance(0.6);
        Assert.Equal("DropResultPopup", UIManager.Instance!.PeekWindow()!.Name);
        Picture("medal-box-opened");
        Host.Advance(1);
        // The 2 medals left don't cover another box, so it returns to its off state rather than
        // glowing again.
        Assert.Equal(MedalUI.Off, box.medal.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal("2/10", box.label!.Text);

        // Short of the price: the failure and the warning, and nothing spent.
        UIManager.Instance.CloseWindow(UIManager.Instance.PeekWindow());
        // Lets the result popup finish closing, so that the next tap reaches the box beneath it.
        Host.Advance(0.6);
        Host.Tap(Screen.Node.FindDeep("Medal")!);
        Assert.Equal(2, QVRecord.wealth.GetWealth(QVWealth.WealthType.medal));
        Assert.Equal("WarningMessagePopup", UIManager.Instance.PeekWindow()!.Name);
    }
}
