namespace GlowTrail.Engine;

/// <summary>Why an ad could not load or show: the ads service's own code and message.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
