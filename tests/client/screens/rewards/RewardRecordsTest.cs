using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Rewards;

/// <summary>
/// The bonus popups on a new player's records, with the rewarded ad in the test's hand: each ad
/// waits in <see cref="Ads"/> until the test answers it with a result code.
/// </summary>
public abstract class RewardRecordsTest : KitTest
{
    protected RewardRecordsTest()
    {
        Platform.OS = new TestOperatingSystem { IsNetworkReachable = true };
        NewPlayer();
        EconomyLinks.ShowRewardAD = done => Ads.Enqueue(done);
    }

    protected Queue<Action<bool, int>> Ads { get; } = new();

    /// <summary>Answers the oldest ad: code 0 pays, 1 to 3 are failures, -1 busy.</summary>
    protected void AnswerAd(int code)
    {
        Ads.Dequeue()(code == 0, code);
        Host.Frame();
    }

    protected static long Wealth(QVWealth.WealthType type) => QVRecord.wealth.GetWealth(type);

    /// <summary>The JSON a record last saved under its key.</summary>
    protected static string Saved(string key) =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(key)));

    protected string Top => Manager.PeekWindow()!.Name;

    protected string WarningText => TextOf(Manager.PeekWindow()!, "Content/Line/Message");

    public static TheoryData<int, string?> AdFailures => new()
    {
        { 1, "The video isn't ready yet. Please try again in a moment." },
        { 2, "The video could not be played." },
        { 3, "You're offline. Check your connection and try again." },
        { -1, null },
    };
}
