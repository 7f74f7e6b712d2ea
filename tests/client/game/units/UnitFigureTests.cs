/*
 * Checks the packaged rig against what the game's tables name, then draws it to see that the art
 * is there and moves. Figures joins the table rows, the passers-by and the scout into triples of
 * model, skin and animations, and the tests for packaging, for distinct looks and for the sheet
 * walk it. The drawing tests pose a skeleton, render it to bitmaps and compare counts of changed
 * or covered pixels with a threshold. Each of them owns its bitmaps and disposes them once the
 * optional picture sheet has been saved.
 */
using Quorval;
using Quorval.Battle;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Client.Tests;

/// <summary>
/// The figures on the packaged rig: every model, skin and animation that the unit tables and the
/// game's figures name exists and draws, every animation moves, and no two figures are dressed
/// alike. With GLOWTRAIL_SAVE_PICTURES set it keeps a strip of each animation and a sheet of
/// every skin.
/// </summary>
public sealed class UnitFigureTests : BuildingTest
{
    /// <summary>What each kind of figure plays: the room figures, the producer, the casting reveal and the status popup.</summary>
    private static readonly Dictionary<JobType, string[]> AnimationsOf = new()
    {
        [JobType.Trainee] = ["idle", "appear", "walk", "action_1_start", "action_1", "action_1_end", "action_2_start", "action_2", "action_2_end", "tired"],
        [JobType.Trainer] = ["idle", "appear", "walk", "action", "happy", "angry"],
        [JobType.Producer] = ["idle", "action", "sleep", "happy"],
    };

    /// <summary>
    /// Shared by every passer-by, whatever the gender or look, so a new one here is demanded of all
    /// their models.
    /// </summary>
    private static readonly string[] PasserByAnimations = ["walk", "idle"];

    /// <summary>The passers-by: "Unit/common_{gender}" with the skins "{gender}_{look}" and their colourings "{gender}_{look}_{variant}".</summary>
    private static readonly (string Model, string Skin)[] PassersBy =
        [.. People.AllDresses().Select(d => ("common_" + d.Gender, People.DressName(d.Gender, d.Look, d.Variant)))];

    /// <summary>
    /// The animation test picks the scout skin by these same two names, so a further scout
    /// animation has to be added there too, or it is drawn on a guitarist.
    /// </summary>
    private static readonly string[] ScoutAnimations = ["think", "pick"];

    /// <summary>
    /// Runs before each test, since xUnit builds a new instance for every one. FigureStage throws
    /// when Templates.Find knows no template for its model.
    /// </summary>
    public UnitFigureTests() => UnitModels.RegisterTemplates();

    /// <summary>
    /// Flattens the table's two levels, jobs and then their rows. A row whose job has no entry in
    /// AnimationsOf makes Figures throw while it is enumerated.
    /// </summary>
    private static IEnumerable<UnitData> Rows =>
        UnitTable.units.Values.SelectMany(static job => job.Values);

    /// <summary>Every figure the game shows: its model, its skin and what it plays.</summary>
    private static IEnumerable<(string Model, string Skin, string[] Animations)> Figures =>
        Rows.Select(r => (r.model!, r.skin, AnimationsOf[r.jobType]))
            .Concat(PassersBy.Select(p => (p.Model, p.Skin, PasserByAnimations)))
            .Append(("scout", "scout", ScoutAnimations));

    [Fact]
    public void Every_model_skin_animation_and_picture_that_the_game_names_is_packaged()
    {
        // Pins the table's size at 94 rows, so that a table loaded empty or in part can't pass the
        // loops below by giving them nothing to check.
        Assert.Equal(49 + 40 + 5, Rows.Count());
        // Gathers every gap before asserting, so one failing run lists them all instead of
        // stopping at the first.
        var missing = new List<string>();
        foreach (var (model, skin, animations) in Figures)
        {
            // Without a template there is no skeleton to ask for skins or animations, so the rest
            // of this figure is skipped.
            if (PackagedResources.Load<Template>(UnitModels.TemplatePath(model)) is not { } template)
            {
                missing.Add($"template Unit/{model}");
                continue;
            }
            var figure = template.Build().GetComponent<SkeletonAnimation>()!;
            if (figure.Data.FindSkin(skin) is not { } dress)
                missing.Add($"skin {skin} of {model}");
            else
                foreach (var (_, _, attachment) in dress.Attachments)
                    if (SpriteLibrary.Find(attachment.Picture) == null)
                        missing.Add($"picture {attachment.Picture} of {skin}");
            // Runs even when the skin was missing, because animations are looked up on the figure
            // and not on the skin.
            missing.AddRange(animations.Where(a => figure.FindAnimation(a) == null).Select(a => $"animation {a} of {model}"));
        }
        missing.AddRange(Rows.Where(r => r.icon == null || SpriteLibrary.Find(r.icon) == null).Select(r => $"portrait {r.icon} of {r.id}"));
        Assert.Empty(missing);
        // Both lookups must give the same template instance, not merely equal ones.
        Assert.All(Rows, r => Assert.Same(Templates.Find(UnitModels.TemplatePath(r.model!)), r.GetModelTemplate()));
    }

