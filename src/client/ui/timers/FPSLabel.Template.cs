using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Timers;

public sealed partial class FPSLabel
{
    public const float PlateWidth = 150;
    public const float PlateHeight = 44;
    public const float TextSize = 22;

    /// <summary>The frame-rate label in the game's look: cream figures on a small dark pill.</summary>
    public static Node Template()
    {
        var plate = Kit.Plate(KitLook.DarkPill, PlateWidth, PlateHeight, name: "FPS");
        var text = Kit.Label("Rate", out var label, PlateWidth - 24, TextSize, color: KitLook.Cream).At(0, 1);
        plate.AddComponent(new FPSLabel { fpsLabel = label });
        return Kit.Ordered(plate.With(text));
    }
}
