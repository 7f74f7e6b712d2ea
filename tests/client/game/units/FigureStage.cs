using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Client.Tests;

/// <summary>
/// One unit model on a plain backdrop, drawn at a scale of pixels per interface unit, with its feet
/// near the bottom: a figure's pose or a strip of poses as pictures.
/// </summary>
internal sealed class FigureStage
{
    /// <summary>Interface units of the cell around a figure: wide enough for raised arms and props, tall enough for a hop.</summary>
    public const float CellWidth = 144;
    public const float CellHeight = 192;

    /// <summary>Where the feet stand, above the cell's bottom edge.</summary>
    private const float FeetAboveBottom = 18;

    private readonly Scene _scene;
    private readonly int _pixelsPerUnit;

    public FigureStage(Scene scene, string model, int pixelsPerUnit)
    {
        _scene = scene;
        _pixelsPerUnit = pixelsPerUnit;
        scene.Viewport = new Viewport((int)(CellWidth * pixelsPerUnit), (int)(CellHeight * pixelsPerUnit));
        scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = CellHeight / 2, Background = new Color(0.98f, 0.95f, 0.88f) });
        var template = Templates.Find(UnitModels.TemplatePath(model)) ?? throw new InvalidOperationException($"No template for \"{model}\".");
        Node = template.Build();
        Node.LocalPosition = new(0, FeetAboveBottom - CellHeight / 2, 0);
        Node.SetParent(scene.Root);
        Figure = Node.GetComponent<SkeletonAnimation>()!;
    }

    public Node Node { get; }

    public SkeletonAnimation Figure { get; }

    public int PixelWidth => (int)(CellWidth * _pixelsPerUnit);

    public int PixelHeight => (int)(CellHeight * _pixelsPerUnit);

    /// <summary>Dresses the figure and plays an animation from its start.</summary>
    public void Play(string skin, string animation, bool loop)
    {
        Figure.SkinName = skin;
        Figure.Skeleton.SetSlotsToSetupPose();
        Figure.AnimationState.ClearTracks();
        Figure.AnimationState.SetAnimation(0, animation, loop).MixDuration = 0;
        Figure.Advance(0);
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        _scene.Rendering.Render(canvas);
        return bitmap;
    }

    /// <summary>Pixels that differ clearly between two pictures of the same size.</summary>
    public static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                    n++;
            }
        return n;
    }

    /// <summary>Lays pictures out in rows of <paramref name="columns"/> and saves them under GLOWTRAIL_SAVE_PICTURES, when it is set.</summary>
    public static void Save(string fileName, IReadOnlyList<SKBitmap> cells, int columns)
    {
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SAVE_PICTURES");
        if (string.IsNullOrEmpty(folder) || cells.Count == 0)
            return;
        Directory.CreateDirectory(folder);
        var w = cells[0].Width;
        var h = cells[0].Height;
        var rows = (cells.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(w * Math.Min(columns, cells.Count), h * rows);
        using (var canvas = new SKCanvas(sheet))
            for (var i = 0; i < cells.Count; i++)
            {
                using var image = SKImage.FromBitmap(cells[i]);
                canvas.DrawImage(image, i % columns * w, i / columns * h, SKSamplingOptions.Default);
            }
        using var png = SKImage.FromBitmap(sheet).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, fileName), png.ToArray());
    }
}
