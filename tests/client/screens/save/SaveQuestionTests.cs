/*
 * Drives SaveQuestion through the real popups on a save whose wealth entry is unreadable. The
 * constructor leaves the preferences damaged and the records in memory unloaded, so a test begins
 * where a game start would. Start then runs the load, Question waits for the popup, and Answer
 * taps one of its buttons. The callback passed to LoadOrAsk only counts, so _loaded tells whether
 * and how often the game was let through.
 */
using GlowTrail.Client.Screens;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Save;

/// <summary>The question a damaged save asks at game start, answered by tapping its buttons.</summary>
public sealed class SaveQuestionTests : KitTest
{
    private const long SavedGold = 777_000;
    private const string DamagedWealth = "#not an entry#";

    private readonly TestOperatingSystem _os = new();
    private int _loaded;

    public SaveQuestionTests()
    {
        Platform.OS = _os;
        Timef.Clock = Host.Clock;
        Timef.timestamp = Timef.timestamp;
        // A game that saved progress and loaded it once more, which kept the copy; then its wallet is damaged.
        QVRecord.Init();
        QVRecord.LoadData();
        // The starting gold is subtracted so that the balance ends at exactly SavedGold. That
        // differs from a new game's gold, so the balance alone tells which save was loaded.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, SavedGold - QVWealth.StartGold, true);
        QVRecord.SaveData();
        // Creating fresh data first means the load that follows has to read the saved entries.
        // That load must succeed before the entry is damaged, because it is what keeps the good
        // copy.
        QVRecord._CreateData();
        Assert.True(QVRecord.LoadData());
        Preferences.SetString(QVWealth.Key, DamagedWealth);
        Host.Frame();
        QVRecord._CreateData();
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// Half a second lets the popup open before it is read or tapped. The top window is looked up
    /// on each call, so the result is the question showing now, not an earlier one.
    /// </summary>
    private Node Question()
    {
        Advance(0.5);
        var top = Manager.PeekWindow();
        Assert.NotNull(top?.GetComponent<YesNoPopup>());
        return top!;
    }

    private void Start() => SaveQuestion.LoadOrAsk(() => _loaded++);

    private void Answer(string button) => Host.Tap(Part(Question(), $"Content/{button}"));

    [Fact]
    public void Going_back_to_the_last_good_save_loads_it_and_the_game_goes_on()
    {
        Start();
        var question = Question();
        Assert.Equal(["Your save can't be read", "Go back", "Other choices"],
            [TextOf(question, "Content/TitleBand/Title"), TextOf(question, "Content/Yes/Label"), TextOf(question, "Content/No/Label")]);
        Assert.StartsWith("Part of your save could not be read.", TextOf(question, "Content/Desc"));
        Assert.Equal(0, _loaded);
        Picture("save-damaged");

        Answer("Yes");
        Advance(0.5);
        Assert.Equal(1, _loaded);
        Assert.True(QVRecord.Loaded);
        Assert.Equal(SavedGold, Gold);
        Assert.Null(Manager.PeekWindow()?.GetComponent<YesNoPopup>());
    }

    [Fact]
    public void A_new_game_keeps_the_damaged_entry_aside()
    {
        Start();
        Answer("No");
        Assert.Equal("New game", TextOf(Question(), "Content/Yes/Label"));
        Picture("save-damaged-new-game");
        Answer("Yes");
        Advance(0.5);

        Assert.Equal(1, _loaded);
        Assert.Equal(QVWealth.StartGold, Gold);
        Assert.Contains(Preferences.Keys, k => k.StartsWith(QVRecord.DamagedPrefix) && Preferences.GetString(k) == DamagedWealth);
    }

    [Fact]
    public void Quitting_leaves_the_save_as_it_is_and_the_back_key_asks_again()
    {
        Start();
        var first = Question();
        Host.Key(Key.Back);
        var again = Question();
        Assert.NotSame(first, again);
        Assert.False(Manager.ContainsWindow(first));
        Assert.Equal("Go back", TextOf(again, "Content/Yes/Label"));

        // The first No moves on to the new game question, and the second one, tapped on that
        // question, quits. The load callback must not have run by then.
        Answer("No");
        Answer("No");
        Advance(0.5);
        Assert.Equal((1, 0), (_os.QuitRequests, _loaded));
        Assert.False(QVRecord.Loaded);
        // With nothing loaded, a save must write nothing over the wallet entry. Otherwise quitting
        // would destroy the data the player chose to leave alone.
        QVRecord.SaveData();
        Assert.Equal(DamagedWealth, Preferences.GetString(QVWealth.Key));
    }

    [Fact]
    public void Without_a_copy_the_question_is_a_new_game_or_quitting()
    {
        // ToList takes the matching keys before the first deletion, so the loop doesn't enumerate
        // the keys while they change.
        foreach (var key in Preferences.Keys.Where(k => k.StartsWith(QVRecord.LastGoodPrefix)).ToList())
            Preferences.DeleteKey(key);
        Start();
        var question = Question();
        Assert.StartsWith("Your save could not be read, and there is no earlier copy", TextOf(question, "Content/Desc"));
        Assert.Equal(["New game", "Quit"], [TextOf(question, "Content/Yes/Label"), TextOf(question, "Content/No/Label")]);
    }
}
