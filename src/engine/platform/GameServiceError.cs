namespace GlowTrail.Engine;

/// <summary>Why a sign-in failed, in the game service's own words.</summary>
public sealed record GameServiceError(string Description)
{
    public override string ToString() => Description;
}
