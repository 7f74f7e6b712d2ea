namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>The hostile cases of the save and the table files; none yet.</summary>
internal static class SaveCases
{
    public static IEnumerable<HostileCase> All() => [];
}
