/*
 * Switches what a slot shows in whole steps, because names cannot be interpolated. Animation calls
 * Apply to pose, and MixToSetup when the next animation does not key this slot. Both ignore an
 * alpha below one half, so in a blend the attachment already on the slot stays through the first
 * half.
 */
namespace GlowTrail.Engine;

/// <summary>Keys that switch what a slot shows: an attachment name, or null for nothing. Blends switch halfway.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private const float SwitchAlpha = 0.5f;

    private readonly string?[] _names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(Property.Attachment, slotIndex, times)
    {
        if (names.Length != times.Length)
            throw new ArgumentException("An attachment timeline needs one name a key.");
        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    public IReadOnlyList<string?> Names => _names;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < SwitchAlpha)
            return;
        var k = KeyAt(time);
        var slot = skeleton.Slots[SlotIndex];
        // A negative key index falls back to the rest attachment, whereas a null name in a key is
        // passed on to empty the slot.
        skeleton.SetAttachment(slot, k < 0 ? slot.Data.AttachmentName : _names[k]);
    }

    internal override void MixToSetup(Skeleton skeleton, float alpha)
    {
        if (alpha < SwitchAlpha)
            return;
        var slot = skeleton.Slots[SlotIndex];
        skeleton.SetAttachment(slot, slot.Data.AttachmentName);
    }
}
