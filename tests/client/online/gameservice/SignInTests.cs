/*
 * Checks how QVRecord turns reports from the platform's game service into a stored user type, a
 * user id and an answer to the waiting sign-in. The tests call LoginGameService and then let the
 * fake report a status, or report first to act as a player already signed in. _heard collects the
 * answers, so its length shows how often a callback ran.
 */
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.GameService;

public sealed class SignInTests : OnlineTest
{
    private readonly FakeGameService _service = new();
    private readonly List<(bool, string)> _heard = [];

    public SignInTests()
    {
        Platform.GameService = _service;
        // Comes after the fake is set, so that QVRecord starts with the service whose reports the
        // tests raise.
        QVRecord._GameServiceInit();
    }

    /// <summary>
    /// Reads -1 when nothing has been stored, which keeps that case apart from 0, not signed in,
    /// and 1, signed in.
    /// </summary>
    private static int UserType => Preferences.GetInt(QVRecord.UserTypeKey, -1);

    [Fact]
    public void A_player_already_signed_in_is_answered_inside_the_call()
    {
        _service.Report(GameServiceStatus.Authenticated);
        QVRecord.LoginGameService((ok, message) => _heard.Add((ok, message)));
        Assert.Equal([(true, "")], _heard);
        Assert.Equal(0, _service.SignInRequests);
        Assert.Equal(1, UserType);
        Assert.Equal("p-1", QVRecord.userId);
    }

    [Fact]
    public void Of_two_sign_ins_before_the_answer_only_the_second_is_answered_once()
    {
        QVRecord.LoginGameService((ok, _) => _heard.Add((ok, "first")));
        QVRecord.LoginGameService((ok, _) => _heard.Add((ok, "second")));
        _service.Report(GameServiceStatus.Authenticated);
        // The first report has used up the pending callback, so the repeat must not answer again.
        // Both calls reached the service, but the second callback replaced the first.
        _service.Report(GameServiceStatus.Authenticated);
        Assert.Equal([(true, "second")], _heard);
        Assert.Equal(2, _service.SignInRequests);
    }

    [Fact]
    public void A_failed_sign_in_hands_the_services_words_over_and_leaves_the_device_id()
    {
        QVRecord.LoginGameService((ok, message) => _heard.Add((ok, message)));
        _service.Report(GameServiceStatus.NotAuthenticated, new GameServiceError("The player cancelled."));
        Assert.Equal([(false, "The player cancelled.")], _heard);
        Assert.Equal(0, UserType);
        Assert.Equal(OS.DeviceUniqueId, QVRecord.userId);
        Assert.Equal(["Failed login with error : The player cancelled."], Errors);
        // A logged error fails the test in the base class, so the expected one is removed once it
        // has been checked.
        Errors.Clear();
    }

    [Fact]
    public void A_report_with_nothing_pending_only_rewrites_the_user_type()
    {
        _service.Report(GameServiceStatus.Authenticated);
        Assert.Equal(1, UserType);
        _service.Report(GameServiceStatus.NotAuthenticated);
        Assert.Equal(0, UserType);
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_leaderboard_asked_for_is_the_games_own_all_time()
    {
        QVRecord.ShowLeaderboardUI();
        Assert.Equal([("Ranking", LeaderboardScope.AllTime)], _service.Leaderboards);
    }
}
