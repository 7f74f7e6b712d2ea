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
        float Size(int i) => horizontal ? items[i].Width : items[i].Height;
        Span<float> at = n <= 64 ? stackalloc float[n] : new float[n];
        if (type == Align.Right)
        {
            at[n - 1] = -Size(n - 1) / 2;
            for (var i = n - 2; i >= 0; i--)
                at[i] = at[i + 1] - gap - (Size(i + 1) + Size(i)) / 2;
        }
        else
        {
            var total = 0f;
            for (var i = 0; i < n; i++)
                total += Size(i);
            at[0] = type == Align.Center ? Size(0) / 2 - (total + gap * (n - 1)) / 2 : Size(0) / 2;
            for (var i = 1; i < n; i++)
                at[i] = at[i - 1] + gap + (Size(i - 1) + Size(i)) / 2;
        }
        for (var i = 0; i < n; i++)
        {
            var node = items[i].cachedTransform;
            var p = node.LocalPosition;
            node.LocalPosition = horizontal ? p with { X = at[i] } : p with { Y = at[i] };
        }
    }
}
