using System.Text.Json.Nodes;

namespace GlowTrail.Server;

/// <summary>One opened request: the game, the player and the parameters it sent.</summary>
public sealed record Request(string Game, string Uid, JsonObject Parameters);
