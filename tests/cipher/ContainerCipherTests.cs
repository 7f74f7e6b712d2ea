/*
 * Exercises ContainerCipher at two levels: the bare block cipher, and the stamped container that
 * wraps its output as time, Base64 cipher text and digest joined by colons. One instance with a
 * fixed password and salt serves as the reference. Tests seal with it, then open the result
 * unchanged, extended, altered or under another key or salt.
 */
using System.Security.Cryptography;
using System.Text;

namespace GlowTrail.Cipher.Tests;

public sealed class ContainerCipherTests
{
    /// <summary>
    /// The constructor rejects texts of the wrong length, so replacements must keep 16 characters
    /// here and 19 in the salt.
    /// </summary>
    private const string Password = "0123456789abcdef";
    private const string Salt = "salt-of-nineteen-ch";
    private readonly ContainerCipher _cipher = new(Password, Salt);

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("sixteen bytes!!!")]
    [InlineData("{\"gold\":\"50000\",\"name\":\"Kim 김\"}")]
    public void Bare_cipher_round_trips_and_pads_to_whole_blocks(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var sealedBytes = _cipher.Encipher(plain);
        // Padding adds at least one byte: empty text fills 16 bytes, and the 16-byte text grows to
        // 32.
        Assert.Equal((plain.Length / 16 + 1) * 16, sealedBytes.Length);
        Assert.Equal(plain, _cipher.Decipher(sealedBytes));
    }

    [Fact]
    public void Another_key_does_not_open_the_bare_cipher()
    {
        var sealedBytes = _cipher.Encipher(Encoding.UTF8.GetBytes("the rooms of the tower"));
        var other = new ContainerCipher("fedcba9876543210", Salt);
        Assert.ThrowsAny<CryptographicException>(() => other.Decipher(sealedBytes));
    }

    [Fact]
    public void Stamped_container_is_time_cipher_and_salted_digest()
    {
        var container = Encoding.UTF8.GetString(_cipher.SealStamped(Encoding.UTF8.GetBytes("hello"), 1767225600123));
        var parts = container.Split(':');
        Assert.Equal(3, parts.Length);
        Assert.Equal("1767225600123", parts[0]);
        Assert.Equal(Encoding.UTF8.GetBytes("hello"), _cipher.Decipher(Convert.FromBase64String(parts[1])));
        // The digest covers the Base64 text, the salt and the time, in that order and without
        // separators, as lowercase hex.
        var expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(parts[1] + Salt + parts[0])));
        Assert.Equal(expected, parts[2]);
    }

    [Fact]
    public void Stamped_container_opens_whatever_its_age_and_ignores_extra_fields()
    {
        // A time of -42 shows that opening sets no limit on age or sign.
        var container = _cipher.SealStamped(Encoding.UTF8.GetBytes("reply"), -42);
        Assert.True(_cipher.TryOpenStamped(container, out var plain));
        Assert.Equal("reply", Encoding.UTF8.GetString(plain));

        var extended = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(container) + ":more:fields");
        Assert.True(_cipher.TryOpenStamped(extended, out plain));
        Assert.Equal("reply", Encoding.UTF8.GetString(plain));
    }

    public static TheoryData<string> Tampered => new()
    {
        "no separators at all",
        "only:two",
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void Stamped_container_without_three_fields_is_refused(string text)
    {
        Assert.False(_cipher.TryOpenStamped(Encoding.UTF8.GetBytes(text), out var plain));
        Assert.Empty(plain);
    }

    [Fact]
    public void Stamped_container_with_a_changed_digest_time_or_salt_is_refused()
    {
        var parts = Encoding.UTF8.GetString(_cipher.SealStamped(Encoding.UTF8.GetBytes("pay 100 cash"), 1000)).Split(':');
        // Picks a digit that differs from the present one, so the variant is altered whatever the
        // digest starts with.
        var digit = parts[2][0] == '0' ? '1' : '0';
        // The uppercase variant shows that the comparison is case-sensitive, and the one with 1001
        // that the time is under the digest.
        string[] variants =
        [
            $"{parts[0]}:{parts[1]}:{digit}{parts[2][1..]}",
            $"{parts[0]}:{parts[1]}:{parts[2].ToUpperInvariant()}",
            $"1001:{parts[1]}:{parts[2]}",
        ];
        foreach (var variant in variants)
            Assert.False(_cipher.TryOpenStamped(Encoding.UTF8.GetBytes(variant), out _), variant);

        // This salt also has 19 characters, so the constructor accepts it and the refusal comes
        // from the digest.
        var otherSalt = new ContainerCipher(Password, "another-salt-19-chr");
        Assert.False(otherSalt.TryOpenStamped(Encoding.UTF8.GetBytes(string.Join(':', parts)), out _));
    }

    [Theory]
    [InlineData("short", Salt)]
    [InlineData(Password, "short")]
    public void Key_texts_of_the_wrong_length_are_refused(string password, string salt) =>
        Assert.Throws<ArgumentException>(() => new ContainerCipher(password, salt));
}
