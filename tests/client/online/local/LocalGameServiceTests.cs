/*
 * Exercises the local game service through QVRecord: signing in with a stored profile, the toast
 * that follows, and the leaderboard screen. Results arrive a frame after the request, so the tests
 * step a frame before they look.
 */
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Local;

public sealed class LocalGameServiceTests : OnlineTest
{
    private static LeaderboardScreen? Board => Scene.Current!.Root.GetComponentInChildren<LeaderboardScreen>();

    [Fact]
    public void Signing_in_makes_a_random_128_bit_profile_once_and_keeps_it()
    {
        var heard = new List<bool>();
        QVRecord.LoginGameService((ok, _) => heard.Add(ok));
        // The callback must not run inside the call itself.
        Assert.Empty(heard);
        Frame();
        Assert.Equal([true], heard);
        Assert.True(QVRecord.IsAuthenticated);
        var id = QVRecord.userId;
        // Thirty-two hexadecimal digits of four bits each make the 128 bits.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotNull(Scene.Root.GetComponentInChildren<SignedInToast>());
        Advance(0.5);
        Picture("signed-in-toast");
        Advance(SignedInToast.ShowSeconds);
        Assert.Null(Scene.Root.GetComponentInChildren<SignedInToast>());

        // A fresh service acts as the next run and has to find the stored id, not make another.
        // Its name takes the first four digits, so an id starting 1a2b gives "Producer 1A2B".
        var another = new LocalGameService();
        another.RequestSignIn();
        Frame();
        Assert.Equal(id, another.LocalPlayer!.Id);
        Assert.Equal("Producer " + id[..4].ToUpperInvariant(), another.LocalPlayer.Name);
    }

    [Fact]
    public void The_leaderboard_shows_the_players_profile_and_an_honest_empty_board_until_closed()
    {
        QVRecord.LoginGameService(null);
        Advance(SignedInToast.ShowSeconds + 0.1);
        QVRecord.ShowLeaderboardUI();
        // Asking twice must still leave one screen, which Assert.Single checks below.
        QVRecord.ShowLeaderboardUI();
        Frame();
        Picture("leaderboard");
        var board = Assert.Single(Scene.Root.GetComponentsInChildren<LeaderboardScreen>());
        Assert.Equal(((LocalGameService)Platform.GameService).LocalPlayer!.Name, board.nameLabel.Text);
        Assert.Equal("All time", board.scopeLabel.Text);
        Assert.Equal("No scores yet", board.Node.FindDeep("Empty")!.GetComponent<Label>()!.Text);
        Tap(board.Node.FindDeep("Close")!);
        Assert.Null(Board);
    }

    [Fact]
    public void The_back_key_closes_the_leaderboard_before_the_windows_below_hear_it()
    {
        ClientTemplates.RegisterAll();
        var windows = UIManager.Instance!;
        // Opened before the leaderboard, so the popup is the window below that must not hear the
        // first Back.
        windows.SpawnUIScreen(UIManager.UIWindowType.YesNoPopup, true, [false]);
        QVRecord.ShowLeaderboardUI();
        Host.Key(Key.Back);
        Assert.Null(Board);
        Assert.Single(windows.WindowStack);

        Host.Key(Key.Back);
        // With the board gone the same key reaches the windows, where it opens a second one on top
        // of the popup.
        Assert.Equal(2, windows.WindowStack.Count);
    }
}
