/*
 * Checks the settings and developer popups by tapping their buttons and comparing the labels,
 * sprites and records that result. The constructor loads the records first, since the toggles and
 * the wallet live there. The mail test needs no window and calls the escaping directly.
 */
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Settings;

/// <summary>The settings popup's language choice and toggles, the support mail's address and the developer popup.</summary>
public sealed class SettingsTests : KitTest
{
    public SettingsTests()
    {
        QVRecord.Init();
        Assert.True(QVRecord.LoadData());
    }

    [Fact]
    public void Choosing_a_language_switches_it_relabels_the_settings_and_closes_the_choice()
    {
        var settings = Spawn(Type.SettingPopup);
        Advance(0.6);
        Assert.Equal("English", TextOf(settings, "Content/Language/Current"));
        Host.Tap(Part(settings, "Content/Language/Change"));
        Advance(0.6);
        var choice = Manager.PeekWindow()!;
        Assert.NotNull(choice.GetComponent<LangPopup>());
        Host.Tap(Part(choice, "Content/Languages/Spanish"));
        Advance(0.6);
        Assert.Equal("Spanish", Localization.CurrentLanguage);
        // The settings popup was open underneath during the change, so its label must be refreshed
        // in place. Finding the same node on top again shows that the choice closed itself.
        Assert.Equal("Español", TextOf(settings, "Content/Language/Current"));
        Assert.Same(settings, Manager.PeekWindow());
    }

    [Fact]
    public void A_toggle_flips_its_setting_and_its_picture()
    {
        var settings = Spawn(Type.SettingPopup);
        Advance(0.6);
        var push = Part(settings, "Content/Toggles/PUSH");
        // Confirms that the setting starts on, so the off state found after the tap is the tap's
        // doing.
        Assert.True(QVRecord.IsPushOn);
        Host.Tap(Part(push, "Toggle"));
        Advance(0.2);
        Assert.False(QVRecord.IsPushOn);
        Assert.Equal(GameSettingBtn.OffSprite, Part(push, "Toggle").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("PUSH", TextOf(push, "Title"));
    }

    [Fact]
    public void The_lone_copy_button_of_the_player_id_reads_as_pressable()
    {
        var settings = Spawn(Type.SettingPopup);
        var face = Part(settings, "Content/PlayerId/Copy").GetComponent<Sprite>()!.SpriteName;
        Assert.DoesNotContain(face, (string[])[KitLook.GreyButton, KitLook.DisabledButton]);
    }

    /// <summary>
    /// Form encoding would write a space as "+", which a mail program may show literally. Here a
    /// space becomes %20 and a real plus becomes %2B, so the two stay distinct, and a line break
    /// becomes %0A.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2Bc")]
    [InlineData("Device Model : x\n", "Device%20Model%20%3A%20x%0A")]
    public void The_support_mail_escapes_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, ServiceMenu.EscapeURL(text));

    [Fact]
    public void The_developer_gold_button_leaves_a_full_wallet_full()
    {
        // This brings the gold to within 10 of the largest long, or to that limit. A plain
        // addition of more than the remaining room would wrap to a negative balance, so the
        // button's gain has to stop at the limit.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, long.MaxValue - 10, true);
        var debug = Spawn(Type.DebugPopup);
        Advance(0.6);
        Host.Tap(Part(debug, "Content/AddGold"));
        Advance(0.2);
        Assert.Equal(long.MaxValue, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
    }
}
