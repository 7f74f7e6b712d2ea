using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

/// <summary>
/// Lays out the building around its rooms: the sky, and in the scrolled building the walls and
/// ceilings of every floor, the street, the lobby's entrance with the producer's office in its
/// window, the roof, the sun and the clouds. Each piece the theme dresses is a <see cref="BGThema"/>
/// that follows the building's theme on its own; until its picture is there it shows its flat colour.
/// </summary>
public static class BuildingBackdrop
{
    /// <summary>The street's pieces, as the building art draws them.</summary>
    private const float StreetDepth = 200, HedgeHeight = 56, HazeHeight = 400;
    private const float LampWidth = 44, LampHeight = 230, LampFootBelow = 10, LampX = 292;

    /// <summary>Street tiles run this wide: past the widest window at either side.</summary>
    private const float StreetWidth = 1920;

    /// <summary>The colours the building shows until the theme's pictures are there.</summary>
    private static readonly Color SkyBlue = Color.FromBytes(0x8f, 0xd3, 0xf4),
        Brick = Color.FromBytes(0xb5, 0x65, 0x4a),
        Slab = Color.FromBytes(0x7a, 0x3f, 0x2f),
        Road = Color.FromBytes(0x4a, 0x44, 0x58),
        Lobby = Color.FromBytes(0xff, 0xf2, 0xd8),
        RoofColour = Color.FromBytes(0x5a, 0x3b, 0x5e),
        SunColour = Color.FromBytes(0xff, 0xd8, 0x4a);

    /// <summary>The sky, fixed behind the scrolled building, in the theme's colour.</summary>
    public static Node Sky(out BGSky sky)
    {
        var node = Picture("Sky", 0, 0, new Vector2(SkySize, SkySize), SkyBlue, depth: 0, out var sprite);
        sky = node.AddComponent(new BGSky { img = sprite });
        return node;
    }

    /// <summary>
    /// The pieces of the building that do not belong to one room: street, walls, ceilings,
    /// entrance, roof, sun and clouds (which join <paramref name="sky"/>). The producer's office
    /// picture is left to the producer's room, which dresses it by the company level.
    /// </summary>
    public static Node Shell(int floors, BGSky sky, out Sprite producerRoom)
    {
        var shell = new Node("Shell");
        shell.AddComponent(new ThemaRecord());
        for (var floor = 1; floor <= floors; floor++)
        {
            var name = floor.ToString(CultureInfo.InvariantCulture);
            var floorBase = FloorBase(floor);
            shell.AddChild(Piece<BGWall>("Wall" + name, 0, floorBase + WallCentreY, BuildingArt.WallSize, Brick, depth: 1));
            shell.AddChild(Piece<BGCeiling>("Ceiling" + name, 0, floorBase + CeilingCentreY, BuildingArt.CeilingSize, Slab, depth: 5));
        }

        // Behind the building: the haze over the horizon and the hedge along the sidewalk.
        shell.AddChild(Picture("Haze", 0, StreetLine + HazeHeight / 2, new Vector2(SkySize, HazeHeight), Color.White, depth: 1, out var haze));
        haze.SpriteName = BuildingArt.SkyHaze;
        shell.AddChild(Tiles("Hedge", BuildingArt.StreetHedge, StreetLine + HedgeHeight / 2, HedgeHeight, depth: 1));
        // The street under its line: sidewalk, kerb and road, then the road on down past the deepest pull.
        shell.AddChild(Tiles("Street", BuildingArt.Street, StreetLine - StreetDepth / 2, StreetDepth, depth: 2));
        var roadTop = StreetLine - StreetDepth;
        shell.AddChild(Picture("Road", 0, (RoadBottom + roadTop) / 2, new Vector2(SkySize, roadTop - RoadBottom), Road, depth: 2, out _));

        // The entrance under the first floor, with the producer's office in its window.
        shell.AddChild(Piece<BGEntrance>("Entrance", 0, StreetLine + BuildingArt.EntranceSize.Y / 2, BuildingArt.EntranceSize, Lobby, depth: 2));
        shell.AddChild(Picture("ProducerRoom", ProducerRoomX, StreetLine + ProducerRoomY, BuildingArt.ProducerRoomSize, Color.White, depth: 3,
            out producerRoom));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var lamp = new Node(side < 0 ? "LampLeft" : "LampRight").At(side * LampX, StreetLine - LampFootBelow + LampHeight / 2);
            lamp.AddComponent(new Sprite { SpriteName = BuildingArt.StreetLamp, Width = LampWidth, Height = LampHeight, Depth = 4 });
            shell.AddChild(lamp);
        }

