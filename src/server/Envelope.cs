using System.Buffers;
using System.Buffers.Text;
using System.Text;
using System.Text.Unicode;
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
    /// member twice (which one would count?). The check reads the text once without copying it.
    /// </summary>
    private static (JsonObject? Parameters, Refusal? Refusal) Parameters(byte[] plain)
    {
        try
        {
            if (Flaw(plain) is { } flaw)
                return (null, new Refusal(StatusCodes.Status400BadRequest, flaw));
            return JsonNode.Parse(plain) is JsonObject parameters
                ? (parameters, null)
                : (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not a JSON object."));
        }
        catch (JsonException)
        {
            return (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not JSON."));
        }
        catch (InvalidOperationException)
        {
            // The reader's own word for a text it cannot turn into one.
            return (null, new Refusal(StatusCodes.Status400BadRequest, NotUnicodeText));
        }
    }

    private const string NotUnicodeText = "The parameters hold text that is not Unicode.";

    /// <summary>What is wrong with the JSON text's names and texts, or null; malformed JSON throws.</summary>
    private static string? Flaw(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        var names = new Stack<HashSet<string>>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    names.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonTokenType.EndObject:
                    names.Pop();
                    break;
                case JsonTokenType.PropertyName:
                    if (!IsWholeText(ref reader))
                        return NotUnicodeText;
                    if (!names.Peek().Add(reader.GetString()!))
                        return "The parameters name one member twice.";
                    break;
                case JsonTokenType.String:
                    if (!IsWholeText(ref reader))
                        return NotUnicodeText;
                    break;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the string token is whole Unicode: valid UTF-8 as written, and with every escaped
    /// surrogate beside its other half.
    /// </summary>
    private static bool IsWholeText(ref Utf8JsonReader reader)
    {
        var raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        if (!Utf8.IsValid(raw))
            return false;
        if (!reader.ValueIsEscaped)
            return true;
        var text = reader.GetString()!;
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
