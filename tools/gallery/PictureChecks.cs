using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace GlowTrail.Tools.Gallery;

/// <summary>
/// What a player would notice in a still picture: a text shrunk below the smallest size, cut short,
/// or spilling out of the picture it lies on, and something to press smaller than a finger.
/// </summary>
internal static class PictureChecks
{
    /// <summary>Interface units a text may overhang its picture's edge (an outline's width).</summary>
    private const float Slack = 3;

    public static void Check(Node window, Action<string> report)
    {
        foreach (var label in window.GetComponentsInChildren<Label>())
        {
            if (!label.Node.ActiveInHierarchy || !label.Enabled || label.Text.Length == 0 || label.FinalAlpha <= 0)
                continue;
            var name = $"the text of {PathIn(window, label.Node)} (\"{label.Layout.PlainText}\")";
            if (label.PrintedFontSize < KitLook.MinTextSize - 0.01f)
                report($"{name} shrinks to {label.PrintedFontSize:0.#} units to fit its box, below {KitLook.MinTextSize}.");
            if (label.Layout.Truncated)
                report($"{name} is cut short.");
            if (Ground(label) is { } ground && !Inside(Printed(label), WorldRect(ground)))
                report($"{name} spills out of {PathIn(window, ground.Node)}.");
        }
        foreach (var button in window.GetComponentsInChildren<Button>())
        {
            if (!button.Node.ActiveInHierarchy || button.GetComponent<BoxCollider>() is not { } collider)
                continue;
            var size = collider.Size * button.Node.LossyScale;
            if (size.X < KitLook.MinPressSize - 0.01f || size.Y < KitLook.MinPressSize - 0.01f)
                report($"{PathIn(window, button.Node)} is {size.X:0} × {size.Y:0} units, too small to press (at least {KitLook.MinPressSize} each way).");
        }
    }

    /// <summary>A node's path from its window ("BuyPopup/Content/Yes").</summary>
    private static string PathIn(Node window, Node node)
    {
        var prefix = window.Parent?.PathName;
        var path = node.PathName;
        return prefix != null && path.StartsWith(prefix + "/", StringComparison.Ordinal) ? path[(prefix.Length + 1)..] : path;
    }

    /// <summary>
    /// The nearest picture above the text that it is drawn on; none for a text that slides under a
    /// clipping panel first (a ticker, a scrolled list), since the clip decides what shows.
    /// </summary>
    private static Sprite? Ground(Label label)
    {
        for (var node = label.Node.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<Sprite>() is { SpriteName: not null } sprite)
                return sprite;
            if (node.GetComponent<Panel>() is { Clipping: not PanelClipping.None })
                return null;
        }
        return null;
    }

    /// <summary>Where the text's ink lies in world units, by its printed size and alignment in its box.</summary>
    private static (Vector2 Min, Vector2 Max) Printed(Label label)
    {
        var box = label.LocalRect;
        var size = label.PrintedSize;
        var x = label.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.XMax - size.X,
            _ => box.Center.X - size.X / 2,
        };
        var y = label.VerticalAlignment switch
        {
            TextVerticalAlignment.Top => box.YMax - size.Y,
            TextVerticalAlignment.Bottom => box.Y,
            _ => box.Center.Y - size.Y / 2,
        };
        return World(label.Node, new Vector2(x, y), new Vector2(x + size.X, y + size.Y));
    }

    private static (Vector2 Min, Vector2 Max) WorldRect(Widget widget)
    {
        var r = widget.LocalRect;
        return World(widget.Node, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));
    }

    private static (Vector2 Min, Vector2 Max) World(Node node, Vector2 min, Vector2 max)
    {
        var a = node.TransformPoint(min);
        var b = node.TransformPoint(max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Min.Y >= outer.Min.Y - Slack
        && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;
}