        var roofBase = RoofBase(floors);
        shell.AddChild(Piece<RoofTop>("RoofTop", 0, roofBase + RooftopCentreY, BuildingArt.RooftopSize, RoofColour, depth: 2));
        shell.AddChild(Piece<BGSun>("Sun", SunX, roofBase + SunAboveRoof, BuildingArt.SunSize, SunColour, depth: 1));
        shell.AddChild(Clouds(roofBase, sky));
        return shell;
    }

    /// <summary>Where each cloud starts: along its run (local x, 0 to 2100) and above the roof.</summary>
    private static readonly Vector2[] CloudStarts =
        [new(120, 250), new(480, 560), new(820, 380), new(1180, 660), new(1500, 300), new(1850, 500), new(2050, 760)];

    /// <summary>The sizes of the cloud pictures, in the order of their names.</summary>
    private static readonly Vector2[] CloudSizes = [new(220, 96), new(160, 76), new(300, 110)];

    /// <summary>The clouds' run starts this far left of the building's middle, so the run covers every window.</summary>
    private const float CloudRunStart = -1100;

    /// <summary>Clouds drifting over the roof at their own speeds, in front of the sun and behind the roof.</summary>
    private static Node Clouds(float roofBase, BGSky sky)
    {
        var clouds = new Node("Clouds").At(CloudRunStart, roofBase);
        for (var i = 0; i < CloudStarts.Length; i++)
        {
            var picture = BuildingArt.Clouds[i % BuildingArt.Clouds.Length];
            var size = CloudSizes[i % CloudSizes.Length];
            var node = new Node("Cloud" + i.ToString(CultureInfo.InvariantCulture)).At(CloudStarts[i].X, CloudStarts[i].Y);
            var sprite = node.AddComponent(new Sprite { SpriteName = picture, Width = size.X, Height = size.Y, Depth = 1 });
            sky.clouds.Add(node.AddComponent(new CloudObject { bgTexture = sprite }));
            clouds.AddChild(node);
        }
        return clouds;
    }

    /// <summary>A strip of tiles across every width a window can show.</summary>
    private static Node Tiles(string name, string picture, float y, float height, int depth)
    {
        var node = new Node(name).At(0, y);
        node.AddComponent(new Sprite { SpriteName = picture, Kind = SpriteKind.Tiled, Width = StreetWidth, Height = height, Depth = depth });
        return node;
    }

    /// <summary>A piece the theme dresses, in its flat colour until its picture is there.</summary>
    private static Node Piece<T>(string name, float x, float y, Vector2 size, Color color, int depth) where T : BGThema, new()
    {
        var node = Picture(name, x, y, size, color, depth, out var sprite);
        node.AddComponent(new T { bgTexture = sprite });
        return node;
    }

    /// <summary>A picture that its owner fills in; until then it shows its flat colour.</summary>
    internal static Node Picture(string name, float x, float y, Vector2 size, Color color, int depth, out Sprite sprite)
    {
        var node = new Node(name).At(x, y);
        sprite = node.AddComponent(new Sprite { Width = size.X, Height = size.Y, Color = color, Depth = depth });
        return node;
    }
}
