using GlowTrail.Engine;

namespace Quorval;

public sealed partial class CastingResultPopup
{
    /// <summary>
    /// One casting's stage: its wall and floor, whether curtains and a valance frame it, and the effect
    /// of its reveal; a stage with a <paramref name="Set"/> is that one picture instead of wall and floor.
    /// </summary>
    private sealed record Stage(Color Wall, Color Floor, bool Curtains, bool Valance, string? Effect, string? Set = null);
}
