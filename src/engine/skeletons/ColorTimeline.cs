/*
 * Poses a slot's colour by interpolating between neighbouring keys along their curves, then
 * blending the result over the slot's current colour by alpha. AnimationState resets slot colours
 * before posing, so each pass builds on rest colours and earlier tracks, not on the previous
 * frame.
 */
namespace GlowTrail.Engine;

/// <summary>Keys of a slot's own colour (red, green, blue, alpha).</summary>
public sealed class ColorTimeline : Timeline
{
    private readonly Color[] _colors;
    private readonly KeyCurve[] _curves;

    public ColorTimeline(int slotIndex, float[] times, Color[] colors, KeyCurve[] curves)
        : base(Property.Color, slotIndex, times)
    {
        if (colors.Length != times.Length || curves.Length != times.Length)
            throw new ArgumentException("A colour timeline needs one colour and one curve a key.");
        SlotIndex = slotIndex;
        _colors = colors;
        _curves = curves;
    }

    public int SlotIndex { get; }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // A negative key index is raised to the first key, and the last key holds its colour
        // because it has no neighbour to blend with.
        var k = Math.Max(0, KeyAt(time));
        var c = _colors[k];
        if (k < Times.Length - 1)
            c = Color.Lerp(c, _colors[k + 1], Share(k, time, _curves));
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = alpha >= 1f ? c : Color.Lerp(slot.Color, c, alpha);
    }

    internal override void MixToSetup(Skeleton skeleton, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = Color.Lerp(slot.Color, slot.Data.Color, alpha);
    }
}
