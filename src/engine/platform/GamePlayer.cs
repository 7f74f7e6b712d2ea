namespace GlowTrail.Engine;

/// <summary>The player signed in to the game service: a stable id and a name to show.</summary>
public sealed record GamePlayer(string Id, string Name)
{
    public override string ToString() => $"{Name} ({Id})";
}
