using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

public static partial class Kit
{
    /// <summary>A gauge: a dark track with a green fill that a slider cuts to its value.</summary>
    public static Node Gauge(float width, out Slider slider, float height = KitLook.GaugeHeight, string name = "Gauge") =>
        Gauge(width, out slider, out _, height, name);

    /// <summary>A gauge with a text over it (a time left, a count such as "8/25").</summary>
    public static Node Gauge(float width, out Slider slider, out Label label, float height = KitLook.GaugeHeight,
        string name = "Gauge")
    {
        var track = Plate(KitLook.GaugeTrack, width, height, name: name);
        var fill = Plate(KitLook.GaugeFill, out var fillSprite, width - 2 * KitLook.GaugeInset, height - 2 * KitLook.GaugeInset,
            name: "Fill");
        track.AddChild(fill);
        var text = Label("Label", out label, width - 2 * KitLook.GaugeInset - 16, KitLook.SmallSize, color: KitLook.White);
        Outlined(label);
        track.AddChild(text.At(0, 1));
        slider = track.AddComponent(new Slider { Foreground = fillSprite });
        return track;
    }
}
