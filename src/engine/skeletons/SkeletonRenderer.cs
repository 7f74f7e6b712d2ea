using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its node: each slot's picture, in slot order,
/// tinted by the figure's, the slot's, the skin's and the attachment's colours. Sorted with the
/// other renderers by sorting layer and order.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>What it draws; the node's own skeleton animation unless set.</summary>
    public SkeletonAnimation? Animation { get; set; }

    protected internal override void Awake() => Animation ??= GetComponent<SkeletonAnimation>();

    public override void Render(RenderContext context)
    {
        var skeleton = Animation?.Skeleton;
        if (skeleton == null || skeleton.Color.A <= 0f)
            return;
        var nodeWorld = Node.WorldMatrix;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var a = slot.Attachment;
            if (a == null)
                continue;
            var frame = SpriteLibrary.Find(a.Picture);
            if (frame == null)
            {
                if (_reportedMissing.Add(a.Picture))
                {
                    Logger.Warning($"{this}: no picture is named \"{a.Picture}\" (slot \"{slot.Data.Name}\").");
                    ContentMisses.Report(ContentKind.Sprite, a.Picture, Node.PathName);
                }
                continue;
            }
            var tint = skeleton.Color * slot.Color * slot.SkinColor * a.Color;
            if (tint.A <= 0f)
                continue;
            var size = frame.Size;
            var w = a.Width > 0 ? a.Width : size.X;
            var h = a.Height > 0 ? a.Height : size.Y;
            context.SetLocal(a.LocalMatrix * slot.Bone.World * nodeWorld);
            var px = frame.Pixels;
            context.DrawImage(frame.Sheet, new SKRect(px.Left, px.Top, px.Right, px.Bottom), new Rect(-w * 0.5f, -h * 0.5f, w, h), tint);
        }
    }
}
