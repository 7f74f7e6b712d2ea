namespace GlowTrail.Engine;

/// <summary>
/// Every hub, singleton and pool that keeps static state registers a way back to a fresh start
/// here, so that one process can run the game, stop it and start it again on the same save.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> s_resets = [];
    private static readonly Lock s_lock = new();

    public static void Register(Action reset)
    {
        lock (s_lock)
            s_resets.Add(reset);
    }

    /// <summary>Puts every registered static back to its start. Resets run in registration order.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_lock)
            resets = [.. s_resets];
        foreach (var reset in resets)
            reset();
    }
}
