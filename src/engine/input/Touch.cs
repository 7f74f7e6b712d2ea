using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// One finger that is down (the mouse is finger 0): where it is, what it pressed and whether it is
/// dragging. The router keeps and reuses these; read one during the handler that got it, or keep
/// only its <see cref="Finger"/> and ask the router again.
/// </summary>
public sealed class Touch
{
    public int Finger { get; internal set; }

    /// <summary>Surface pixels from the top-left corner.</summary>
    public Vector2 Pixel { get; internal set; }

    public Vector2 StartPixel { get; internal set; }

    /// <summary>The movement of the last event in surface pixels, y up.</summary>
    public Vector2 DeltaPixels { get; internal set; }

    /// <summary>The node whose collider the press hit, or null.</summary>
    public Node? Pressed { get; internal set; }

    /// <summary>The node under the finger at its last event.</summary>
    public Node? Current { get; internal set; }

    /// <summary>The camera the press went through; drags are measured in its world units.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The node that takes this press's drag events, once the drag has started.</summary>
    public Node? DragTarget { get; internal set; }

    /// <summary>What a drag was released over (the node that heard the drop), set before the drag ends.</summary>
    public Node? DropTarget { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>The press has moved past the drag threshold, or a component started a drag on it.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether it has ever moved past the drag threshold (a picked-up card may drag without).</summary>
    public bool HasMoved { get; internal set; }

    /// <summary>Real seconds of the scene when the finger went down.</summary>
    public double PressTime { get; internal set; }

    internal bool LongTapSent;
    internal Node? Over;

    /// <summary>The finger's position in world units of its camera, or of the one given.</summary>
    public Vector2 WorldPosition(Scene scene, Camera? camera = null)
    {
        var cam = camera ?? Camera;
        return cam == null ? Vector2.Zero : cam.PixelToWorld(Pixel, scene.Rendering.Area);
    }

    internal void Reset(int finger, Vector2 pixel, double time)
    {
        Finger = finger;
        Pixel = StartPixel = pixel;
        DeltaPixels = Vector2.Zero;
        Pressed = Current = DragTarget = Over = DropTarget = null;
        Camera = null;
        IsDown = true;
        IsDragging = HasMoved = LongTapSent = false;
        PressTime = time;
    }
}
