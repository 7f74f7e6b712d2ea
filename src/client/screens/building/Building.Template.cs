using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

public sealed partial class Building
{
    /// <summary>The sorting order of the room panels: above the figures and the building sites.</summary>
    public const int PanelSortingOrder = 5;

    /// <summary>The sorting order of what floats over the building: the jump button, the screen's counters and menus.</summary>
    public const int OverlaySortingOrder = 8;

    /// <summary>Units from the screen's bottom-right corner to the jump button.</summary>
    private static readonly Vector2 MoveButtonOffset = new(-58, 200);

    private const float MoveButtonSize = 84;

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
        Office = Color.FromBytes(0xe8, 0xf2, 0xe0),
        RoofColour = Color.FromBytes(0x5a, 0x3b, 0x5e),
        SunColour = Color.FromBytes(0xff, 0xd8, 0x4a);

    public static void RegisterTemplate() =>
        Templates.Register(UIManager.TemplatePath(UIManager.UIWindowType.Building), Template);

    /// <summary>
    /// The screen: a fixed sky, then the building anchored to the bottom edge and moved as one
    /// (street, lobby, every floor, roof), the room panels in a panel of their own above the
    /// figures, and the jump button in the corner.
    /// </summary>
    private static Node Template()
    {
        var floors = Math.Max(1, RoomTable.datas.Count);
        var building = new Building { dragRange_Min = -floors * FloorHeight };
        var window = new UIWindow
        {
            windowType = WindowTransition.WindowType.Screen,
            doAnimateOnLoad = false,
            doAnimateOnDestroy = false,
        };
        var root = new Node("Building");
        root.AddComponent(new Panel());
        root.AddComponent(window);
        root.AddComponent(building);
        window.setParamEvent = new SetParamEvent(building.ShowUI);
        window.refreshEvent = building.Refresh;

        var backdrop = new BuildingBackdrop();
        var skyNode = Picture("Sky", 0, 0, new Vector2(SkySize, SkySize), SkyBlue, depth: 0, out backdrop.sky);

        var anchor = new Node("BuildingAnchor");
        anchor.AddComponent(new Anchor { Side = AnchorSide.Bottom });
        var top = new Node("Top");
        top.AddComponent(new Anchor { Side = AnchorSide.Top });
        building.topPos = top;

        var drag = new Node("DragTarget");
        building.dragTarget = drag;
        // Wide and tall enough to lie under the finger at every scroll position.
        var dragBottom = RoadBottom - UIManager.ScreenHeight;
        var dragTop = RoofBase(floors) + 2 * UIManager.ScreenHeight;
        var dragArea = new Node("DragArea").At(0, (dragBottom + dragTop) / 2);
        dragArea.AddComponent(new BuildingDragArea());
        dragArea.AddComponent(new BoxCollider { Size = new Vector2(SkySize, dragTop - dragBottom), FollowsWidget = false });

        var shell = Shell(floors, backdrop);
        shell.AddChild(ProduceRoom.Template(backdrop.producerRoom!, out var produceRoom).At(ProducerRoomX, StreetLine + ProducerRoomY));
        building.uiPrats.Add(produceRoom);
        var roomsNode = new Node("Rooms");
        var panelsNode = new Node("RoomUIs");
        var panels = panelsNode.AddComponent(new Panel { SortingOrder = PanelSortingOrder });
        window.childPanel.Add(panels);
        for (var floor = 1; floor <= floors; floor++)
        {
            var roomUI = RoomUI.Template(building, floor, out var ui);
            var roomObject = RoomObject.Template(building, floor, ui, out var view);
            roomsNode.AddChild(roomObject);
            panelsNode.AddChild(roomUI);
            building.rooms.Add(view);
            building.roomUIs.Add(ui);
            if (ui.construction != null)
                window.childSkeletonObj.Add(ui.construction);
        }
        building.uiPrats.Add(backdrop);
        var street = Entrance.Template(building, out var entrance);
        building.entrance = entrance;
        building.uiPrats.Add(entrance);
        building.visibilityChecked.Add(entrance);
        foreach (var cloud in shell.GetComponentsInChildren<CloudObject>(includeInactive: true))
            building.uiPrats.Add(cloud);
        drag.With(dragArea, shell, street, roomsNode, panelsNode);
        anchor.With(drag, top);
        SetLayer(drag, BuildingLayer);

        return root.With(skyNode, anchor, MoneyRain(building, window), RewardEventObject.Template(window, root), MoveButton(building, window),
            BuildingHud.Template(window, building.uiPrats));
    }

