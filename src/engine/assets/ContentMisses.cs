namespace GlowTrail.Engine;

/// <summary>
/// Every picture, sound, skin or animation asked for by a name that nothing packaged answers to,
/// each kept once. The game goes on without it (a blank, a silence); tools that check the content
/// read the list or listen to <see cref="Reported"/>. Missing terms are kept by the localisation.
/// </summary>
public static class ContentMisses
{
    private static readonly HashSet<ContentMiss> s_misses = [];

    static ContentMisses() => StaticState.Register(() =>
    {
        s_misses.Clear();
        Reported = null;
    });

    /// <summary>Raised the first time each miss is reported.</summary>
    public static event Action<ContentMiss>? Reported;

    public static IReadOnlyCollection<ContentMiss> All => s_misses;

    public static void Clear() => s_misses.Clear();

    public static void Report(ContentKind kind, string name, string where)
    {
        var miss = new ContentMiss(kind, name, where);
        if (s_misses.Add(miss))
            Reported?.Invoke(miss);
    }
}
