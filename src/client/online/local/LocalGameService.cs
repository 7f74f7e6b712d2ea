using System.Security.Cryptography;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The game service of a build without a platform service: a profile on this device, whose random
/// 128-bit id is made at the first sign-in and kept. Its leaderboard holds no one but the player,
/// and the game posts no scores, so it shows the profile and an honest empty board.
/// </summary>
public sealed class LocalGameService : IGameService
{
    public const string PlayerIdKey = "LocalGameService_PlayerId";

    /// <summary>The hex digits of the id shown in the profile's name.</summary>
    public const int ShortIdLength = 4;

    public event Action<GameServiceStatus, GamePlayer?, GameServiceError?>? AuthStatusChanged;

    public bool IsAuthenticated { get; private set; }

    public GamePlayer? LocalPlayer { get; private set; }

    /// <summary>The leaderboard screen while it is up.</summary>
    public LeaderboardScreen? Leaderboard { get; private set; }

    /// <summary>The profile of this device, made with its id on first use.</summary>
    public static GamePlayer Profile()
    {
        var id = Preferences.GetString(PlayerIdKey);
        if (id.Length != 32)
        {
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Preferences.SetString(PlayerIdKey, id);
        }
        return new GamePlayer(id, Localization.Format("Online_Profile_Name", id[..ShortIdLength].ToUpperInvariant()));
    }

    public void RequestSignIn() => LocalScreens.Later(() =>
    {
        var player = Profile();
        IsAuthenticated = true;
        LocalPlayer = player;
        SignedInToast.Open(player);
        AuthStatusChanged?.Invoke(GameServiceStatus.Authenticated, player, null);
    });

    public void ShowLeaderboard(string leaderboardId, LeaderboardScope scope)
    {
        if (Leaderboard != null && !Leaderboard.IsDestroyed)
            return;
        Leaderboard = LeaderboardScreen.Open(LocalPlayer, scope);
    }
}
