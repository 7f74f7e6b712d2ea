namespace GlowTrail.Engine;

/// <summary>
/// One piece of a figure's dress: for some slots, the attachments to show under each attachment
/// name, and for some a palette colour. Skins combine: a figure is dressed by adding its hair,
/// face, outfit, prop and palette skins into one (later additions win).
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = [];
    private readonly Dictionary<int, Color> _colors = [];

    public string Name { get; } = name;

    public int AttachmentCount => _attachments.Count;

    public void SetAttachment(int slotIndex, string name, RegionAttachment attachment) =>
        _attachments[(slotIndex, name)] = attachment;

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Every attachment of the skin with its slot and name.</summary>
    public IEnumerable<(int Slot, string Name, RegionAttachment Attachment)> Attachments =>
        _attachments.Select(static kv => (kv.Key.Slot, kv.Key.Name, kv.Value));

    /// <summary>A palette colour that multiplies everything drawn on a slot.</summary>
    public void SetColor(int slotIndex, Color color) => _colors[slotIndex] = color;

    public bool TryGetColor(int slotIndex, out Color color) => _colors.TryGetValue(slotIndex, out color);

    public IEnumerable<(int Slot, Color Color)> Colors => _colors.Select(static kv => (kv.Key, kv.Value));

    /// <summary>Copies every attachment and colour of <paramref name="other"/> into this skin.</summary>
    public Skin AddSkin(Skin other)
    {
        foreach (var kv in other._attachments)
            _attachments[kv.Key] = kv.Value;
        foreach (var kv in other._colors)
            _colors[kv.Key] = kv.Value;
        return this;
    }

    /// <summary>A new skin made of <paramref name="parts"/>, in order.</summary>
    public static Skin Combine(string name, params IEnumerable<Skin> parts)
    {
        var skin = new Skin(name);
        foreach (var part in parts)
            skin.AddSkin(part);
        return skin;
    }

    public override string ToString() => Name;
}
