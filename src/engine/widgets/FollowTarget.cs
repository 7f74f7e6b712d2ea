namespace GlowTrail.Engine;

/// <summary>
/// Keeps its node over a target seen through another camera: a speech bubble over a figure of the
/// building, drawn by the interface camera. With <see cref="HideWhenOffScreen"/> its children are
/// switched off while the target is out of the game camera's view.
/// </summary>
public class FollowTarget : Component
{
    public Node? Target { get; set; }

    /// <summary>The camera that shows the target; by default the topmost one drawing its layer.</summary>
    public Camera? GameCamera { get; set; }

    /// <summary>The camera that shows this node; by default the topmost one drawing its layer.</summary>
    public Camera? UiCamera { get; set; }

    public bool HideWhenOffScreen { get; set; } = true;

    /// <summary>Whether the target was in view at the last placement.</summary>
    public bool IsTargetVisible { get; private set; } = true;

    protected internal override void LateUpdate() => Place();

    public virtual void Place()
    {
        var scene = Scene;
        if (scene == null || Target == null || Target.IsDestroyed)
            return;
        var game = GameCamera ?? Anchor.CameraFor(Target);
        var ui = UiCamera ?? Anchor.CameraFor(Node);
        if (game == null || ui == null)
            return;
        var area = scene.Rendering.Area;
        var pixel = System.Numerics.Vector2.Transform(Target.Position2, game.ViewMatrix(area, out _));
        var visible = pixel.X >= area.X && pixel.X <= area.X + area.Width && pixel.Y >= area.Y && pixel.Y <= area.Y + area.Height;
        if (visible)
            Node.Position2 = ui.PixelToWorld(pixel, area);
        if (HideWhenOffScreen && visible != IsTargetVisible)
            for (var i = 0; i < Node.ChildCount; i++)
                Node.GetChild(i).SetActive(visible);
        IsTargetVisible = visible;
    }
}
