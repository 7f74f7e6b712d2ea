/*
 * Builds a rig in two stages: JsonSourceReader makes a tree of values, then Parse walks its
 * sections in a fixed order. The order matters because sections fill lookups that later ones check
 * names against: bones for slots, slots for skins, attachment names and events for animations.
 * Error records a mistake and reading goes on with a fallback or without the item, so one run can
 * report many. Parse builds SkeletonData only when the error list is empty; broken JSON or a root
 * that is no object throws at once. The lookups are not cleared, so each source needs its own
 * parser.
 */
namespace GlowTrail.Engine;

/// <summary>
/// Turns a rig's JSON source into <see cref="SkeletonData"/>, collecting every mistake with its
/// position. The layout it reads is described in docs/skeletons.md.
/// </summary>
internal sealed class SkeletonParser(string source)
{
    private readonly List<SkeletonError> _errors = [];
    /// <summary>
    /// Accepted bones by name. It fills while the list is read, so a parent can only be found if it
    /// came earlier.
    /// </summary>
    private readonly Dictionary<string, BoneData> _bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> _slots = new(StringComparer.Ordinal);
    /// <summary>
    /// Declared events with the number a key takes when it gives none of its own.
    /// </summary>
    private readonly Dictionary<string, int> _eventInts = new(StringComparer.Ordinal);
    /// <summary>
    /// Pairs of slot index and attachment name that at least one skin gives. Parts add nothing
    /// here, since a part is an earlier skin whose own pairs are already in.
    /// </summary>
    private readonly HashSet<(int Slot, string Name)> _attachmentNames = [];

    public SkeletonData Parse(string text)
    {
        var root = JsonSourceReader.Read(text, source);
        if (root.Kind != JsonKind.Object)
            throw Fatal(root, $"A rig is an object, not {root.Describe()}.");
        CheckKeys(root, "the rig", "name", "bones", "slots", "skins", "events", "animations");

        // Without a name the file's own serves: "rigs/hero.json" gives "hero".
        var name = Text(root, "name") ?? Path.GetFileNameWithoutExtension(source);
        var bones = ReadBones(Require(root, "bones", JsonKind.Array));
        var slots = ReadSlots(Get(root, "slots", JsonKind.Array));
        var skins = ReadSkins(Get(root, "skins", JsonKind.Object));
        ReadEvents(Get(root, "events", JsonKind.Object));
        var animations = ReadAnimations(Get(root, "animations", JsonKind.Object));
        // Runs after the skins, which fill _attachmentNames. The list is fetched without a kind
        // because the typed lookup above has already reported a wrong one, and asking again would
        // report it twice.
        CheckSetupAttachments(Get(root, "slots") is { Kind: JsonKind.Array } slotList ? slotList : null, slots);

        if (_errors.Count > 0)
        {
            // The sections are read in a fixed order, not the order written, so the mistakes are
            // put back into source order here.
            _errors.Sort(static (a, b) => a.Line != b.Line ? a.Line.CompareTo(b.Line) : a.Column.CompareTo(b.Column));
            throw new SkeletonFormatException(_errors);
        }
        // Bones were given their list place as index and follow their parents, as the SkeletonData
        // constructor demands.
        return new SkeletonData(name, bones, slots, skins, animations);
    }

    // ---- bones and slots -----------------------------------------------------------------

