namespace GlowTrail.Engine;

/// <summary>A slot of a live skeleton: the attachment it shows now and its colours.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;

    public Bone Bone { get; } = bone;

    /// <summary>The slot's own colour, which colour keys animate.</summary>
    public Color Color { get; set; } = data.Color;

    /// <summary>The palette colour of the skin in use; white when the skin gives none.</summary>
    public Color SkinColor { get; internal set; } = Color.White;

    /// <summary>What is drawn, or null for nothing.</summary>
    public RegionAttachment? Attachment { get; set; }

    /// <summary>The name under which <see cref="Attachment"/> was looked up in the skin.</summary>
    public string? AttachmentName { get; internal set; }

    public override string ToString() => Data.Name;
}
