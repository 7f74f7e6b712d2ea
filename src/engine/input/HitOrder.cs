namespace GlowTrail.Engine;

/// <summary>
/// Which of two colliders is drawn on top: by the renderer that draws them (their panel, or the
/// nearest renderer above a collider outside any panel), then by widget depth inside a panel, then
/// by the tree's order. A collider that no renderer draws lies below every one that is.
/// </summary>
internal static class HitOrder
{
    /// <summary>Positive when <paramref name="a"/> lies above <paramref name="b"/>.</summary>
    public static int Compare(BoxCollider a, BoxCollider b)
    {
        var pa = Panel.Of(a.Node);
        var pb = Panel.Of(b.Node);
        Renderer? ra = pa ?? a.Node.GetComponentInParent<Renderer>();
        Renderer? rb = pb ?? b.Node.GetComponentInParent<Renderer>();
        if (ra != rb)
        {
            if (ra == null)
                return -1;
            if (rb == null)
                return 1;
            var c = SceneRendering.Compare(ra, rb);
            if (c != 0)
                return c;
        }
        if (pa != null && pa == pb)
        {
            var c = DepthOf(a.Node, pa).CompareTo(DepthOf(b.Node, pb));
            if (c != 0)
                return c;
        }
        return TreeOrder(a.Node, b.Node);
    }

    /// <summary>The depth a collider is seen at: its own widget's, else the highest of the widgets it covers.</summary>
    private static int DepthOf(Node node, Panel panel)
    {
        var own = int.MinValue;
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Widget w && w.Depth > own)
                own = w.Depth;
        return own != int.MinValue ? own : HighestBelow(node, panel);
    }

    private static int HighestBelow(Node node, Panel panel)
    {
        var best = int.MinValue;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveInHierarchy || child.GetComponent<Panel>() is { } p && p != panel)
                continue;
            var list = child.Components;
            for (var j = 0; j < list.Count; j++)
                if (list[j] is Widget w && w.IsActiveAndEnabled && w.Depth > best)
                    best = w.Depth;
            best = Math.Max(best, HighestBelow(child, panel));
        }
        return best;
    }

    /// <summary>Positive when <paramref name="a"/> comes later in the tree (a child comes after its parent).</summary>
    private static int TreeOrder(Node a, Node b)
    {
        if (a == b)
            return 0;
        var da = DepthInTree(a);
        var db = DepthInTree(b);
        Node x = a, y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }
        while (db > da)
        {
            y = y.Parent!;
            db--;
        }
        if (x == y)
            return a == x ? -1 : 1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int DepthInTree(Node n)
    {
        var d = 0;
        for (var p = n.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }
}
