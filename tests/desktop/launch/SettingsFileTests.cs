namespace GlowTrail.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static Func<string, string?> Env(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;

    private string Write(string json)
    {
        var path = _folder.File(SettingsFile.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_build_settings_travel_with_the_executable()
    {
        var settings = SettingsFile.Load(Path.Combine(AppContext.BaseDirectory, SettingsFile.FileName), Env());
        Assert.Equal(16, settings.Text("cipherPassword").Length);
        Assert.Equal(19, settings.Text("cipherSalt").Length);
        Assert.True(settings.Has("developerMenu"));
    }

    [Theory]
    [InlineData(null, null, "https://game.example", "false")]
    [InlineData("https://other.example:8443/", null, "https://other.example:8443", "false")]
    [InlineData("http://127.0.0.1:5080", "1", "http://127.0.0.1:5080", "true")]
    [InlineData(null, "TRUE", "https://game.example", "true")]
    [InlineData(null, "off", "https://game.example", "false")]
    public void The_environment_overrides_the_server_and_the_developer_menu(string? server, string? menu, string address, string developer)
    {
        var path = Write("""{ "serverAddress": "https://game.example/", "developerMenu": false, "partnerCampaignKey": "10427", "retries": 3 }""");
        var env = Env((SettingsFile.ServerVariable, server!), (SettingsFile.DeveloperMenuVariable, menu!));
        var settings = SettingsFile.Load(path, env);
        Assert.Equal(address, settings.Text(SettingsFile.ServerAddress));
        Assert.Equal(developer, settings.Text(SettingsFile.DeveloperMenu));
        Assert.Equal("10427", settings.Text("partnerCampaignKey"));
        Assert.Equal(3, settings.Integer("retries"));
    }

    [Theory]
    [InlineData("""{ "serverAddress": "game.example" }""", null, null, "not a web address")]
    [InlineData("""{ "serverAddress": "" }""", "ftp://x.example", null, "not a web address")]
    [InlineData("""{ "developerMenu": false }""", null, "maybe", "GLOWTRAIL_DEVELOPER_MENU")]
    [InlineData("{ \"serverAddress\": \n  \"x\" ,, }", null, null, "line 2")]
    [InlineData("""[1, 2]""", null, null, "one JSON object")]
    [InlineData("""{ "ids": [1, 2] }""", null, null, "\"ids\"")]
    public void Wrong_settings_stop_the_start_with_a_message_that_says_what(string json, string? server, string? menu, string said)
    {
        var path = Write(json);
        var env = Env((SettingsFile.ServerVariable, server!), (SettingsFile.DeveloperMenuVariable, menu!));
        var e = Assert.Throws<SettingsException>(() => SettingsFile.Load(path, env));
        Assert.Contains(said, e.Message);
    }

    [Fact]
    public void Missing_settings_name_the_file()
    {
        var path = _folder.File("nowhere.json");
        var e = Assert.Throws<SettingsException>(() => SettingsFile.Load(path, Env()));
        Assert.Contains(path, e.Message);
    }
}
