namespace GlowTrail.Desktop;

/// <summary>
/// Milliseconds of one pass of the host's loop: the scene's frame, recording its drawing on the
/// canvas, and presenting it (the device's own work, the flush and the swap).
/// </summary>
internal readonly record struct FramePhaseTimes(double TickMs, double RenderMs, double PresentMs);
