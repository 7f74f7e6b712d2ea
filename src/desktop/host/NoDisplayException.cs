namespace GlowTrail.Desktop;

/// <summary>SDL found no display to open a window on.</summary>
public sealed class NoDisplayException(string reason) : Exception(reason);
