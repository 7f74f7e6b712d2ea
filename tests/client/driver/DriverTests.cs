/*
 * Checks that a driven game keeps its preferences across a restart: Entry runs at each start and
 * counts up "runs", while the QuitStamp it plants writes "quit" only when the application quits.
 */
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

public sealed class DriverTests
{
    private sealed class QuitStamp : Component
    {
        protected override void OnApplicationQuit() => Preferences.SetString("quit", "clean");
    }

    private static void Entry(Scene scene)
    {
        scene.Add(new Node("stamp")).AddComponent<QuitStamp>();
        Preferences.SetInt("runs", Preferences.GetInt("runs") + 1);
    }

    [Fact]
    public void A_restart_finds_what_the_last_run_saved_in_its_data_folder_quit_hooks_included()
    {
        using var game = Driver.Driver.Start(Entry);
        game.Advance(1);
        Assert.Equal(1, Preferences.GetInt("runs"));
        Assert.False(Preferences.HasKey("quit"));

        // Restart quits the first run before starting the second, so the hook's write is there to
        // be read.
        game.Restart(secondsAway: 3600);

        Assert.Equal(2, Preferences.GetInt("runs"));
        Assert.Equal("clean", Preferences.GetString("quit"));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "save.db")));
    }
}
