using System.Security.Cryptography;
using System.Text;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Results of the slow steps (rasterising, rendering sound) kept by the hash of what made them,
/// so that only what changed is made again. Entries are written whole or not at all.
/// </summary>
public sealed class BuildCache(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>Hex SHA-256 of the parts, each length-prefixed so that no two lists of parts collide.</summary>
    public static string Hash(params ReadOnlySpan<string> parts)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var part in parts)
        {
            var bytes = Encoding.UTF8.GetBytes(part);
            sha.AppendData(BitConverter.GetBytes(bytes.Length));
            sha.AppendData(bytes);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    public static string Hash(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    public byte[]? Get(string kind, string key)
    {
        var file = PathOf(kind, key);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public void Put(string kind, string key, byte[] data)
    {
        var file = PathOf(kind, key);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = $"{file}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(temp, data);
        File.Move(temp, file, overwrite: true);
    }

    private string PathOf(string kind, string key) => Path.Combine(Folder, kind, key);
}
