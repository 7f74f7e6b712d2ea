namespace GlowTrail.Engine;

/// <summary>The platform's game service: sign-in with a stable player id, and its own leaderboard screen.</summary>
public interface IGameService
{
    /// <summary>Raised on the main loop at every sign-in status report, with the player when signed in and the error when one occurred.</summary>
    event Action<GameServiceStatus, GamePlayer?, GameServiceError?>? AuthStatusChanged;

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player, or null.</summary>
    GamePlayer? LocalPlayer { get; }

    /// <summary>Starts a sign-in; the outcome comes as a status report.</summary>
    void RequestSignIn();

    /// <summary>Shows the service's own screen of a leaderboard.</summary>
    void ShowLeaderboard(string leaderboardId, LeaderboardScope scope);
}
