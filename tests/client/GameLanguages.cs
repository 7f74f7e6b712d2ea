namespace GlowTrail.Client.Tests;

/// <summary>The game's six languages by the names the localisation knows them by, for tests run in each.</summary>
public static class GameLanguages
{
    public static TheoryData<string> All =>
        ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish"];
}
