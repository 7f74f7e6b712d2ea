/*
 * Checks how Aes seals and opens bytes in its three container types: None, Simple and Default.
 * Sealed data must open to the same bytes, and the Default container starts with a clock stamp and
 * detects changed text. A failed Decrypt returns false and hands back the very array it was given.
 */
using System.Text;

namespace GlowTrail.Client.Tests;

public sealed class AesTests : FoundationTest
{
    private static readonly byte[] s_plain = Encoding.UTF8.GetBytes("{\"success\":true,\"result\":\"7\"}");

    [Fact]
    public void The_build_settings_hold_key_texts_of_the_right_length()
    {
        var settings = GlowTrail.Client.GameSettings.Current;
        Assert.Equal(16, settings.CipherPassword.Length);
        Assert.Equal(19, settings.CipherSalt.Length);
    }

    [Fact]
    public void Every_container_opens_what_it_sealed()
    {
        foreach (var type in new[] { Aes.Type.None, Aes.Type.Simple, Aes.Type.Default })
        {
            Assert.True(Aes.Decrypt(Aes.Encrypt(s_plain, type), type, out var result), type.ToString());
            Assert.Equal(s_plain, result);
        }
        // None returns the same array, not a copy, while Simple turns even an empty input into 16
        // bytes.
        Assert.Same(s_plain, Aes.Encrypt(s_plain, Aes.Type.None));
        Assert.Equal(16, Aes.Encrypt([], Aes.Type.Simple).Length);
    }

    [Fact]
    public void The_stamped_container_carries_the_game_clock_and_opens_hours_later()
    {
        Timef.timestamp = 1_800_000_000_000;
        var container = Aes.Encrypt(s_plain, Aes.Type.Default);
        Assert.StartsWith("1800000000000:", Encoding.UTF8.GetString(container));
        Clock.Advance(5 * 3600);
        Assert.True(Aes.Decrypt(container, Aes.Type.Default, out var result));
        Assert.Equal(s_plain, result);
    }

    [Fact]
    public void A_digest_mismatch_hands_the_input_back()
    {
        var text = Encoding.UTF8.GetString(Aes.Encrypt(s_plain, Aes.Type.Default));
        // The replacement always differs from the last character: 'a' becomes 'b', anything else
        // becomes 'a'.
        var last = text[^1] == 'a' ? 'b' : 'a';
        var tampered = Encoding.UTF8.GetBytes(text[..^1] + last);
        Assert.False(Aes.Decrypt(tampered, Aes.Type.Default, out var result));
        Assert.Same(tampered, result);

        var plainText = Encoding.UTF8.GetBytes("no separators");
        Assert.False(Aes.Decrypt(plainText, Aes.Type.Default, out result));
        Assert.Same(plainText, result);
        // A type other than the three above is refused through the return value, not by an
        // exception.
        Assert.False(Aes.Decrypt(s_plain, (Aes.Type)7, out result));
        Assert.Same(s_plain, result);
    }

    [Fact]
    public void Hex_text_of_bytes_is_lowercase() => Assert.Equal("00ff1a", Aes.ByteToString([0x00, 0xff, 0x1a]));
}
