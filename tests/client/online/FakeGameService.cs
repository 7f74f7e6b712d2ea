/*
 * Stands in for the platform's game service: requests are only recorded, and a sign-in gets no
 * answer until the test calls Report.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>A game service whose status reports come when the test sends them.</summary>
public sealed class FakeGameService : IGameService
{
    public event Action<GameServiceStatus, GamePlayer?, GameServiceError?>? AuthStatusChanged;

    public bool IsAuthenticated { get; set; }

    public GamePlayer? LocalPlayer { get; set; }

    public int SignInRequests { get; private set; }

    public List<(string Id, LeaderboardScope Scope)> Leaderboards { get; } = [];

    public void RequestSignIn() => SignInRequests++;

    public void ShowLeaderboard(string leaderboardId, LeaderboardScope scope) => Leaderboards.Add((leaderboardId, scope));

    /// <summary>
    /// Sets both properties before raising the event, so a handler that reads them sees the new
    /// state. Any status but Authenticated also clears the player.
    /// </summary>
    public void Report(GameServiceStatus status, GameServiceError? error = null)
    {
        IsAuthenticated = status == GameServiceStatus.Authenticated;
        LocalPlayer = IsAuthenticated ? new GamePlayer("p-1", "Tester") : null;
        AuthStatusChanged?.Invoke(status, LocalPlayer, error);
    }
}
