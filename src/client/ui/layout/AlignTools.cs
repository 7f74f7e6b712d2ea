using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Layout;

/// <summary>
/// Lays a row (or a column) of <see cref="AlignItem"/>s out side by side from their measured sizes,
/// with a fixed gap, at the end of the frame, after every label has taken its new text. Labels whose
/// width changes (counters, prices, timers) ask their row again, so an icon beside a number stays
/// beside it. Each request runs at the end of its frame, in order; the last one wins.
/// </summary>
public sealed partial class AlignTools : Component
{
    public const float DefaultMargin = 30;

    /// <summary>The items, in layout order.</summary>
    public List<AlignItem> AlignItems = [];

    public Align defaultAlign = Align.Left;

    /// <summary>The default gap between two items, in interface units.</summary>
    public float margin = DefaultMargin;

    public bool alignHorizontal = true;

    public bool alignVerticle;

    /// <summary>The items laid out in the last pass: the active ones.</summary>
    private readonly List<AlignItem> m_activeAlignItems = [];

    public IReadOnlyList<AlignItem> ActiveItems => m_activeAlignItems;

    protected override void OnEnable() => SetAllign();

    public void SetAllign() => SetAllign(defaultAlign, margin, false);

    public void SetAllign(Align type) => SetAllign(type, margin, false);

    /// <summary>Schedules a layout for the end of this frame; an inactive row is laid out when it is enabled again.</summary>
    public void SetAllign(Align type, float interval, bool isUniform)
    {
        _ = isUniform;
        if (!Node.IsLive)
            return;
        StartRoutine(LateSetAlign(type, interval));
    }

    private IEnumerator<Wait> LateSetAlign(Align type, float interval)
    {
        yield return Wait.EndOfFrame;
        Layout(type, interval);
    }

    /// <summary>Places the active items now.</summary>
    public void Layout(Align type, float interval)
    {
        m_activeAlignItems.Clear();
        foreach (var item in AlignItems)
        {
            if (item == null)
                continue;
            item.alignTools = this;
            if (item.IsActive)
                m_activeAlignItems.Add(item);
        }
        var n = m_activeAlignItems.Count;
        if (n == 0)
            return;
        if (alignHorizontal)
            Place(type, interval, horizontal: true);
        if (alignVerticle)
            Place(type, interval, horizontal: false);
    }

    private void Place(Align type, float gap, bool horizontal)
    {
        var items = m_activeAlignItems;
        var n = items.Count;
        Span<float> sizes = n <= 64 ? stackalloc float[n] : new float[n];
        Span<float> at = n <= 64 ? stackalloc float[n] : new float[n];
        for (var i = 0; i < n; i++)
            sizes[i] = horizontal ? items[i].Width : items[i].Height;
        Positions(sizes, type, gap, at);
        for (var i = 0; i < n; i++)
        {
            var node = items[i].cachedTransform;
            var p = node.LocalPosition;
            node.LocalPosition = horizontal ? p with { X = at[i] } : p with { Y = at[i] };
        }
    }

    /// <summary>
    /// The one placement of a row, which <see cref="RowFit"/> lines its rows up with too: the centres
    /// of members of the <paramref name="sizes"/> given, in order, <paramref name="gap"/> apart, the
    /// row starting at 0 (<see cref="Align.Left"/>), ending there (<see cref="Align.Right"/>) or centred on it.
    /// </summary>
    public static void Positions(ReadOnlySpan<float> sizes, Align type, float gap, Span<float> at)
    {
        var n = sizes.Length;
        if (n == 0)
            return;
        if (type == Align.Right)
        {
            at[n - 1] = -sizes[n - 1] / 2;
            for (var i = n - 2; i >= 0; i--)
                at[i] = at[i + 1] - gap - (sizes[i + 1] + sizes[i]) / 2;
            return;
        }
        at[0] = type == Align.Center ? sizes[0] / 2 - RowLength(sizes, gap) / 2 : sizes[0] / 2;
        for (var i = 1; i < n; i++)
            at[i] = at[i - 1] + gap + (sizes[i - 1] + sizes[i]) / 2;
    }

    /// <summary>The length of a row of members of these sizes, <paramref name="gap"/> apart.</summary>
    public static float RowLength(ReadOnlySpan<float> sizes, float gap)
    {
        var total = 0f;
        foreach (var size in sizes)
            total += size;
        return sizes.Length == 0 ? 0 : total + gap * (sizes.Length - 1);
    }
}
