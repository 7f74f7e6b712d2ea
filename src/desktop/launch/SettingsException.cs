namespace GlowTrail.Desktop;

/// <summary>The build's settings are missing or wrong; the message says which and how to mend it.</summary>
public sealed class SettingsException(string message) : Exception(message);
