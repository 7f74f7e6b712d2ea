namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// One attack that the game, its server or its files must survive. <see cref="Run"/> plays it in a
/// scratch folder of its own and returns null when the game held, else one line on what went wrong.
/// Cases marked <see cref="Short"/> are quick enough for the check that runs with every build.
/// </summary>
internal sealed record HostileCase(string Name, bool Short, Func<string, string?> Run);
