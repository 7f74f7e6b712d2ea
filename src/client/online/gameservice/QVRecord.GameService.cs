using GlowTrail.Client.Online;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Sign-in to the platform's game service, for a stable player id, the cloud backup and the
/// leaderboard. One sign-in waits at a time: a second request replaces the first one's callback.
/// </summary>
public static partial class QVRecord
{
    public const string UserTypeKey = "isUserType";

    /// <summary>The game's leaderboard.</summary>
    public const string m_leaderboardName = "Ranking";

    private static Action<bool, string>? s_onLoginCallback;
    private static IGameService? s_gameService;

    /// <summary>The sign-in waiting for the service's next status report.</summary>
    public static Action<bool, string>? mOnLoginCallback => s_onLoginCallback;

    /// <summary>Stores whether the last sign-in report was signed in; nothing in the game reads it.</summary>
    public static bool isUserType
    {
        set => Preferences.SetInt(UserTypeKey, value ? 1 : 0);
    }

    public static bool IsAuthenticated => OnlineServices.GameService.IsAuthenticated;

    /// <summary>The game-service player id when signed in and not empty, else the device's identifier.</summary>
    public static string userId
    {
        get
        {
            var service = OnlineServices.GameService;
            if (service.IsAuthenticated && service.LocalPlayer is { Id.Length: > 0 } player)
                return player.Id;
            return Platform.HasOS ? Platform.OS.DeviceUniqueId : "";
        }
    }

    /// <summary>Hooks the service's sign-in reports; once, before any sign-in is asked for.</summary>
    public static void _GameServiceInit()
    {
        var service = OnlineServices.GameService;
        if (s_gameService == service)
            return;
        if (s_gameService != null)
            s_gameService.AuthStatusChanged -= GameServices_OnAuthStatusChange;
        s_gameService = service;
        service.AuthStatusChanged += GameServices_OnAuthStatusChange;
    }

    /// <summary>Signs in, or answers (true, "") at once when already signed in.</summary>
    public static void LoginGameService(Action<bool, string>? callback)
    {
        _GameServiceInit();
        if (IsAuthenticated)
        {
            isUserType = true;
            callback?.Invoke(true, "");
            return;
        }
        s_onLoginCallback = callback;
        OnlineServices.GameService.RequestSignIn();
    }

    public static void GameServices_OnAuthStatusChange(GameServiceStatus status, GamePlayer? player, GameServiceError? error)
    {
        if (error != null)
        {
            Logger.Error("Failed login with error : " + error);
        }
        else
        {
            Logger.Info("Received auth status change event");
            Logger.Info("Auth status: " + EnumHelper.FastToString(status));
            if (status == GameServiceStatus.Authenticated)
                Logger.Info("Local player: " + player);
        }
        if (status == GameServiceStatus.Authenticated)
            CallLoginCallback(true, "");
        else
            CallLoginCallback(false, error?.Description ?? "");
    }

    public static void CallLoginCallback(bool success, string message)
    {
        isUserType = success;
        var callback = s_onLoginCallback;
        s_onLoginCallback = null;
        callback?.Invoke(success, message);
    }

    /// <summary>The service's own screen of the game's leaderboard, all time.</summary>
    public static void ShowLeaderboardUI() => ShowLeaderboardUI(m_leaderboardName);

    public static void ShowLeaderboardUI(string leaderboardName) =>
        OnlineServices.GameService.ShowLeaderboard(leaderboardName, LeaderboardScope.AllTime);

    private static void ResetGameService()
    {
        if (s_gameService != null)
            s_gameService.AuthStatusChanged -= GameServices_OnAuthStatusChange;
        s_gameService = null;
        s_onLoginCallback = null;
    }
}
