/*
 * Checks the building's artwork against the tables that name it. Kinds pairs each kind of picture
 * with its frame size and paths, and the tests for presence, size and opacity all walk it, so a
 * kind added there reaches the first two at once. Only the first test reports missing pictures,
 * since the size and opacity tests drop what does not load. The last test shrinks the room
 * backgrounds and compares them in pairs.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using System.Numerics;

namespace GlowTrail.Client.Tests;

/// <summary>The building's pictures: every one that a table names is packaged, pieces of one kind fit one frame, and the facade has no holes.</summary>
public sealed class BuildingPictureTests : BuildingTest
{
    /// <summary>
    /// Evaluated anew at each use, so it reads the room table as it stands when a test asks.
    /// </summary>
    private static IEnumerable<string> RoomBackgrounds =>
        RoomTable.datas.SelectMany(r => r.bgNames).Select(bg => ThemaData.PicturePrefix + bg);

    /// <summary>
    /// The opacity test picks kinds by these labels, so a label renamed only here would silently
    /// drop out of that check.
    /// </summary>
    private static IEnumerable<(string Kind, Vector2 Size, IEnumerable<string?> Paths)> Kinds =>
    [
        ("room", BuildingArt.RoomSize, RoomBackgrounds.Append(BuildingArt.LockedRoom)),
        ("wall", BuildingArt.WallSize, ThemaTable.datas.Values.Select(t => t.wall)),
        ("ceiling", BuildingArt.CeilingSize, ThemaTable.datas.Values.Select(t => t.ceiling)),
        ("entrance", BuildingArt.EntranceSize, ThemaTable.datas.Values.Select(t => t.enterance)),
        ("rooftop", BuildingArt.RooftopSize, ThemaTable.datas.Values.Select(t => t.rooftop)),
        ("sun", BuildingArt.SunSize, ThemaTable.datas.Values.Select(t => t.sun)),
        ("producer room", BuildingArt.ProducerRoomSize, CompanyTable.datas.Select(c => c.producerRoomBG)),
    ];

    /// <summary>What the room panels and the move button show, by the names their code gives.</summary>
    private static readonly string[] PanelPictures = ["main_slot_on", "main_slot_off", "main_gauge_basic", "main_gauge_booster", "btn_top", "btn_down"];

    [Fact]
    public void Every_picture_that_the_tables_and_the_building_screen_name_is_packaged()
    {
        // An empty path counts as missing as well. Icons, panel pictures, clouds, money and street
        // pieces are checked only here, as they have no common size.
        var missing = Kinds.SelectMany(k => k.Paths)
            .Concat(Building.hasRooms.Select(room => room.Icon)).Concat(PanelPictures).Concat(BuildingArt.Clouds).Concat(BuildingArt.MoneyRain)
            .Append(BuildingArt.SkyHaze).Append(BuildingArt.Street).Append(BuildingArt.StreetHedge).Append(BuildingArt.StreetLamp)
            .Where(path => string.IsNullOrEmpty(path) || PackagedResources.Load<SpriteFrame>(path) == null)
            .Distinct();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_pictures_of_each_kind_share_one_size_so_that_the_floors_stack()
    {
        var misfits = Kinds.SelectMany(k => k.Paths.OfType<string>().Select(PackagedResources.Sprite).OfType<SpriteFrame>()
                .Where(p => p.Size != k.Size)
                .Select(p => $"{k.Kind} {p.Name} is {p.Size.X}×{p.Size.Y}, not {k.Size.X}×{k.Size.Y}"));
        Assert.Empty(misfits);
    }

    [Fact]
    public void Rooms_walls_and_entrances_are_opaque_edge_to_edge_so_that_no_sky_shows_through_the_building()
    {
        // Ceilings, rooftops and suns are left out, so they may have transparent pixels.
        var solid = new[] { "room", "wall", "entrance", "producer room" };
        var holes = Kinds.Where(k => solid.Contains(k.Kind))
            .SelectMany(k => k.Paths.OfType<string>().Select(PackagedResources.Sprite).OfType<SpriteFrame>())
            .Where(frame => !Opaque(frame))
            .Select(frame => frame.Name);
        Assert.Empty(holes);
    }

    /// <summary>Every pixel of the picture is fully covered.</summary>
    private static bool Opaque(SpriteFrame frame)
    {
        var size = frame.Pixels.Size;
        // Fixes the byte order to red, green, blue, alpha whatever the sheet uses, so the loop
        // below can start at 3 and step by 4.
        var info = new SkiaSharp.SKImageInfo(size.Width, size.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var bitmap = new SkiaSharp.SKBitmap(info);
        // This is a view of the bitmap's own memory, so reading the sheet into it fills the
        // bitmap.
        using var pixels = bitmap.PeekPixels();
        // The frame is a rectangle within a sheet, so its left and top are the source offset. A
        // failed read counts as not opaque and puts the picture among the holes.
        if (!frame.Sheet.ReadPixels(pixels, frame.Pixels.Left, frame.Pixels.Top))
            return false;
        var bytes = bitmap.Bytes;
        for (var i = 3; i < bytes.Length; i += 4)
            if (bytes[i] != 255)
                return false;
        return true;
    }

    /// <summary>How far apart, on average over a small copy, two pictures' colour channels lie at the least (0 to 255).</summary>
    private const double LeastDifference = 6;

    [Fact]
    public void No_two_rooms_or_grades_share_a_picture()
    {
        // The list keeps the thumbnails, which the query walks again for each room; without it
        // every comparison would draw them anew.
        var rooms = RoomBackgrounds.Select(path => (path, Thumbnail(PackagedResources.Sprite(path)!))).ToList();
        // The ordinal comparison takes each pair once and never sets a path against itself.
        var alike = from a in rooms
                    from b in rooms
                    where string.CompareOrdinal(a.path, b.path) < 0
                    let difference = Difference(a.Item2, b.Item2)
                    where difference < LeastDifference
                    select $"{a.path} and {b.path} differ by {difference:0.0}";
        Assert.True(!alike.Any(), string.Join("\n", alike));
    }

    /// <summary>The picture drawn into 48 × 20 pixels, as bytes of red, green, blue and alpha.</summary>
    private static byte[] Thumbnail(SpriteFrame frame)
    {
        var info = new SkiaSharp.SKImageInfo(48, 20, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var bitmap = new SkiaSharp.SKBitmap(info);
        // The canvas is disposed before the bytes are read, so the drawing is finished by then.
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            // Gives transparent parts of a picture the same defined bytes in every thumbnail.
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            // Mipmaps average many source pixels into one, so the comparison rests on broad areas
            // of colour and not on fine detail.
            canvas.DrawImage(frame.Sheet, frame.Pixels, new SkiaSharp.SKRect(0, 0, info.Width, info.Height),
                new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear, SkiaSharp.SKMipmapMode.Linear));
        }
        return bitmap.Bytes;
    }

    /// <summary>
    /// Bytes are subtracted as int, so 10 - 250 is -240 and counts as 240. Alpha is averaged in
    /// too: two opaque pictures whose colours differ by 8 throughout score 8 × 3 / 4 = 6, which
    /// just passes.
    /// </summary>
    private static double Difference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
