using GlowTrail.Client.UI.Layout;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

/// <summary>
/// Centres a row of pictures and texts on its node (an icon and an amount, a play mark and a word,
/// a title between two sparkles), with a gap between them, and lines them up again whenever a text's
/// printed width changes, as it does with the number or the language. Inactive items take no room.
/// It places its members as <see cref="AlignTools"/> does, centred, by the same placement.
/// </summary>
public sealed class RowFit : Component
{
    public Node[] items = [];
    public float gap = KitLook.IconGap;

    private float _fittedWidth = -1;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The most members a row lines up without an array on the heap.</summary>
    private const int StackMembers = 16;

    /// <summary>The width of the whole row as it is laid out now.</summary>
    public float RowWidth
    {
        get
        {
            Span<float> widths = items.Length <= StackMembers ? stackalloc float[items.Length] : new float[items.Length];
            return AlignTools.RowLength(widths[..ActiveWidths(widths)], gap);
        }
    }

    /// <summary>Centres the active members on the node, by the placement every row of the interface uses.</summary>
    public void Fit()
    {
        Span<float> widths = items.Length <= StackMembers ? stackalloc float[items.Length] : new float[items.Length];
        var active = widths[..ActiveWidths(widths)];
        var width = AlignTools.RowLength(active, gap);
        if (width == _fittedWidth)
            return;
        _fittedWidth = width;
        Span<float> at = active.Length <= StackMembers ? stackalloc float[active.Length] : new float[active.Length];
        AlignTools.Positions(active, AlignTools.Align.Center, gap, at);
        var k = 0;
        foreach (var item in items)
        {
            if (item.ActiveSelf)
                item.LocalPosition2 = new System.Numerics.Vector2(at[k++], item.LocalPosition2.Y);
        }
    }

    /// <summary>Writes the widths of the active members, in order, and says how many there are.</summary>
    private int ActiveWidths(Span<float> widths)
    {
        var n = 0;
        foreach (var item in items)
        {
            if (item.ActiveSelf)
                widths[n++] = WidthOf(item);
        }
        return n;
    }

    private static float WidthOf(Node item)
    {
        var scale = item.LocalScale.X;
        if (item.GetComponent<Label>() is { } label)
            return label.Text.Length == 0 ? 0 : label.PrintedWidth * scale;
        return item.GetComponent<Widget>() is { } widget ? widget.Width * scale : 0;
    }
}
