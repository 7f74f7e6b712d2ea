using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The ranking button: the leaderboard when signed in to the game service, else the sign-in.</summary>
public sealed class RankingBtn : Component
{
    public const string GoogleIcon = "icon_ranking_google";
    public const string IosIcon = "icon_ranking_ios";

    public Sprite? rankIcon;

    protected override void Start() => ShowIcon(rankIcon);

    /// <summary>The platform's ranking picture at its own size.</summary>
    public static void ShowIcon(Sprite? icon)
    {
        if (icon == null)
            return;
        icon.SpriteName = OperatingSystem.IsIOS() ? IosIcon : GoogleIcon;
        icon.SnapToFrame();
    }

    public void OnClickBtn()
    {
        WindowSound.Play("btn_main");
        if (QVRecord.IsAuthenticated)
            QVRecord.ShowLeaderboardUI();
        else
            QVRecord.LoginGameService(null);
    }
}
