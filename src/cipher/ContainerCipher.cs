using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace GlowTrail.Cipher;

/// <summary>
/// The byte work of the cipher containers, shared by the game, the server and the packer.
/// AES-128 in CBC mode with PKCS7 padding; key and IV are the first and second 16 bytes that
/// PBKDF2-HMAC-SHA1 derives from the password and salt texts. The stamped container is the UTF-8
/// text "T:B:H": T the sender's clock in Unix milliseconds, B the Base64 of the cipher bytes and
/// H the lowercase hex SHA-256 of B, the salt text and T.
/// </summary>
public sealed class ContainerCipher
{
    public const int PasswordLength = 16;
    public const int SaltLength = 19;
    public const int DerivationIterations = 1000;
    public const int KeyBytes = 16;
    public const char FieldSeparator = ':';

    private readonly byte[] _key;
    private readonly byte[] _iv;
    private readonly byte[] _saltBytes;

    public ContainerCipher(string password, string salt)
    {
        if (password.Length != PasswordLength)
            throw new ArgumentException($"The cipher password must be {PasswordLength} characters long, not {password.Length}.", nameof(password));
        if (salt.Length != SaltLength)
            throw new ArgumentException($"The cipher salt must be {SaltLength} characters long, not {salt.Length}.", nameof(salt));
        Salt = salt;
        _saltBytes = Encoding.UTF8.GetBytes(salt);
        var material = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt), DerivationIterations, HashAlgorithmName.SHA1, 2 * KeyBytes);
        _key = material[..KeyBytes];
        _iv = material[KeyBytes..];
    }

    /// <summary>The salt text; it is also mixed into the stamped container's digest.</summary>
    public string Salt { get; }

    /// <summary>The bare cipher bytes of <paramref name="plain"/> (never shorter than one block).</summary>
    public byte[] Encipher(ReadOnlySpan<byte> plain)
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7);
    }

    /// <summary>The plain bytes; a wrong key, length or padding throws a <see cref="CryptographicException"/>.</summary>
    public byte[] Decipher(ReadOnlySpan<byte> cipher)
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(cipher, _iv, PaddingMode.PKCS7);
    }

    /// <summary>Seals <paramref name="plain"/> in the stamped container, dated <paramref name="timestampMs"/>.</summary>
    public byte[] SealStamped(ReadOnlySpan<byte> plain, long timestampMs)
    {
        var t = timestampMs.ToString(CultureInfo.InvariantCulture);
        var b = Convert.ToBase64String(Encipher(plain));
        return Encoding.UTF8.GetBytes(string.Concat(t, ":", b, ":", Digest(b, t)));
    }

    /// <summary>
    /// Opens a stamped container. False when it has fewer than three fields or its digest does not
    /// match; a matching container whose middle field is not Base64 or does not decipher throws.
    /// The stamp's age plays no part. The digest is checked on the bytes as they are, before anything
    /// is decoded or copied, so a forged container costs one pass of SHA-256 and nothing more.
    /// </summary>
    public bool TryOpenStamped(ReadOnlySpan<byte> container, out byte[] plain)
    {
        plain = [];
        var first = container.IndexOf((byte)FieldSeparator);
        if (first < 0)
            return false;
        var rest = container[(first + 1)..];
        var second = rest.IndexOf((byte)FieldSeparator);
        if (second < 0)
            return false;
        var stamp = container[..first];
        var base64 = rest[..second];
        var digest = rest[(second + 1)..];
        var third = digest.IndexOf((byte)FieldSeparator);
        if (third >= 0)
            digest = digest[..third];
        Span<byte> expected = stackalloc byte[2 * SHA256.HashSizeInBytes];
        DigestHex(base64, stamp, expected);
        if (!CryptographicOperations.FixedTimeEquals(expected, digest))
            return false;
        var cipher = new byte[Base64.GetMaxDecodedFromUtf8Length(base64.Length)];
        if (Base64.DecodeFromUtf8(base64, cipher, out _, out var length) != OperationStatus.Done)
            throw new FormatException("The container's cipher text is not Base64.");
        plain = Decipher(cipher.AsSpan(0, length));
        return true;
    }

    /// <summary>The digest's lowercase hex digits, as UTF-8 bytes, of the fields as they were sent.</summary>
    private void DigestHex(ReadOnlySpan<byte> base64, ReadOnlySpan<byte> stamp, Span<byte> hex)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(base64);
        sha.AppendData(_saltBytes);
        sha.AppendData(stamp);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        sha.GetHashAndReset(hash);
        for (var i = 0; i < hash.Length; i++)
        {
            hex[2 * i] = HexDigit(hash[i] >> 4);
            hex[2 * i + 1] = HexDigit(hash[i] & 0xf);
        }
    }

    private static byte HexDigit(int nibble) => (byte)(nibble < 10 ? '0' + nibble : 'a' + nibble - 10);

    /// <summary>The 64 lowercase hex digits of SHA-256 over the text B, the salt and the text T, in that order.</summary>
    public string Digest(string base64, string timestamp) =>
        ToHex(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(base64, Salt, timestamp))));

    /// <summary>Each byte as two lowercase hex digits.</summary>
    public static string ToHex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(bytes);
}
