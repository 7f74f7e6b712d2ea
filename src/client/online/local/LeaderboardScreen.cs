using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The local game service's leaderboard: the player's own profile and their entries. The game
/// posts no scores, so the board says plainly that it is empty rather than showing anyone made up.
/// </summary>
public sealed partial class LeaderboardScreen : Component, ILocalBackKey
{
    public LocalizedLabel scopeLabel = null!;
    public LocalizedLabel stateLabel = null!;
    public Label nameLabel = null!;
    public LocalizedLabel idLabel = null!;

    /// <summary>Puts the board over the game; null without a scene.</summary>
    public static LeaderboardScreen? Open(GamePlayer? player, LeaderboardScope scope)
    {
        var screen = LocalScreens.Show(TemplatePath)?.GetComponent<LeaderboardScreen>();
        screen?.Show(player, scope);
        return screen;
    }

    private void Show(GamePlayer? player, LeaderboardScope scope)
    {
        scopeLabel.Term = scope switch
        {
            LeaderboardScope.Today => "Online_Leaderboard_Today",
            LeaderboardScope.Week => "Online_Leaderboard_Week",
            _ => "Online_Leaderboard_AllTime",
        };
        stateLabel.Node.SetActive(player == null);
        nameLabel.Text = player?.Name ?? "";
        if (player == null)
            idLabel.Term = "";
        else
            idLabel.SetTerm("Online_Profile_Id", player.Id);
    }

    public bool OnBackKey()
    {
        LocalScreens.Click();
        OnClickClose();
        return true;
    }

    public void OnClickClose()
    {
        if (!Node.IsDestroyed)
            Node.Destroy(Node);
    }
}
