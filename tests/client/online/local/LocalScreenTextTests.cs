/*
 * Opens the ad, banner, consent, leaderboard and toast screens together in one language, then
 * checks all labels under their shared camera for missing translations and for the size they are
 * finally printed at.
 */
using GlowTrail.Client.Online.Local;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online.Local;

public sealed class LocalScreenTextTests : OnlineTest
{
    public static TheoryData<string> Languages() => ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish"];

    /// <summary>Every text of every stand-in's screen is translated and stays at least 20 units high after it shrank to fit.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_translated_and_readable(string language)
    {
        Assert.True(Localization.SetLanguage(language));
        // Cleared before the screens open, so that a term missing at the end was asked for by them
        // in this language.
        Localization.ClearMissing();
        var profile = LocalGameService.Profile();
        HouseAdScreen.Open(rewarded: true);
        BannerAdStrip.Open();
        ConsentDialog.Open(_ => { });
        LeaderboardScreen.Open(profile, LeaderboardScope.AllTime);
        SignedInToast.Open(profile);
        Advance(0.5);
        Picture("stand-ins-" + LanguageCodes.Of(language));

        Assert.Empty(Localization.MissingTerms);
        var camera = LocalScreens.CameraNode(Scene);
        var labels = camera.GetComponentsInChildren<Label>();
        // Without this, screens that failed to open would leave the loop nothing to check and the
        // test would pass.
        Assert.True(labels.Count > 20);
        foreach (var label in labels)
        {
            // Empty and hidden labels print nothing, so their size does not matter.
            if (label.Text.Length == 0 || !label.Node.ActiveInHierarchy)
                continue;
            Assert.True(label.PrintedFontSize >= 19.95f, $"\"{label.Text}\" ({label.Node.PathName}) prints at {label.PrintedFontSize:0.0}");
        }
    }
}