    /// <summary>The pieces of the building that do not belong to one room: street, walls, ceilings, entrance, roof and sun.</summary>
    private static Node Shell(int floors, BuildingBackdrop backdrop)
    {
        var shell = new Node("Shell");
        shell.AddComponent(backdrop);
        shell.AddComponent(new ThemaRecord());
        for (var floor = 1; floor <= floors; floor++)
        {
            var name = floor.ToString(CultureInfo.InvariantCulture);
            var floorBase = FloorBase(floor);
            shell.AddChild(Picture("Wall" + name, 0, floorBase + WallCentreY, BuildingArt.WallSize, Brick, depth: 1, out var wall));
            backdrop.walls.Add(wall);
            shell.AddChild(Picture("Ceiling" + name, 0, floorBase + CeilingCentreY, BuildingArt.CeilingSize, Slab, depth: 5, out var ceiling));
            backdrop.ceilings.Add(ceiling);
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
        shell.AddChild(Picture("Entrance", 0, StreetLine + BuildingArt.EntranceSize.Y / 2, BuildingArt.EntranceSize, Lobby, depth: 2, out backdrop.entrance));
        shell.AddChild(Picture("ProducerRoom", ProducerRoomX, StreetLine + ProducerRoomY, BuildingArt.ProducerRoomSize, Office, depth: 3, out backdrop.producerRoom));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var lamp = new Node(side < 0 ? "LampLeft" : "LampRight").At(side * LampX, StreetLine - LampFootBelow + LampHeight / 2);
            lamp.AddComponent(new Sprite { SpriteName = BuildingArt.StreetLamp, Width = LampWidth, Height = LampHeight, Depth = 4 });
            shell.AddChild(lamp);
        }

        var roofBase = RoofBase(floors);
        shell.AddChild(Picture("RoofTop", 0, roofBase + RooftopCentreY, BuildingArt.RooftopSize, RoofColour, depth: 2, out backdrop.rooftop));
        shell.AddChild(Picture("Sun", SunX, roofBase + SunAboveRoof, BuildingArt.SunSize, SunColour, depth: 1, out backdrop.sun));
        shell.AddChild(Clouds(roofBase));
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
    private static Node Clouds(float roofBase)
    {
        var clouds = new Node("Clouds").At(CloudRunStart, roofBase);
        for (var i = 0; i < CloudStarts.Length; i++)
        {
            var picture = BuildingArt.Clouds[i % BuildingArt.Clouds.Length];
            var size = CloudSizes[i % CloudSizes.Length];
            var node = new Node("Cloud" + i.ToString(CultureInfo.InvariantCulture)).At(CloudStarts[i].X, CloudStarts[i].Y);
            var sprite = node.AddComponent(new Sprite { SpriteName = picture, Width = size.X, Height = size.Y, Depth = 1 });
            node.AddComponent(new CloudObject { bgTexture = sprite });
            clouds.AddChild(node);
        }
        return clouds;
    }

    /// <summary>Banknotes that flutter down over the whole screen while a boost runs.</summary>
    private static Node MoneyRain(Building building, UIWindow window)
    {
        var top = new Node("MoneyRain");
        top.AddComponent(new Anchor { Side = AnchorSide.Top });
        var rain = new Node("Rain").At(0, 40);
        for (var i = 0; i < BuildingArt.MoneyRain.Length; i++)
        {
            var piece = BuildingArt.MoneyRain[i];
            var system = new Node(piece).AddComponent(new ParticleSystem(MoneyRainPieces[i])
            {
                Sprite = piece,
                Shape = EmitterShape.Box,
                ShapeSize = new Vector2(UIManager.ScreenWidth + 200, 10),
                StartSpeed = new ValueRange(20, 60),
                ShapeRotation = 180,
                Gravity = new Vector2(0, -120),
                Drag = 0.6f,
                StartSize = MoneyRainSizes[i],
                StartLifetime = new ValueRange(5, 7),
                StartLifetimeMultiplier = 1,
                StartRotation = new ValueRange(-180, 180),
                AngularVelocity = new ValueRange(-120, 120),
                EmissionRate = MoneyRainRates[i],
                Looping = true,
                SortingOrder = MoneyRainSortingOrder,
            });
            window.childParticleObj.Add(system);
            rain.AddChild(system.Node);
        }
        building.cashEffect = top;
        top.SetActive(false);
        return top.With(rain);
    }

    /// <summary>The money rain falls in front of the rooms and behind the screen's buttons.</summary>
    public const int MoneyRainSortingOrder = 7;

    /// <summary>Bills, coins and sparkles: how many at most, how many a second, how large.</summary>
    private static readonly int[] MoneyRainPieces = [48, 24, 16];
    private static readonly float[] MoneyRainRates = [5, 2.5f, 1.5f];
    private static readonly ValueRange[] MoneyRainSizes = [new(40, 52), new(22, 28), new(18, 26)];

    private static Node MoveButton(Building building, UIWindow window)
    {
        var corner = new Node("MoveButtonCorner");
        window.childPanel.Add(corner.AddComponent(new Panel { SortingOrder = OverlaySortingOrder }));
        corner.AddComponent(new Anchor { Side = AnchorSide.BottomRight });
        var move = new BuildingMoveBtn();
        var node = new Node("MoveButton").At(MoveButtonOffset.X, MoveButtonOffset.Y);
        move.btnImg = node.AddComponent(new Sprite { SpriteName = BuildingMoveBtn.UpSprite, Width = MoveButtonSize, Height = MoveButtonSize, Depth = 10 });
        node.AddComponent(new BoxCollider());
        var button = node.AddComponent(new Button());
        node.AddComponent(move);
        button.Clicked += move.OnClickBtn;
        building.uiPrats.Add(move);
        return corner.With(node);
    }

    /// <summary>A strip of tiles across every width a window can show.</summary>
    private static Node Tiles(string name, string picture, float y, float height, int depth)
    {
        var node = new Node(name).At(0, y);
        node.AddComponent(new Sprite { SpriteName = picture, Kind = SpriteKind.Tiled, Width = StreetWidth, Height = height, Depth = depth });
        return node;
    }

    /// <summary>A picture the building's record fills in; until then it shows its flat colour.</summary>
    internal static Node Picture(string name, float x, float y, Vector2 size, Color color, int depth, out Sprite sprite)
    {
        var node = new Node(name).At(x, y);
        sprite = node.AddComponent(new Sprite { Width = size.X, Height = size.Y, Color = color, Depth = depth });
        return node;
    }

    internal static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