    private List<BoneData> ReadBones(JsonValue? list)
    {
        var bones = new List<BoneData>();
        if (list == null)
            return bones;
        if (list.Items.Count == 0)
            Error(list, "A rig needs at least one bone.");
        foreach (var item in list.Items)
        {
            if (!IsObject(item, "a bone"))
                continue;
            CheckKeys(item, "a bone", "name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
            var name = RequireText(item, "name", "A bone");
            if (name == null)
                continue;
            BoneData? parent = null;
            if (Get(item, "parent", JsonKind.String) is { } p)
            {
                // The bone itself is not in _bones yet, so naming itself or a later bone fails the
                // lookup, which rules out cycles.
                if (!_bones.TryGetValue(p.Text, out parent))
                    Error(p, $"No bone \"{p.Text}\" comes before \"{name}\": a parent is listed before its children.");
            }
            else if (bones.Count > 0)
            {
                Error(item, $"Bone \"{name}\" has no parent; only the first bone, the root, may have none.");
            }
            // The index is the place the bone will take in the list, so a refused one leaves no
            // gap. A bone with an unknown parent is still built and registered, so that its
            // children and slots do not raise mistakes of their own.
            var bone = new BoneData(bones.Count, name, parent)
            {
                X = Number(item, "x", 0),
                Y = Number(item, "y", 0),
                Rotation = Number(item, "rotation", 0),
                ScaleX = Number(item, "scaleX", 1),
                ScaleY = Number(item, "scaleY", 1),
                Length = Number(item, "length", 0),
            };
            if (!_bones.TryAdd(name, bone))
            {
                Error(Get(item, "name")!, $"There is already a bone \"{name}\".");
                continue;
            }
            bones.Add(bone);
        }
        return bones;
    }

    private List<SlotData> ReadSlots(JsonValue? list)
    {
        var slots = new List<SlotData>();
        if (list == null)
            return slots;
        foreach (var item in list.Items)
        {
            if (!IsObject(item, "a slot"))
                continue;
            CheckKeys(item, "a slot", "name", "bone", "color", "attachment");
            var name = RequireText(item, "name", "A slot");
            // Both texts are read before either is tested, so a slot lacking both gives two
            // mistakes.
            var boneName = RequireText(item, "bone", "A slot");
            if (name == null || boneName == null)
                continue;
            if (!_bones.TryGetValue(boneName, out var bone))
            {
                // A slot left out here is not entered in _slots, so skins and timelines that name
                // it can be reported as well.
                Error(Get(item, "bone")!, $"No bone is named \"{boneName}\".");
                continue;
            }
            // Index and list place agree, as for bones, and the list order is the draw order. The
            // attachment name is only checked in CheckSetupAttachments, once the skins are read.
            var slot = new SlotData(slots.Count, name, bone)
            {
                Color = ColorOf(item, "color", Color.White),
                AttachmentName = Text(item, "attachment"),
            };
            if (!_slots.TryAdd(name, slot))
            {
                Error(Get(item, "name")!, $"There is already a slot \"{name}\".");
                continue;
            }
            slots.Add(slot);
        }
        return slots;
    }

    /// <summary>
    /// Checks the attachment each slot shows in the setup pose. It goes back to the JSON because
    /// the mistake needs the position of the attachment text; null or no attachment shows nothing
    /// and needs no check.
    /// </summary>
    private void CheckSetupAttachments(JsonValue? list, List<SlotData> slots)
    {
        if (list == null)
            return;
        foreach (var item in list.Items)
        {
            if (item.Kind != JsonKind.Object || Get(item, "attachment", JsonKind.String) is not { } a)
                continue;
            // An item whose name is not in _slots is passed over here. A name counts as given if
            // some skin has it for this slot, whichever skin a figure wears.
            if (Text(item, "name") is { } n && _slots.TryGetValue(n, out var slot) && slots.Contains(slot)
                && !_attachmentNames.Contains((slot.Index, a.Text)))
                Error(a, $"No skin gives slot \"{n}\" an attachment \"{a.Text}\".");
        }
    }

    // ---- skins ---------------------------------------------------------------------------

    private List<Skin> ReadSkins(JsonValue? obj)
    {
        var skins = new List<Skin>();
        if (obj == null)
            return skins;
        foreach (var member in obj.Members)
        {
            var body = member.Value;
            if (!IsObject(body, "a skin"))
                continue;
            CheckKeys(body, "a skin", "parts", "attachments", "colors");
            var skin = new Skin(member.Key);
            if (Get(body, "parts", JsonKind.Array) is { } parts)
                foreach (var part in parts.Items)
                {
                    // The list holds only skins already finished, as each is added after its body
                    // is read, so a skin cannot be a part of itself or form a circle.
                    if (part.Kind != JsonKind.String)
                        Error(part, $"A part is the name of a skin, not {part.Describe()}.");
                    else if (skins.Find(s => s.Name == part.Text) is { } earlier)
                        skin.AddSkin(earlier);
                    else
                        Error(part, $"No skin \"{part.Text}\" comes before \"{member.Key}\": a skin's parts are listed before it.");
                }
            if (Get(body, "attachments", JsonKind.Object) is { } attachments)
                foreach (var slotMember in attachments.Members)
                {
                    if (!_slots.TryGetValue(slotMember.Key, out var slot))
                    {
                        Error(slotMember.Line, slotMember.Column, $"No slot is named \"{slotMember.Key}\".");
                        continue;
                    }
                    if (!IsObject(slotMember.Value, "a slot's attachments"))
                        continue;
                    foreach (var a in slotMember.Value.Members)
                    {
                        // Only an attachment that is no object gives null; one with other mistakes
                        // is still registered, so its name raises no further ones.
                        if (ReadAttachment(a) is not { } attachment)
                            continue;
                        skin.SetAttachment(slot.Index, a.Key, attachment);
                        _attachmentNames.Add((slot.Index, a.Key));
                    }
                }
            if (Get(body, "colors", JsonKind.Object) is { } colors)
                foreach (var c in colors.Members)
                {
                    if (!_slots.TryGetValue(c.Key, out var slot))
                    {
                        Error(c.Line, c.Column, $"No slot is named \"{c.Key}\".");
                        continue;
                    }
                    if (ParseColor(c.Value) is { } color)
                        skin.SetColor(slot.Index, color);
                }
            skins.Add(skin);
        }
        return skins;
    }

    private RegionAttachment? ReadAttachment(JsonMember member)
    {
        var v = member.Value;
        if (!IsObject(v, "an attachment"))
            return null;
        CheckKeys(v, "an attachment", "picture", "x", "y", "rotation", "scaleX", "scaleY", "width", "height", "color");
        var width = Number(v, "width", 0);
        var height = Number(v, "height", 0);
        if (width < 0 || height < 0)
            Error(v, "An attachment's width and height are 0 (the picture's own) or more.");
        // Without a picture the member's key serves for both: "hat": {} draws the picture "hat".
        // Line and Column are those of the key, and SkeletonData.CheckPictures uses them for a
        // picture that does not exist.
        return new RegionAttachment(member.Key, Text(v, "picture") ?? member.Key)
        {
            X = Number(v, "x", 0),
            Y = Number(v, "y", 0),
            Rotation = Number(v, "rotation", 0),
            ScaleX = Number(v, "scaleX", 1),
            ScaleY = Number(v, "scaleY", 1),
            Width = Math.Max(0, width),
            Height = Math.Max(0, height),
            Color = ColorOf(v, "color", Color.White),
            Line = member.Line,
            Column = member.Column,
        };
    }

    // ---- events and animations -----------------------------------------------------------

    private void ReadEvents(JsonValue? obj)
    {
        if (obj == null)
            return;
        foreach (var m in obj.Members)
        {
            if (!IsObject(m.Value, "an event"))
                continue;
            CheckKeys(m.Value, "an event", "int");
            // The reader refuses a repeated key, so no declaration overwrites another. An event
            // without "int" is declared with 0.
            _eventInts[m.Key] = Integer(m.Value, "int", 0);
        }
    }

    private List<Animation> ReadAnimations(JsonValue? obj)
    {
        var animations = new List<Animation>();
        if (obj == null)
            return animations;
        foreach (var m in obj.Members)
        {
            if (!IsObject(m.Value, "an animation"))
                continue;
            CheckKeys(m.Value, "an animation", "bones", "slots", "events");
            var timelines = new List<Timeline>();
            if (Get(m.Value, "bones", JsonKind.Object) is { } bones)
                foreach (var b in bones.Members)
                    ReadBoneTimelines(b, timelines);
            if (Get(m.Value, "slots", JsonKind.Object) is { } slots)
                foreach (var s in slots.Members)
                    ReadSlotTimelines(s, timelines);
            EventTimeline? events = null;
            if (Get(m.Value, "events", JsonKind.Array) is { } list)
                events = ReadEventKeys(list);
            animations.Add(new Animation(m.Key, timelines, events));
        }
        return animations;
    }

    private void ReadBoneTimelines(JsonMember member, List<Timeline> into)
    {
        if (!_bones.TryGetValue(member.Key, out var bone))
        {
            Error(member.Line, member.Column, $"No bone is named \"{member.Key}\".");
            return;
        }
        if (!IsObject(member.Value, "a bone's timelines"))
            return;
        CheckKeys(member.Value, "a bone's timelines", "rotate", "translate", "scale");
        if (Get(member.Value, "rotate", JsonKind.Array) is { } rotate)
            into.Add(ReadBoneKeys(rotate, BoneTimeline.Kind.Rotate, bone));
        if (Get(member.Value, "translate", JsonKind.Array) is { } translate)
            into.Add(ReadBoneKeys(translate, BoneTimeline.Kind.Translate, bone));
        if (Get(member.Value, "scale", JsonKind.Array) is { } scale)
            into.Add(ReadBoneKeys(scale, BoneTimeline.Kind.Scale, bone));
    }

    private BoneTimeline ReadBoneKeys(JsonValue list, BoneTimeline.Kind kind, BoneData bone)
    {
        // The arrays are sized by the keys that Keys kept, not by the list, so index i means the
        // same key in all of them.
        var keys = Keys(list, "a key");
        var times = new float[keys.Count];
        // Two floats a key, at i * 2 and i * 2 + 1: translate keys (1, 2) and (3, 4) give 1, 2, 3,
        // 4. A rotate key fills only the first and leaves the second at 0.
        var values = new float[keys.Count * 2];
        var curves = new KeyCurve[keys.Count];
        // What a missing axis takes: a scale key with only "x": 2 becomes (2, 1), a translate key
        // (2, 0).
        var fallback = kind == BoneTimeline.Kind.Scale ? 1f : 0f;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (kind == BoneTimeline.Kind.Rotate)
            {
                CheckKeys(k, "a rotate key", "time", "angle", "curve");
                values[i * 2] = Number(k, "angle", 0);
            }
            else
            {
                CheckKeys(k, kind == BoneTimeline.Kind.Translate ? "a translate key" : "a scale key", "time", "x", "y", "curve");
                values[i * 2] = Number(k, "x", fallback);
                values[i * 2 + 1] = Number(k, "y", fallback);
            }
            times[i] = Number(k, "time", 0);
            curves[i] = Curve(k);
        }
        CheckTimes(keys, times);
        return new BoneTimeline(kind, bone.Index, times, values, curves);
    }

