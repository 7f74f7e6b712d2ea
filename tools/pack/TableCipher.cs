using System.Text.Json;

namespace GlowTrail.Tools.Pack;

/// <summary>The seal for data tables, made from the build's cipher settings.</summary>
public static class TableCipher
{
    public static PackOptions From(string settingsFile, PackOptions options)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(settingsFile));
        var password = doc.RootElement.GetProperty("cipherPassword").GetString() ?? "";
        var salt = doc.RootElement.GetProperty("cipherSalt").GetString() ?? "";
        return options with { Salt = $"{password}\n{salt}" };
    }
}
