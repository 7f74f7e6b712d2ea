/*
 * Builds a tree of flat coloured sprites under one panel; the gallery hangs a new one beneath the
 * interface root for each sample, before that sample's window opens.
 */
using GlowTrail.Engine;

namespace GlowTrail.Tools.Gallery;

/// <summary>What lies behind a popup in the pictures: a sky over the agency's front, under every window.</summary>
internal static class Backdrop
{
    private const int SortingOrder = -1000;
    private const float Size = 4000;

    private static readonly Color Sky = Color.FromHex("8fd3f4");
    private static readonly Color Wall = Color.FromHex("f5d6a8");
    private static readonly Color Pane = Color.FromHex("dff5ff");
    private static readonly Color Street = Color.FromHex("c9c1b8");

    public static Node Build()
    {
        var root = new Node("Backdrop");
        // The blocks set no order of their own; only this panel carries the low one.
        root.AddComponent(new Panel { SortingOrder = SortingOrder });
        root.AddChild(Block("Sky", 0, 0, Size, Size, Sky));
        root.AddChild(Block("Wall", 0, -180, 520, 900, Wall));
        // Floors step y by 200 from 160 to -440 and columns step x from -160 to 160, so the last
        // pane, Window32, sits at 160, -440.
        for (var floor = 0; floor < 4; floor++)
            for (var column = 0; column < 3; column++)
                root.AddChild(Block($"Window{floor}{column}", -160 + column * 160, 160 - floor * 200, 110, 120, Pane));
        root.AddChild(Block("Street", 0, -600, Size, 140, Street));
        return root;
    }

    /// <summary>
    /// The node comes back without a parent, so the caller has to add it to the root.
    /// </summary>
    private static Node Block(string name, float x, float y, float width, float height, Color color)
    {
        var node = new Node(name).At(x, y);
        node.AddComponent(new Sprite { Width = width, Height = height, Color = color });
        return node;
    }
}
