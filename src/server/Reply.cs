using System.Text.Json.Nodes;

namespace GlowTrail.Server;

/// <summary>What a request is answered with, or why its parameters were refused.</summary>
public sealed record Reply(bool Success, JsonObject Result, int Code, string? Refusal = null)
{
    public static Reply Ok(JsonObject result) => new(true, result, 0);

    public static Reply Fail(int code) => new(false, [], code);

    public static Reply Refuse(string reason) => new(false, [], 0, reason);
}
