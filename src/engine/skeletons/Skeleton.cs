using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// A live pose of a rig: bones, slots with their attachments, the skin they are looked up in, a
/// tint and flips. Animations write the local poses; <see cref="UpdateWorldTransform"/> works out
/// where each bone lies.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent == null ? null : _bones[b.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var s = data.Slots[i];
            _slots[i] = new Slot(s, _bones[s.Bone.Index]);
        }
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>The slots in draw order, farthest back first.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin looked up first; the rig's default skin is looked up after it.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Bone? FindBone(string name)
    {
        foreach (var b in _bones)
            if (b.Data.Name == name)
                return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in _slots)
            if (s.Data.Name == name)
                return s;
        return null;
    }

    /// <summary>Dresses the figure in a skin of the rig by name; null or "" leaves only the default skin.</summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            SetSkin((Skin?)null);
            return;
        }
        if (Data.FindSkin(name) is not { } skin)
        {
            ContentMisses.Report(ContentKind.Skin, name, Data.Name);
            throw new ArgumentException($"The rig \"{Data.Name}\" has no skin \"{name}\".", nameof(name));
        }
        SetSkin(skin);
    }

    /// <summary>
    /// Dresses the figure in <paramref name="skin"/> (one of the rig's, or a combination). Each slot
    /// keeps the attachment name it shows and takes the new skin's attachment of that name.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            slot.SkinColor = skin != null && skin.TryGetColor(slot.Data.Index, out var c) ? c : Color.White;
            if (slot.AttachmentName != null)
                slot.Attachment = GetAttachment(slot.Data.Index, slot.AttachmentName);
        }
    }

    /// <summary>The attachment of that name for a slot, from the skin, then the default skin.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment on a slot; null shows nothing.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"The rig \"{Data.Name}\" has no slot \"{slotName}\".", nameof(slotName));
        SetAttachment(slot, attachmentName);
    }

    internal void SetAttachment(Slot slot, string? attachmentName)
    {
        if (slot.AttachmentName == attachmentName && (attachmentName == null || slot.Attachment != null))
            return;
        slot.AttachmentName = attachmentName;
        slot.Attachment = attachmentName == null ? null : GetAttachment(slot.Data.Index, attachmentName);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones)
            b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots)
        {
            s.Color = s.Data.Color;
            SetAttachment(s, s.Data.AttachmentName);
        }
    }

    internal void ResetSlotColors()
    {
        foreach (var s in _slots)
            s.Color = s.Data.Color;
    }

    /// <summary>Works out every bone's place in the skeleton's space, the flips applied at the root.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        foreach (var b in _bones)
            b.World = b.LocalMatrix * (b.Parent == null ? root : b.Parent.World);
    }
}
