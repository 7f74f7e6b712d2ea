/*
 * Checks that GameSettings.Parse reads JSON text and lets environment values override it. The
 * environment comes in as a lookup function, so no real variable is touched, and null from it
 * leaves the JSON value standing.
 */
namespace GlowTrail.Client.Tests;

public sealed class GameSettingsTests
{
    private const string Text = """{"cipherPassword":"p","serverAddress":"http://a","developerMenu":false,"gameId":"glowTrail"}""";

    [Fact]
    public void Environment_overrides_the_server_and_the_developer_menu()
    {
        var plain = GameSettings.Parse(Text, _ => null);
        Assert.Equal("http://a", plain.ServerAddress);
        Assert.False(plain.DeveloperMenu);
        Assert.Equal("glowTrail", plain.GameId);

        var env = new Dictionary<string, string> { ["GLOWTRAIL_SERVER"] = " http://b ", ["GLOWTRAIL_DEVELOPER_MENU"] = "1" };
        var over = GameSettings.Parse(Text, env.GetValueOrDefault);
        // The spaces around the address in the variable are trimmed.
        Assert.Equal("http://b", over.ServerAddress);
        Assert.True(over.DeveloperMenu);
        Assert.False(GameSettings.Parse(Text, n => n == "GLOWTRAIL_DEVELOPER_MENU" ? "off" : null).DeveloperMenu);
    }
}
