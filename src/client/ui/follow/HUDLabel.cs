using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A speech bubble kept over a character: its text in a box sized to the text, popping in along
/// its curves once the character is in view, held for a while and popping out, then back to the
/// pool. The bubble's origin is the tip of its tail.
/// </summary>
public class HUDLabel : FollowTarget
{
    /// <summary>The curve time of one whole pop in and out, in seconds, and where the hold comes in it.</summary>
    public const float CurveSeconds = 1f, HoldAt = 0.5f;

    /// <summary>The text and the box sit this far above the body's middle.</summary>
    public const float TextLift = 7;

    private Node? m_cachedTransform;
    public Label? label;
    public Sprite? messageBox;

    /// <summary>The little tail under the box that points at the speaker; it follows the box's size and side.</summary>
    public Sprite? tail;

    /// <summary>What carries the box, the tail and the text, lifted so the tail's tip stays on the origin.</summary>
    public Node? body;

    /// <summary>How far the tail tucks under the box, how far in from the box's side it hangs, and where its tip lies from its middle.</summary>
    public float tailOverlap = 8, tailInset = 30, tailTipX = -11;

    public float xMargin, yMargin;
    public Vector2 minimumBoxSize = Vector2.One;
    public Curve scaleCurve = Curve.Linear(0, 1, 1, 1);
    public Curve alphaCurve = Curve.Linear(0, 1, 1, 1);
    public bool isAnimateShowAndHide = true;

    private bool m_isShow;
    private Action? m_eventTrigger;
    private Routine? m_routine;

    public Node cachedTransform => m_cachedTransform ??= Node;

    public bool isShow => m_isShow;

    /// <summary>The callback handed in with the message; kept for whoever shows it.</summary>
    public Action? eventTrigger => m_eventTrigger;

    /// <summary>Puts the bubble's pictures and text above those of the bubbles made before it.</summary>
    public void RaiseDepth(int by)
    {
        if (messageBox != null)
            messageBox.Depth += by;
        if (tail != null)
            tail.Depth += by;
        if (label != null)
            label.Depth += by;
    }

    public virtual void ShowObject(Node target, bool isFlip, string message, float showTime, Action? eventTrigger)
    {
        m_isShow = true;
        m_eventTrigger = eventTrigger;
        Target = target;
        if (label != null)
            label.Text = message;
        Enabled = true;
        if (messageBox != null && label != null)
        {
            label.Node.LocalPosition = new Vector3(0, TextLift, 0);
            var printed = label.PrintedSize;
            var width = MathF.Round(MathF.Max(printed.X + xMargin, minimumBoxSize.X));
            var height = MathF.Round(MathF.Max(printed.Y + yMargin, minimumBoxSize.Y));
            messageBox.Width = width;
            messageBox.Height = height;
            messageBox.Node.LocalScale = new Vector2(isFlip ? -1 : 1, 1);
            PlaceTail(width, height, isFlip);
        }
        cachedTransform.SetActive(true);
        if (isAnimateShowAndHide)
        {
            SetAlpha(0);
            StopRoutine(m_routine);
            m_routine = StartRoutine(Animate(showTime));
        }
    }

    /// <summary>The tail hangs from the box's bottom near one side, and the body moves so the tail's tip is the origin.</summary>
    private void PlaceTail(float width, float height, bool isFlip)
    {
        var boxY = messageBox!.Node.LocalPosition.Y;
        var tipX = 0f;
        if (tail != null)
        {
            var side = isFlip ? 1 : -1;
            var x = side * (width / 2 - tailInset);
            tail.Node.LocalPosition = new Vector3(x, boxY - height / 2 - tail.Height / 2 + tailOverlap, 0);
            tail.Flip = isFlip ? SpriteFlip.Horizontally : SpriteFlip.None;
            tipX = x - side * tailTipX;
        }
        if (body != null)
        {
            var below = height / 2 - boxY + (tail == null ? 0 : tail.Height - tailOverlap);
            body.LocalPosition = new Vector3(-tipX, below, 0);
        }
    }

    public virtual void HideObject()
    {
        if (!m_isShow)
            return;
        StopRoutine(m_routine);
        m_routine = null;
        cachedTransform.SetActive(false);
        m_isShow = false;
        DeactiveObject();
    }

    /// <summary>Tells the manager the bubble is on show.</summary>
    public virtual void ActiveObject()
    {
        if (FollowUIManager.HasInstance)
            FollowUIManager.Instance!.ActiveObject(this);
    }

    /// <summary>Back to the manager's pool; without a manager the bubble goes.</summary>
    public virtual void DeactiveObject()
    {
        if (FollowUIManager.HasInstance)
            FollowUIManager.Instance!.DeactiveUnit(this);
        else
            Node.Destroy(Node);
    }

    private void SetAlpha(float alpha)
    {
        if (label != null)
            label.Alpha = alpha;
        if (messageBox != null)
            messageBox.Alpha = alpha;
        if (tail != null)
            tail.Alpha = alpha;
    }

    /// <summary>Whether the game camera sees the target: strictly inside its view.</summary>
    public bool TargetOnScreen()
    {
        var scene = Scene;
        if (scene == null || Target == null || Target.IsDestroyed)
            return false;
        var camera = GameCamera ?? Anchor.CameraFor(Target);
        if (camera == null)
            return false;
        var area = scene.Rendering.Area;
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        var pixel = Vector2.Transform(Target.Position2, camera.ViewMatrix(area, out _));
        var x = (pixel.X - area.X) / area.Width;
        var y = (pixel.Y - area.Y) / area.Height;
        return x > 0 && x < 1 && y > 0 && y < 1;
    }

    private IEnumerator<Wait> Animate(float showTime)
    {
        while (!TargetOnScreen())
            yield return Wait.NextFrame;
        var held = false;
        for (var timer = 0f; timer < CurveSeconds;)
        {
            timer += Scene!.Time.DeltaTime;
            var t = Math.Clamp(timer, 0f, 1f);
            var scale = scaleCurve.Evaluate(t);
            cachedTransform.LocalScale = new Vector2(scale, scale);
            SetAlpha(alphaCurve.Evaluate(t));
            if (!held && t >= HoldAt && showTime > 0)
            {
                held = true;
                yield return Wait.Seconds(showTime);
            }
            else
            {
                yield return Wait.NextFrame;
            }
        }
        m_routine = null;
        HideObject();
    }
}