    private void ReadSlotTimelines(JsonMember member, List<Timeline> into)
    {
        if (!_slots.TryGetValue(member.Key, out var slot))
        {
            Error(member.Line, member.Column, $"No slot is named \"{member.Key}\".");
            return;
        }
        if (!IsObject(member.Value, "a slot's timelines"))
            return;
        CheckKeys(member.Value, "a slot's timelines", "attachment", "color");
        if (Get(member.Value, "attachment", JsonKind.Array) is { } attachment)
        {
            var keys = Keys(attachment, "a key");
            var times = new float[keys.Count];
            var names = new string?[keys.Count];
            for (var i = 0; i < keys.Count; i++)
            {
                CheckKeys(keys[i], "an attachment key", "time", "name");
                times[i] = Number(keys[i], "time", 0);
                // Fetched without a kind because null has a meaning here: it leaves names[i] null,
                // which shows nothing, while an absent name is a mistake. The typed Get would not
                // tell the two apart.
                var nameValue = Get(keys[i], "name");
                if (nameValue == null)
                    Error(keys[i], "An attachment key needs a \"name\" (null shows nothing).");
                else if (nameValue.Kind == JsonKind.String)
                {
                    names[i] = nameValue.Text;
                    if (!_attachmentNames.Contains((slot.Index, nameValue.Text)))
                        Error(nameValue, $"No skin gives slot \"{slot.Name}\" an attachment \"{nameValue.Text}\".");
                }
                else if (nameValue.Kind != JsonKind.Null)
                    Error(nameValue, $"\"name\" is a text or null, not {nameValue.Describe()}.");
            }
            CheckTimes(keys, times);
            into.Add(new AttachmentTimeline(slot.Index, times, names));
        }
        if (Get(member.Value, "color", JsonKind.Array) is { } color)
        {
            var keys = Keys(color, "a key");
            var times = new float[keys.Count];
            var colors = new Color[keys.Count];
            var curves = new KeyCurve[keys.Count];
            for (var i = 0; i < keys.Count; i++)
            {
                CheckKeys(keys[i], "a colour key", "time", "color", "curve");
                times[i] = Number(keys[i], "time", 0);
                colors[i] = ColorOf(keys[i], "color", Color.White);
                curves[i] = Curve(keys[i]);
            }
            CheckTimes(keys, times);
            into.Add(new ColorTimeline(slot.Index, times, colors, curves));
        }
    }

