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

    /// <summary>The request's parameters, or the refusal.</summary>
    public (JsonObject? Parameters, Refusal? Refusal) Open(byte[] body)
    {
        byte[] container;
        try
        {
            container = Convert.FromBase64String(Encoding.ASCII.GetString(body).Trim());
        }
        catch (FormatException)
        {
            return (null, new Refusal(StatusCodes.Status400BadRequest, "The body is not Base64 text."));
        }
        byte[] plain;
        try
        {
            if (!cipher.TryOpenStamped(container, out plain))
                return (null, new Refusal(StatusCodes.Status403Forbidden, "The request's digest does not match."));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            return (null, new Refusal(StatusCodes.Status403Forbidden, "The request does not decipher."));
        }
        try
        {
            return JsonNode.Parse(plain) is JsonObject parameters
                ? (parameters, null)
                : (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not a JSON object."));
        }
        catch (JsonException)
        {
            return (null, new Refusal(StatusCodes.Status400BadRequest, "The parameters are not JSON."));
        }
    }

    /// <summary>The reply's body: {"success", "result", "code"} sealed and written as Base64 text.</summary>
    public string Seal(bool success, JsonObject result, int code, long nowMs)
    {
        var reply = new JsonObject { ["success"] = success, ["result"] = result, ["code"] = code };
        return Convert.ToBase64String(cipher.SealStamped(Encoding.UTF8.GetBytes(reply.ToJsonString()), nowMs));
    }
}
