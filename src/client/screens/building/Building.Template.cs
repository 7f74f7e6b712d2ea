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

    /// <summary>The jump button's place on the HUD's bottom band, at the right of the row above the dock.</summary>
    private static readonly Vector2 MoveButtonOffset = new(BuildingHud.MoveButtonX, BuildingHud.RowAboveBottom);

    private const float MoveButtonSize = 64;

    public static void RegisterTemplate() =>
        Templates.Register(UIManager.TemplatePath(UIManager.UIWindowType.Building), Template);

    /// <summary>
    /// The screen: a fixed sky, then the building anchored to the bottom edge and moved as one
    /// (street, lobby, every floor, roof), the room panels in a panel of their own above the
    /// figures, and the jump button on the HUD's bottom band.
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

        var skyNode = BuildingBackdrop.Sky(out var sky);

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

        var shell = BuildingBackdrop.Shell(floors, sky, out var office);
        shell.AddChild(ProduceRoom.Template(office, out var produceRoom).At(ProducerRoomX, StreetLine + ProducerRoomY));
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
        var street = Entrance.Template(building, out var entrance);
        building.entrance = entrance;
        building.uiPrats.Add(entrance);
        // The clouds are refreshed with the screen's other parts; the theme's pieces follow the theme themselves.
        building.uiPrats.AddRange(sky.clouds);
        drag.With(dragArea, shell, street, roomsNode, panelsNode);
        anchor.With(drag, top);
        SetLayer(drag, BuildingLayer);

        return root.With(skyNode, anchor, MoneyRain(building, window), RewardEventObject.Template(window, root), MoveButton(building, window),
            BuildingHud.Template(window, building.uiPrats));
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

    /// <summary>
    /// The money rain falls in front of the rooms, their figures and building sites, and behind the
    /// floors' panels (names, gauges, timers, the locked room's card) and the screen's buttons.
    /// </summary>
    public const int MoneyRainSortingOrder = RoomUI.ConstructionSortingOrder + 1;

    /// <summary>Bills, coins and sparkles: how many at most, how many a second, how large.</summary>
    private static readonly int[] MoneyRainPieces = [48, 24, 16];
    private static readonly float[] MoneyRainRates = [5, 2.5f, 1.5f];
    private static readonly ValueRange[] MoneyRainSizes = [new(40, 52), new(22, 28), new(18, 26)];

    private static Node MoveButton(Building building, UIWindow window)
    {
        var corner = new Node("MoveButtonCorner");
        // Over the HUD's band, on which it stands.
        window.childPanel.Add(corner.AddComponent(new Panel { SortingOrder = OverlaySortingOrder + 1 }));
        corner.AddComponent(new Anchor { Side = AnchorSide.Bottom });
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

    internal static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