    private EventTimeline ReadEventKeys(JsonValue list)
    {
        var keys = Keys(list, "an event key");
        // A list, because faulty keys are left out, while times keeps one entry a key so that
        // CheckTimes can pair them.
        var events = new List<AnimationEvent>();
        var times = new float[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            CheckKeys(k, "an event key", "time", "name", "int");
            times[i] = Number(k, "time", 0);
            var name = RequireText(k, "name", "An event key");
            if (name == null)
                continue;
            if (!_eventInts.TryGetValue(name, out var declared))
            {
                Error(Get(k, "name")!, $"No event \"{name}\" is declared in the rig's \"events\".");
                continue;
            }
            // The key's own number wins over the declared one: with 3 declared, a key without
            // "int" carries 3 and one with "int": 5 carries 5.
            events.Add(new AnimationEvent(name, Integer(k, "int", declared), times[i]));
        }
        CheckTimes(keys, times);
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return new EventTimeline([.. events]);
    }

    private List<JsonValue> Keys(JsonValue list, string what)
    {
        var keys = new List<JsonValue>();
        if (list.Items.Count == 0)
            Error(list, "A timeline needs at least one key.");
        foreach (var item in list.Items)
            if (IsObject(item, what))
                keys.Add(item);
        return keys;
    }

    /// <summary>
    /// Takes lists of equal length, one time to a key. Each time is compared only with the one
    /// before it, and equal times pass: 0, 0.5, 0.5 is accepted, while 0, 2, 1, 1.5 gives one
    /// mistake, at 1.
    /// </summary>
    private void CheckTimes(List<JsonValue> keys, float[] times)
    {
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] < 0)
                Error(Get(keys[i], "time") ?? keys[i], "Key times are 0 or more.");
            else if (i > 0 && times[i] < times[i - 1])
                Error(Get(keys[i], "time") ?? keys[i], $"Keys go in time order: {times[i]} comes after {times[i - 1]}.");
        }
    }

    private KeyCurve Curve(JsonValue key)
    {
        // Arrays are taken first, since the typed lookup for a text would report one as a mistake.
        if (Get(key, "curve") is { Kind: JsonKind.Array } points)
            return Bezier(points);
        if (Get(key, "curve", JsonKind.String) is not { } v)
            return KeyCurve.Linear;
        if (v.Text == "linear")
            return KeyCurve.Linear;
        if (v.Text == "stepped")
            return KeyCurve.Stepped;
        // Letter case is ignored. Enum.TryParse also takes numbers, so the digit test refuses text
        // such as "3"; it may read v.Text[0] because empty text has already failed to parse.
        if (Enum.TryParse<EaseKind>(v.Text, ignoreCase: true, out var ease) && !char.IsAsciiDigit(v.Text[0]))
            return new KeyCurve(KeyCurve.Mode.Eased, ease);
        Error(v, $"\"{v.Text}\" is no curve; use \"linear\", \"stepped\", an ease such as \"inOutSine\" or \"outBack\", or [x1, y1, x2, y2].");
        return KeyCurve.Linear;
    }

    /// <summary>[x1, y1, x2, y2]: a Bézier's two control points; each x lies in [0, 1] so that time only runs forwards.</summary>
    private KeyCurve Bezier(JsonValue points)
    {
        var items = points.Items;
        if (items.Count != 4 || items.Any(static i => i.Kind != JsonKind.Number))
        {
            Error(points, "A Bézier curve is four numbers: [x1, y1, x2, y2].");
            return KeyCurve.Linear;
        }
        float x1 = (float)items[0].Number, y1 = (float)items[1].Number, x2 = (float)items[2].Number, y2 = (float)items[3].Number;
        // KeyCurve finds a point by halving, which works only while the curve's x grows, so both x
        // must lie in range. The y values are free, so a curve may run past 1 and come back. If
        // both x are wrong, only the first is reported.
        if (x1 is < 0 or > 1)
            Error(items[0], "A Bézier's x1 lies between 0 and 1.");
        else if (x2 is < 0 or > 1)
            Error(items[2], "A Bézier's x2 lies between 0 and 1.");
        else
            return KeyCurve.Bezier(x1, y1, x2, y2);
        return KeyCurve.Linear;
    }

    // ---- values --------------------------------------------------------------------------

    private SkeletonFormatException Fatal(JsonValue at, string message) =>
        new([new SkeletonError(source, at.Line, at.Column, message)]);

    private void Error(JsonValue at, string message) => Error(at.Line, at.Column, message);

    private void Error(int line, int column, string message) => _errors.Add(new SkeletonError(source, line, column, message));

    /// <summary>
    /// Reports a mismatch itself, so callers need only skip the value. JSON null counts as a
    /// mismatch.
    /// </summary>
    private bool IsObject(JsonValue v, string what)
    {
        if (v.Kind == JsonKind.Object)
            return true;
        Error(v, $"Expected {what} as an object, not {v.Describe()}.");
        return false;
    }

    /// <summary>
    /// Catches misspelt members, which would otherwise read as absent and quietly take a fallback:
    /// "rotaton" would leave the rotation at 0. Case counts, so "ScaleX" is unknown too.
    /// </summary>
    private void CheckKeys(JsonValue obj, string what, params string[] allowed)
    {
        foreach (var m in obj.Members)
            if (Array.IndexOf(allowed, m.Key) < 0)
                Error(m.Line, m.Column, $"Unknown member \"{m.Key}\" in {what}; it may have {string.Join(", ", allowed.Select(static a => $"\"{a}\""))}.");
    }

    /// <summary>
    /// Returns null only for a missing member; a member written as null comes back as a value of
    /// kind Null.
    /// </summary>
    private static JsonValue? Get(JsonValue obj, string key)
    {
        foreach (var m in obj.Members)
            if (m.Key == key)
                return m.Value;
        return null;
    }

    /// <summary>The member if it has the kind asked for; another kind is a mistake, and null is taken as absent.</summary>
    private JsonValue? Get(JsonValue obj, string key, JsonKind kind)
    {
        var v = Get(obj, key);
        if (v == null || v.Kind == JsonKind.Null)
            return null;
        if (v.Kind == kind)
            return v;
        Error(v, $"\"{key}\" is {JsonValue.Describe(kind)}, not {v.Describe()}.");
        return null;
    }

    private JsonValue? Require(JsonValue obj, string key, JsonKind kind)
    {
        // Asked without a kind, so that a wrong kind is reported as such and not as missing. The
        // mistake lies at the object's start, there being no member to point at.
        if (Get(obj, key) == null)
        {
            Error(obj, $"The rig needs \"{key}\".");
            return null;
        }
        return Get(obj, key, kind);
    }

    private string? Text(JsonValue obj, string key) => Get(obj, key, JsonKind.String)?.Text;

    private string? RequireText(JsonValue obj, string key, string what)
    {
        var t = Text(obj, key);
        if (t == null && Get(obj, key) == null)
            Error(obj, $"{what} needs a \"{key}\".");
        else if (t is "")
            Error(Get(obj, key)!, $"\"{key}\" may not be empty.");
        // An empty text becomes null too, so callers test for one thing.
        return string.IsNullOrEmpty(t) ? null : t;
    }

    /// <summary>
    /// The fallback also stands in for null and for a wrong kind, which Get reports.
    /// </summary>
    private float Number(JsonValue obj, string key, float fallback) =>
        Get(obj, key, JsonKind.Number) is { } v ? (float)v.Number : fallback;

    private int Integer(JsonValue obj, string key, int fallback)
    {
        if (Get(obj, key, JsonKind.Number) is not { } v)
            return fallback;
        // Tested as a double, before the cast, which gives no dependable result out of range: 3.0
        // passes as 3, while 2.5 and 2147483648 are refused.
        if (v.Number != Math.Floor(v.Number) || v.Number < int.MinValue || v.Number > int.MaxValue)
        {
            Error(v, $"\"{key}\" is a whole number.");
            return fallback;
        }
        return (int)v.Number;
    }

    /// <summary>
    /// Fetched without a kind, so null is not taken as absent here: ParseColor reports it and the
    /// fallback stands in, as for any other bad colour.
    /// </summary>
    private Color ColorOf(JsonValue obj, string key, Color fallback) =>
        Get(obj, key) is { } v ? ParseColor(v) ?? fallback : fallback;

    private Color? ParseColor(JsonValue v)
    {
        // There is no leading '#': "ff8800" passes, but "#ff8800" has seven characters and is
        // refused. Testing length and digits here means FromHex gets only six or eight hex digits.
        if (v.Kind == JsonKind.String && v.Text.Length is 6 or 8 && v.Text.All(Uri.IsHexDigit))
            return Color.FromHex(v.Text);
        Error(v, "A colour is a text of six or eight hex digits: \"rrggbb\" or \"rrggbbaa\".");
        return null;
    }
}
