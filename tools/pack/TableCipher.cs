using System.Text.Json;
using GlowTrail.Cipher;

namespace GlowTrail.Tools.Pack;

/// <summary>The seal for data tables, made from the build's cipher settings: the bare cipher the game opens.</summary>
public static class TableCipher
{
    public static PackOptions From(string settingsFile, PackOptions options)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(settingsFile));
        var password = doc.RootElement.GetProperty("cipherPassword").GetString() ?? "";
        var salt = doc.RootElement.GetProperty("cipherSalt").GetString() ?? "";
        var cipher = new ContainerCipher(password, salt);
        return options with
        {
            SealTable = plain => cipher.Encipher(plain),
            OpenTable = sealedBytes => cipher.Decipher(sealedBytes),
            Salt = $"{password}\n{salt}",
        };
    }
}
