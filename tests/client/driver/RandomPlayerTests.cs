using GlowTrail.Driver;

namespace GlowTrail.Client.Tests;

/// <summary>
/// A few thousand inputs of a player who does anything, from a new save and from a late one, on a
/// fixed seed: no error logged, nothing thrown, no balance below zero, and the building screen
/// always reachable again. A fault names its seed and input, to be replayed with the bench.
/// </summary>
public sealed class RandomPlayerTests
{
    private const int Seed = 20261229;

    private const int Inputs = 4000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_random_player_finds_no_fault(bool lateSave)
    {
        using var player = new RandomPlayer(Seed, lateSave);
        player.Play(Inputs);
        player.CheckHome();
        Assert.True(player.FaultCount == 0, string.Join("\n\n", player.Faults));
        Assert.Equal(Inputs, player.Inputs);
    }
}
