using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/>, in sibling
/// order, in rows (or columns) of at most <see cref="MaxPerLine"/> (0: one line). The first cell's
/// centre is at the node's origin and the block grows right and down, unless <see cref="Alignment"/>
/// places it otherwise: (0.5, 0.5) centres the whole block on the node.
/// </summary>
public sealed class Grid : Component
{
    private readonly List<Node> _laid = [];
    private bool _pending = true;

    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 100;

    public float CellHeight { get; set; } = 100;

    public int MaxPerLine { get; set; }

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Where the block of cells sits on the node: (0, 1) its first cell at the origin, (0.5, 0.5) centred.</summary>
    public Vector2 Alignment { get; set; } = new(0, 1);

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        _pending = false;
        _laid.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!HideInactive || child.ActiveSelf)
                _laid.Add(child);
        }
        var n = _laid.Count;
        if (n == 0)
            return;
        var perLine = MaxPerLine > 0 ? MaxPerLine : n;
        var lines = (n + perLine - 1) / perLine;
        int cols, rows;
        if (Arrangement == GridArrangement.Rows)
        {
            cols = Math.Min(perLine, n);
            rows = lines;
        }
        else
        {
            rows = Math.Min(perLine, n);
            cols = lines;
        }
        // Offset of the first cell's centre so that the block's alignment point lands on the origin.
        var blockW = (cols - 1) * CellWidth;
        var blockH = (rows - 1) * CellHeight;
        var ox = -blockW * Alignment.X;
        var oy = blockH * (1 - Alignment.Y);
        for (var i = 0; i < n; i++)
        {
            int col, row;
            if (Arrangement == GridArrangement.Rows)
            {
                col = i % perLine;
                row = i / perLine;
            }
            else
            {
                row = i % perLine;
                col = i / perLine;
            }
            var node = _laid[i];
            node.LocalPosition = new Vector3(ox + col * CellWidth, oy - row * CellHeight, node.LocalPosition.Z);
        }
        _laid.Clear();
    }

    /// <summary>Lays the children out at the end of this frame, after they have all been set up.</summary>
    public void RepositionNextFrame() => _pending = true;

    protected internal override void Start()
    {
        if (_pending)
            Reposition();
    }

    protected internal override void LateUpdate()
    {
        if (_pending)
            Reposition();
    }
}
