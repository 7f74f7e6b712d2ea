using System.Buffers;
using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GlowTrail.Cipher;

namespace GlowTrail.Server;

/// <summary>
/// The game's request and reply envelope: the Base64 text of a stamped cipher container around
/// UTF-8 JSON. A request that does not open names why, and the server answers it with a 4xx status.
/// </summary>
public sealed class Envelope(ContainerCipher cipher)
{
    /// <summary>Why a request was refused, with the status it is answered with.</summary>
    public sealed record Refusal(int Status, string Reason);

    /// <summary>
    /// The request's parameters, or the refusal. The body is decoded where it lies and the digest
    /// checked before anything is deciphered or copied, so a forged body costs one pass over it.
    /// </summary>
    public (JsonObject? Parameters, Refusal? Refusal) Open(ArraySegment<byte> body)
    {
        var text = body.AsSpan().Trim(" \t\r\n"u8);
        if (Base64.DecodeFromUtf8InPlace(text, out var length) != OperationStatus.Done)
            return (null, new Refusal(StatusCodes.Status400BadRequest, "The body is not Base64 text."));
        byte[] plain;
        try
        {
            if (!cipher.TryOpenStamped(text[..length], out plain))
                return (null, new Refusal(StatusCodes.Status403Forbidden, "The request's digest does not match."));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            return (null, new Refusal(StatusCodes.Status403Forbidden, "The request does not decipher."));
        }
        return Parameters(plain);
    }

    /// <summary>
    /// The parameters as a JSON object, refused when they are not one, when a text in them is not
    /// UTF-8 or holds half of a surrogate pair (no store could keep it), or when an object names a
    /// member twice (which one would count?).
    /// </summary>
    private static (JsonObject? Parameters, Refusal? Refusal) Parameters(byte[] plain)
    {
        try
        {
            using (var document = JsonDocument.Parse(plain))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    return (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not a JSON object."));
                if (Flaw(document.RootElement) is { } flaw)
                    return (null, new Refusal(StatusCodes.Status400BadRequest, flaw));
            }
            return ((JsonObject)JsonNode.Parse(plain)!, null);
        }
        catch (JsonException)
        {
            return (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not JSON."));
        }
        catch (InvalidOperationException)
        {
            return (null, new Refusal(StatusCodes.Status400BadRequest, NotUnicodeText));
        }
    }

    private const string NotUnicodeText = "The parameters hold text that is not Unicode.";

    /// <summary>What is wrong with the element and everything in it, or null.</summary>
    private static string? Flaw(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    if (!IsWholeUnicode(member.Name))
                        return NotUnicodeText;
                    if (!names.Add(member.Name))
                        return "The parameters name one member twice.";
                    if (Flaw(member.Value) is { } inner)
                        return inner;
                }
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (Flaw(item) is { } inner)
                        return inner;
                return null;
            case JsonValueKind.String:
                return IsWholeUnicode(element.GetString()!) ? null : NotUnicodeText;
            default:
                return null;
        }
    }

    /// <summary>False when the text holds a surrogate without its other half.</summary>
    private static bool IsWholeUnicode(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    /// <summary>The reply's body: {"success", "result", "code"} sealed and written as Base64 text.</summary>
    public string Seal(bool success, JsonObject result, int code, long nowMs)
    {
        var reply = new JsonObject { ["success"] = success, ["result"] = result, ["code"] = code };
        return Convert.ToBase64String(cipher.SealStamped(Encoding.UTF8.GetBytes(reply.ToJsonString()), nowMs));
    }
}