    [Fact]
    public void Every_figure_picture_sits_where_its_view_box_places_it_on_the_standing_figure()
    {
        var rig = PackagedResources.Skeleton(UnitModels.RigPath)!;
        // A fresh skeleton with no animation applied, so the bones read below are in their
        // standing pose.
        var pose = new Skeleton(rig);
        var art = GlowTrail.Tests.Support.RepositoryFolder.Find("content/art");
        var misplaced = new List<string>();
        foreach (var skin in rig.Skins)
            foreach (var (slot, name, a) in skin.Attachments)
            {
                // The view box is in figure space: y down, the origin between the feet.
                var svg = System.Xml.Linq.XElement.Load(Path.Combine(art, a.Picture + ".svg"));
                // The four numbers are left, top, width and height. The invariant culture keeps
                // "0.5" readable on a machine that writes decimals with a comma.
                var box = svg.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                var bone = pose.Slots[slot].Bone.World.Translation;
                // The attachment's offset is added without turning or scaling it, so the sum
                // relies on bones that stand unrotated and unscaled in this pose.
                var at = new System.Numerics.Vector2(bone.X + a.X, bone.Y + a.Y);
                // The centre of the box, with y flipped because the rig's y points up. A box of
                // "-10 -40 20 30" has its centre at (0, -25) in the picture and so at (0, 25) on
                // the rig.
                var expected = new System.Numerics.Vector2(box[0] + box[2] / 2, -(box[1] + box[3] / 2));
                if (System.Numerics.Vector2.Distance(at, expected) > 0.01f)
                    misplaced.Add($"{skin.Name} {name}: {a.Picture} at {at}, its view box says {expected}");
            }
        Assert.Empty(misplaced.Distinct());
    }

    [Fact]
    public void No_two_figures_are_dressed_alike()
    {
        var rig = PackagedResources.Skeleton(UnitModels.RigPath)!;
        var looks = new Dictionary<string, string>();
        foreach (var (_, skin, _) in Figures)
        {
            var dress = rig.FindSkin(skin)!;
            // A look is the sorted slot and picture pairs followed by the sorted slot colours.
            // Sorting makes the order in which a skin lists its parts irrelevant, and the colours
            // keep apart two skins that share all their pictures.
            var look = string.Join(";", dress.Attachments.Select(a => $"{a.Slot}:{a.Attachment.Picture}").Order()
                .Concat(dress.Colors.Select(c => $"{c.Slot}={c.Color}").Order()));
            // The dictionary remembers which skin had each look first, so the message can name
            // both.
            Assert.False(looks.TryGetValue(look, out var twin), $"{skin} is dressed like {twin}");
            looks[look] = skin;
        }
    }

    [Fact]
    public void Every_animation_moves_the_figure_and_the_idle_blinks()
    {
        var stage = new FigureStage(Scene, "trainee", 2);
        Frame();
        var rig = stage.Figure.Data;
        foreach (var animation in rig.Animations)
        {
            // Every animation of the rig is played, not just those in Figures, so each needs some
            // skin to wear.
            var skin = animation.Name is "think" or "pick" ? "scout" : "guitarist_1";
            var frames = Strip(stage, skin, animation);
            // Takes the largest change against the first pose, since an animation may well end
            // where it began. The limit of 400 is under half a percent of the 288 by 384 pixels
            // drawn at this scale.
            var still = frames.Skip(1).Max(f => FigureStage.Differing(frames[0], f));
            Assert.True(still > 400, $"\"{animation.Name}\" hardly moves: {still} pixels change");
            FigureStage.Save($"figure-{animation.Name}.png", frames, frames.Count);
            foreach (var f in frames)
                f.Dispose();
        }

        // The blink is read from the slot's attachment, not from pixels: open at 0, closed at 1.95
        // and open again at 2.15.
        stage.Play("singer_1", "idle", true);
        var eyes = stage.Figure.Skeleton.FindSlot("eyes")!;
        Assert.Equal("eyes_open", eyes.AttachmentName);
        stage.Figure.Advance(1.95f);
        Assert.Equal("eyes_closed", eyes.AttachmentName);
        stage.Figure.Advance(0.2f);
        Assert.Equal("eyes_open", eyes.AttachmentName);
    }

