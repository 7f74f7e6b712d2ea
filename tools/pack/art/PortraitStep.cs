using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using GlowTrail.Tools.Pack.Tables;
using SkiaSharp;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Draws every unit's portrait from its figure: the row's skin on the figure rig, head and
/// shoulders, by the engine's own skeleton renderer, packaged as the picture that the row's icon
/// column names ("portraits/unit_11001", answering to "unit_11001") on a transparent ground; and
/// the passers-by's six looks as "people_female_1" … "people_male_3".
/// </summary>
public static class PortraitStep
{
    public const string Sheet = "portraits";

    /// <summary>A portrait's side in interface units; the figure is drawn at its own size.</summary>
    public const float Size = 120;

    /// <summary>The height above the feet that a portrait is centred on: the face, with the hair and the shoulders.</summary>
    public const float CentreY = 96;

    /// <summary>The game area is at most 3:4, so the figure is drawn in a cell of that shape and the middle square kept.</summary>
    private const float CellHeight = Size * 4 / 3;

    public static void Run(PackContext context)
    {
        if (context.Problems.Count > 0 || context.Rows is not { } rows || !context.Rigs.TryGetValue(UnitModels.RigPath, out var rig))
            return;
        var units = rows.Trainees.Concat(rows.Trainers).Concat(rows.Producers).ToList();
        if (units.Count == 0)
            return;
        StaticState.ResetAll();
        try
        {
            foreach (var (name, bitmap) in context.Rasters)
                SpriteLibrary.Add(new SpriteFrame(name, SKImage.FromBitmap(bitmap), new SKRectI(0, 0, bitmap.Width, bitmap.Height), SvgPicture.Scale, Thickness.Zero));
            var items = Draw(units, rig, context);
            DrawPassersBy(items, rig, context);
            if (items.Count == 0 || context.Problems.Count > 0)
                return;
            var atlas = SheetBuilder.Build(Sheet, items, context.OutDir);
            var atlasFile = $"sheets/{Sheet}.json";
            context.WriteText(atlasFile, atlas.ToJson());
            context.Add(new ResourceEntry($"sheets/{Sheet}", ResourceKind.Sheet, atlasFile), new ContentFile(units[0].Table.File, units[0].Table.File));
            foreach (var item in items)
            {
                context.Pictures.Add(item.Name);
                item.Pixels.Dispose();
            }
        }
        finally
        {
            StaticState.ResetAll();
        }
    }

    private static List<SheetBuilder.Item> Draw(List<GameRow<UnitData>> units, SkeletonData rig, PackContext context)
    {
        var shortNames = context.Pictures.Select(static p => p[(p.LastIndexOf('/') + 1)..]).ToHashSet(StringComparer.Ordinal);
        var pixels = (int)(Size * SvgPicture.Scale);
        var cellPixels = (int)(CellHeight * SvgPicture.Scale);
        using var scene = new Scene(new ManualClock()) { Viewport = new Viewport(pixels, cellPixels) };
        scene.Rendering.BarColor = new Color(0, 0, 0, 0); // a portrait lies on whatever card shows it
        scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = CellHeight / 2 });
        var node = scene.Add(new Node("figure").At(0, -CentreY));
        var figure = SkeletonAnimation.AddTo(node, rig);
        var items = new List<SheetBuilder.Item>();
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var unit in units)
        {
            var data = unit.Data;
            if (string.IsNullOrEmpty(data.icon) || !drawn.Add(data.icon))
                continue;
            if (data.model is not { } model || !UnitModels.Models.Contains(model))
            {
                unit.Add(context.Problems, "model", $"No unit model is named \"{data.model}\"; the models are {string.Join(", ", UnitModels.Models)}.");
                continue;
            }
            if (rig.FindSkin(data.skin) == null)
            {
                unit.Add(context.Problems, "skin", $"The figure rig has no skin \"{data.skin}\" to draw the portrait \"{data.icon}\" from.");
                continue;
            }
            if (shortNames.Contains(data.icon))
            {
                unit.Add(context.Problems, "icon", $"A picture is named \"{data.icon}\" already; a portrait takes the icon's name.");
                continue;
            }
            figure.SkinName = data.skin;
            figure.Skeleton.SetSlotsToSetupPose();
            figure.AnimationState.ClearTracks();
            if (rig.FindAnimation(UnitModels.RestAnimation) != null)
                figure.AnimationState.SetAnimation(0, UnitModels.RestAnimation, true).MixDuration = 0; // the face at rest
            figure.Advance(0);
            items.Add(new SheetBuilder.Item($"{Sheet}/{data.icon}", Render(scene, pixels, cellPixels), Thickness.Zero));
        }
        return items;
    }

    /// <summary>The passers-by's looks, posed as the units are.</summary>
    private static void DrawPassersBy(List<SheetBuilder.Item> items, SkeletonData rig, PackContext context)
    {
        // A rig that dresses no passer-by at all is not the street's (a table's own small rig).
        if (!Quorval.People.AllSkins().Any(skin => rig.FindSkin(skin) != null))
            return;
        var pixels = (int)(Size * SvgPicture.Scale);
        var cellPixels = (int)(CellHeight * SvgPicture.Scale);
        using var scene = new Scene(new ManualClock()) { Viewport = new Viewport(pixels, cellPixels) };
        scene.Rendering.BarColor = new Color(0, 0, 0, 0);
        scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = CellHeight / 2 });
        var figure = SkeletonAnimation.AddTo(scene.Add(new Node("figure").At(0, -CentreY)), rig);
        foreach (var skin in Quorval.People.AllSkins())
        {
            if (rig.FindSkin(skin) == null)
            {
                context.Problems.Add("skeletons/figure.json", 1, 1, $"The figure rig has no skin \"{skin}\" for a passer-by's look.");
                continue;
            }
            figure.SkinName = skin;
            figure.Skeleton.SetSlotsToSetupPose();
            figure.AnimationState.ClearTracks();
            if (rig.FindAnimation(UnitModels.RestAnimation) != null)
                figure.AnimationState.SetAnimation(0, UnitModels.RestAnimation, true).MixDuration = 0;
            figure.Advance(0);
            items.Add(new SheetBuilder.Item($"{Sheet}/{Quorval.People.PortraitName(skin)}", Render(scene, pixels, cellPixels), Thickness.Zero));
        }
    }

    /// <summary>The middle square of the figure's cell.</summary>
    private static SKBitmap Render(Scene scene, int pixels, int cellPixels)
    {
        using var cell = new SKBitmap(pixels, cellPixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(cell))
        {
            canvas.Clear(SKColors.Transparent);
            scene.Rendering.Render(canvas);
        }
        var square = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(square))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(cell);
            canvas.DrawImage(image, 0, -(cellPixels - pixels) / 2f, SKSamplingOptions.Default);
        }
        return square;
    }
}
