using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

/// <summary>
/// Centres a row of pictures and texts on its node (an icon and an amount, a play mark and a word,
/// a title between two sparkles), with a gap between them, and lines them up again whenever a text's
/// printed width changes, as it does with the number or the language. Inactive items take no room.
/// </summary>
public sealed class RowFit : Component
{
    public Node[] items = [];
    public float gap = KitLook.IconGap;

    private float _fittedWidth = -1;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The width of the whole row as it is laid out now.</summary>
    public float RowWidth
    {
        get
        {
            var total = 0f;
            var count = 0;
            foreach (var item in items)
            {
                if (!item.ActiveSelf)
                    continue;
                total += WidthOf(item);
                count++;
            }
            return count == 0 ? 0 : total + gap * (count - 1);
        }
    }

    public void Fit()
    {
        var width = RowWidth;
        if (width == _fittedWidth)
            return;
        _fittedWidth = width;
        var x = -width / 2;
        foreach (var item in items)
        {
            if (!item.ActiveSelf)
                continue;
            var w = WidthOf(item);
            item.LocalPosition2 = new System.Numerics.Vector2(x + w / 2, item.LocalPosition2.Y);
            x += w + gap;
        }
    }

    private static float WidthOf(Node item)
    {
        var scale = item.LocalScale.X;
        if (item.GetComponent<Label>() is { } label)
            return label.Text.Length == 0 ? 0 : label.PrintedWidth * scale;
        return item.GetComponent<Widget>() is { } widget ? widget.Width * scale : 0;
    }
}