    [Fact]
    public void A_sheet_of_every_figure()
    {
        var stage = new FigureStage(Scene, "trainee", 1);
        Frame();
        var cells = new List<SKBitmap>();
        foreach (var (_, skin, _) in Figures)
        {
            // The stage keeps the trainee model throughout and only changes its skin, which works
            // as long as all the skins live on the one rig.
            stage.Play(skin, "idle", true);
            cells.Add(stage.Render());
        }
        // Every skin draws a whole figure: the head, the body and the feet are all there.
        foreach (var (cell, i) in cells.Select((c, i) => (c, i)))
            Assert.True(Inked(cell) > 3000, $"figure {i} draws only {Inked(cell)} pixels");
        FigureStage.Save("figure-sheet.png", cells, 10);
        foreach (var c in cells)
            c.Dispose();

        // The portraits, drawn from the same skins, each on its row's card colour; the passers-by's
        // looks on a light one.
        var portraits = new List<SKBitmap>();
        var faces = Rows.Select(r => (Icon: r.icon!, Card: new SKColor(r.iconColor.ToArgb())))
            .Concat(People.AllSkins().Select(skin => (Icon: People.PortraitName(skin), Card: new SKColor(0xffd8e8f0))));
        foreach (var (icon, colour) in faces)
        {
            var frame = SpriteLibrary.Find(icon);
            // Find gives null for an unknown name, and the message then says which portrait is
            // absent.
            Assert.True(frame != null, $"no portrait {icon}");
            var card = new SKBitmap(frame.Pixels.Width, frame.Pixels.Height);
            using (var canvas = new SKCanvas(card))
            {
                canvas.Clear(colour);
                // Copies just the frame's rectangle out of the sheet it shares with other sprites,
                // at its own size.
                canvas.DrawImage(frame.Sheet, SKRect.Create(frame.Pixels.Left, frame.Pixels.Top, frame.Pixels.Width, frame.Pixels.Height),
                    SKRect.Create(0, 0, card.Width, card.Height), SKSamplingOptions.Default);
            }
            // Inked reads the backdrop from the top left corner, so the portrait must leave that
            // corner showing the card colour. A 90 by 90 card needs more than 2700 covered pixels.
            Assert.True(Inked(card) > card.Width * card.Height / 3, $"the portrait {icon} is nearly empty");
            portraits.Add(card);
        }
        FigureStage.Save("portrait-sheet.png", portraits, 10);
        foreach (var p in portraits)
            p.Dispose();
    }

    [Fact]
    public void The_status_aura_has_a_skin_for_every_grade_and_its_rays_turn()
    {
        var rig = PackagedResources.Skeleton("skeletons/aura")!;
        Scene.Viewport = new Viewport(240, 320);
        // Half the viewport's height, which draws one interface unit as one pixel.
        Scene.Add(new Node("camera")).AddComponent(new Camera { OrthographicSize = 160 });
        var aura = SkeletonAnimation.AddTo(Scene.Add(new Node("aura")), rig);
        var cells = new List<SKBitmap>();
        // The skins are named after the enum's members in lower case, so a new grade fails here
        // until the rig has a skin for it.
        foreach (var grade in Enum.GetNames<Rarity>().Select(static n => n.ToLowerInvariant()))
        {
            aura.SkinName = grade; // the status popup's choice; a missing one throws
            aura.AnimationState.SetAnimation(0, "animation", true).MixDuration = 0;
            aura.Advance(0);
            cells.Add(Render());
            aura.Advance(1.5f);
            cells.Add(Render());
            // Compares the two pictures just added for this grade, the start and 1.5 later.
            Assert.True(FigureStage.Differing(cells[^2], cells[^1]) > 1000, $"the aura \"{grade}\" stands still");
        }
        // An even number of columns keeps both pictures of a grade in the same row.
        FigureStage.Save("aura.png", cells, 14);
        foreach (var c in cells)
            c.Dispose();

        SKBitmap Render()
        {
            var bitmap = new SKBitmap(240, 320);
            using var canvas = new SKCanvas(bitmap);
            Scene.Rendering.Render(canvas);
            return bitmap;
        }
    }

    /// <summary>Eight poses through one run of an animation, the last at its end.</summary>
    private static List<SKBitmap> Strip(FigureStage stage, string skin, Animation animation)
    {
        // Eight poses leave seven steps between them. A duration of 1.4 is advanced by 0.2 at a
        // time and reaches its end with the eighth picture.
        const int frames = 8;
        // Played without looping, so that the last step rests on the final pose instead of
        // wrapping round to the first.
        stage.Play(skin, animation.Name, false);
        var list = new List<SKBitmap> { stage.Render() };
        for (var i = 1; i < frames; i++)
        {
            stage.Figure.Advance(animation.Duration / (frames - 1));
            list.Add(stage.Render());
        }
        return list;
    }

    /// <summary>Pixels that are not the backdrop.</summary>
    private static int Inked(SKBitmap bitmap)
    {
        // The corner pixel stands for the backdrop, and any other colour counts, even the faint
        // edge of a smoothed line.
        var background = bitmap.GetPixel(0, 0);
        var n = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y) != background)
                    n++;
        return n;
    }
}
