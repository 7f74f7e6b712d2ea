namespace GlowTrail.Engine;

/// <summary>
/// A rig: bones, slots in draw order, skins, and animations. Read once from its source with
/// <see cref="Parse"/> and shared by every figure that uses it; each figure poses its own
/// <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly Skin[] _skins;
    private readonly Animation[] _animations;
    private readonly Dictionary<string, Animation> _animationsByName = new(StringComparer.Ordinal);

    public SkeletonData(string name, IEnumerable<BoneData> bones, IEnumerable<SlotData> slots, IEnumerable<Skin> skins, IEnumerable<Animation> animations)
    {
        Name = name;
        _bones = [.. bones];
        _slots = [.. slots];
        _skins = [.. skins];
        _animations = [.. animations];
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i].Index != i || (_bones[i].Parent is { } p && p.Index >= i))
                throw new ArgumentException($"Bone \"{_bones[i].Name}\" is out of order: bones are indexed in order, parents first.");
        for (var i = 0; i < _slots.Length; i++)
            if (_slots[i].Index != i)
                throw new ArgumentException($"Slot \"{_slots[i].Name}\" is out of order.");
        foreach (var a in _animations)
            _animationsByName[a.Name] = a;
        DefaultSkin = FindSkin(DefaultSkinName);
    }

    /// <summary>The skin that every other skin falls back to.</summary>
    public const string DefaultSkinName = "default";

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<Skin> Skins => _skins;

    public Skin? DefaultSkin { get; }

    public IReadOnlyList<Animation> Animations => _animations;

    public BoneData? FindBone(string name) => Array.Find(_bones, b => b.Name == name);

    public SlotData? FindSlot(string name) => Array.Find(_slots, s => s.Name == name);

    public Skin? FindSkin(string name) => Array.Find(_skins, s => s.Name == name);

    public Animation? FindAnimation(string name) => _animationsByName.GetValueOrDefault(name);

    /// <summary>
    /// Reads a rig from its JSON source. Every mistake found is reported together, each with the
    /// line and column where it was written, in a <see cref="SkeletonFormatException"/>.
    /// </summary>
    /// <param name="sourceName">The name that messages give the source, usually its file path.</param>
    public static SkeletonData Parse(string text, string sourceName) => new SkeletonParser(sourceName).Parse(text);

    /// <summary>The attachments whose pictures <paramref name="exists"/> does not know, as mistakes of the source.</summary>
    public IReadOnlyList<SkeletonError> CheckPictures(Func<string, bool> exists, string sourceName)
    {
        var errors = new List<SkeletonError>();
        // A skin made of parts shares their attachments: each is reported once, where it was written.
        var seen = new HashSet<RegionAttachment>(ReferenceEqualityComparer.Instance);
        foreach (var skin in _skins)
            foreach (var (_, _, a) in skin.Attachments)
                if (seen.Add(a) && !exists(a.Picture))
                    errors.Add(new SkeletonError(sourceName, a.Line, a.Column, $"No picture is named \"{a.Picture}\"."));
        errors.Sort(static (a, b) => a.Line != b.Line ? a.Line.CompareTo(b.Line) : a.Column.CompareTo(b.Column));
        return errors;
    }

    public override string ToString() => $"Rig \"{Name}\"";
}
