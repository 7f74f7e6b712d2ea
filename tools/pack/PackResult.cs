namespace GlowTrail.Tools.Pack;

/// <summary>What a run did: nothing (the tree had not changed), or a packaging with its mistakes and its work.</summary>
public sealed record PackResult(bool UpToDate, IReadOnlyList<Problem> Problems, int Made, int FromCache, int Resources)
{
    public bool Succeeded => Problems.Count == 0;
}
