using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

public sealed partial class Loading
{
    /// <summary>The overlay's sorting order: above the windows and the fade cover.</summary>
    public const int SortingOrder = 20000;

    private const int SpinnerDots = 8;
    private const float SpinnerRadius = 34;
    private const float DotSize = 22;
    private const float DimSize = 4000;
    private const float PlateSize = 120;

    /// <summary>Registers the overlay's look: a dimmed screen and a small ring of dots that turns.</summary>
    public static Template RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var overlay = new Node("Loading");
        overlay.AddComponent(new Panel { SortingOrder = SortingOrder });
        var panel = new Node("LoadingPanel");
        var spinner = new Node("Spinner");
        for (var i = 0; i < SpinnerDots; i++)
        {
            // Each dot a little fainter and smaller than the one ahead of it, so the ring seems to chase.
            var share = 1 - i / (float)SpinnerDots;
            var angle = i * 2 * MathF.PI / SpinnerDots;
            var dot = new Node($"Dot{i}").At(SpinnerRadius * MathF.Sin(angle), SpinnerRadius * MathF.Cos(angle));
            dot.AddComponent(new Sprite
            {
                SpriteName = KitLook.LoadingDot,
                Width = DotSize * (0.55f + 0.45f * share),
                Height = DotSize * (0.55f + 0.45f * share),
                Color = KitLook.LoadingDotColor.WithAlpha(0.25f + 0.75f * share),
                Depth = 2,
            });
            spinner.AddChild(dot);
        }
        var plate = new Node("Plate");
        plate.AddComponent(new Sprite { SpriteName = KitLook.LoadingPlate, Width = PlateSize, Height = PlateSize, Depth = 1 });
        panel.With(plate, spinner);
        var dim = new Node("Dim");
        dim.AddComponent(new Sprite { Width = DimSize, Height = DimSize, Color = KitLook.LoadingDim });
        overlay.AddComponent(new Loading { loadingPanel = panel, spinner = spinner });
        return overlay.With(dim, panel);
    }
}
