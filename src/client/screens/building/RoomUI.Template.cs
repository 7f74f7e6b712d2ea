using System.Globalization;
using System.Numerics;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

public sealed partial class RoomUI
{
    public static readonly Color Cream = Color.FromBytes(0xff, 0xf6, 0xe3);
    public static readonly Color Ink = Color.FromBytes(0x35, 0x22, 0x15);
    private static readonly Color Dim = Color.FromBytes(0x2a, 0x1e, 0x36).WithAlpha(0.55f);

    /// <summary>Text on the room picture keeps a dark outline so that it reads over any room.</summary>
    private const float OutlineWidth = 3;

    private const float ButtonWidth = 144, ButtonHeight = 64;
    private const float ButtonX = 220;
    private const float CountButtonX = 116, CountButtonSize = 58;
    private const float TextLeft = -228;
    private const float TitleY = 66, GaugeY = 31;
    private const float GaugeX = -126, GaugeWidth = 196, GaugeHeight = 22;

    /// <summary>
    /// One floor's panel: the bar under the room with its badge, gauge and buttons, and over the
    /// room the collect bubble, the coach's button, the hints, the building site and the purchase
    /// card. Everything but the root sits in the part that is switched off out of sight.
    /// </summary>
    public static Node Template(Building building, int floor, out RoomUI ui)
    {
        var node = new Node("Room" + floor.ToString(CultureInfo.InvariantCulture) + "UI").At(0, FloorBase(floor));
        ui = node.AddComponent(new RoomUI { parentBuilding = building });
        var view = new Node("View");
        ui.visableObj = view;

        var bar = new Node("Bar").At(0, PanelCentreY);
        bar.AddComponent(new Sprite { SpriteName = "room_panel_bar", Kind = SpriteKind.Sliced, Width = RoomWidth, Height = PanelHeight, Depth = 1 });
        var badge = new Node("Badge").At(-258, PanelCentreY);
        badge.AddComponent(new Sprite { SpriteName = "floor_badge", Kind = SpriteKind.Sliced, Width = 48, Height = 48, Depth = 2 });
        badge.AddChild(Text("Floor", 0, 0, 46, 24, Ink, TextAlignment.Center, floor.ToString(CultureInfo.InvariantCulture) + "F", out _));

        var info = Info(out var infoUI);
        var countButton = CountButton(out var count);
        var levelButton = LevelButton(out var level);
        var upgradeButton = UpgradeButton(out var upgrade);
        var schedule = SchedulePanel(out var scheduleUI);
        var lockCard = LockPanel(out var lockUI);
        ui.parts = [infoUI, count, level, upgrade, scheduleUI, lockUI];

        var room = ui;
        var collect = new Node("Collect").At(40, 256);
        collect.AddComponent(new Sprite { SpriteName = "icon_collect", Width = 92, Height = 100, Depth = 6 });
        collect.AddComponent(new BoxCollider());
        collect.AddComponent(new Button()).Clicked += room.OnClickGetButton;
        collect.AddComponent(new RoomGetButton());
        collect.AddComponent(new Bobbing { rise = 6, swell = 1.05f });
        collect.SetActive(false);
        ui.getBtn = collect;

        var trainer = TrainerButton(ui);
        var traineeHint = new Node("TraineeHint");
        traineeHint.AddChild(Hand(60, 168));
        traineeHint.AddChild(Localized("Text", 40, 250, 420, 22, Cream, TextAlignment.Center, "Building_AddTrainee", outline: true, out _));
        ui.emptyTrainee = traineeHint;

        var site = Construction(ui);

        return node.With(view.With(bar, badge, info, countButton, levelButton, upgradeButton, schedule,
            collect, trainer, traineeHint, site, lockCard));
    }

    private static Node Info(out RoomInfoUI info)
    {
        var node = new Node("Info");
        info = node.AddComponent(new RoomInfoUI());
        var title = new Node("Title").At(TextLeft, TitleY);
        info.titleAlign = title.AddComponent(new Grid { Arrangement = GridArrangement.Rows, CellWidth = 200, Alignment = new Vector2(0, 0.5f) });
        title.AddChild(LeftText("Name", 0, 0, 210, 21, Cream, "", out info.nameLabel));
        var levelCell = new Node("Level");
        levelCell.AddChild(LeftText("Text", 8, 0, 96, 20, Cream, "", out info.lvLabel));
        title.AddChild(levelCell);

        var track = new Node("Track").At(GaugeX, GaugeY);
        track.AddComponent(new Sprite { SpriteName = "main_gauge_track", Kind = SpriteKind.Sliced, Width = GaugeWidth + 10, Height = GaugeHeight + 8, Depth = 2 });
        var fill = new Node("Fill").At(GaugeX, GaugeY + 1);
        info.sliderImg = fill.AddComponent(new Sprite
        {
            SpriteName = RoomInfoUI.GaugeBasic,
            Kind = SpriteKind.Filled,
            FillDirection = FillDirection.Horizontal,
            Width = GaugeWidth,
            Height = GaugeHeight,
            Depth = 3,
        });
        info.timeSlider = node.AddComponent(new Slider { Foreground = info.sliderImg });
        var coin = new Node("Gold").At(GaugeX - 80, GaugeY + 1);
        coin.AddComponent(new Sprite { SpriteName = "icon_gold", Width = 36, Height = 26, Depth = 4 });
        var gold = LeftText("GoldText", GaugeX - 58, GaugeY, 150, 20, Cream, "", out info.gainGoldLabel);
        info.gainGoldLabel.OutlineWidth = 2;
        info.gainGoldLabel.OutlineColor = Ink;
        info.gainGoldLabel.Depth = 5;
        var time = LeftText("Time", GaugeX + GaugeWidth / 2 + 12, GaugeY, 100, 20, Cream, "00:00:00", out info.timeLabel);

        // Five marks for the trainee slots on a dark pill in the room picture's corner.
        var slots = new Node("Slots").At(-226, RoomCentreY + RoomHeight / 2 - 22);
        slots.AddComponent(new Sprite { SpriteName = "room_panel_bar", Kind = SpriteKind.Sliced, Width = 120, Height = 32, Depth = 2 });
        var marks = new Sprite[GlowTrail.Client.Game.Building.Room.MAX_TRAINEE_SLOT_COUNT];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = new Node("Slot" + i.ToString(CultureInfo.InvariantCulture)).At(-44 + i * 22, 0);
            marks[i] = mark.AddComponent(new Sprite { SpriteName = RoomInfoUI.SlotOff, Width = 22, Height = 22, Depth = 3 });
            slots.AddChild(mark);
        }
        info.equipIcons = marks;
        return node.With(title, track, fill, coin, gold, time, slots);
    }

    private static Node CountButton(out RoomLevelUPCountBtn count)
    {
        var node = ButtonNode("CountButton", CountButtonX, PanelCentreY, CountButtonSize, CountButtonSize, "new_bt_grey", out var button);
        count = node.AddComponent(new RoomLevelUPCountBtn());
        button.Clicked += count.OnClickBtn;
        node.AddChild(Text("Count", 0, 3, 52, 22, Ink, TextAlignment.Center, "x1", out count.countLabel));
        return node;
    }

    private static Node LevelButton(out RoomLevelUPBtn level)
    {
        var node = ButtonNode("LevelButton", ButtonX, PanelCentreY, ButtonWidth, ButtonHeight, "new_bt_yellow", out var button);
        level = node.AddComponent(new RoomLevelUPBtn { btn = button });
        button.Clicked += level.OnClickBtn;
        var caption = new Node("Caption").At(0, 14);
        caption.AddChild(Localized("Text", -16, 0, 92, 20, Ink, TextAlignment.Right, "Building_LevelUp", outline: false, out _));
        caption.AddChild(LeftText("Count", 34, 0, 40, 20, Ink, "x1", out level.countLabel));
        level.countObj = caption.Find("Count");
        node.AddChild(caption);
        node.AddChild(Text("Price", 0, -10, 132, 24, Color.White, TextAlignment.Center, "", out level.priceLabel));
        node.AddChild(Text("Max", 0, 2, 132, 26, Color.White, TextAlignment.Center, "", out level.maxlabel));
        return node;
    }

    private static Node UpgradeButton(out RoomUpgradeBtn upgrade)
    {
        var node = ButtonNode("UpgradeButton", ButtonX, PanelCentreY, ButtonWidth, ButtonHeight, "new_bt_yellow", out var button);
        upgrade = node.AddComponent(new RoomUpgradeBtn { btn = button });
        button.Clicked += upgrade.OnClickBtn;
        node.AddChild(Localized("Caption", 0, 14, 132, 20, Ink, TextAlignment.Center, "Building_Upgrade", outline: false, out _));
        node.AddChild(Text("Price", 0, -10, 132, 24, Color.White, TextAlignment.Center, "", out upgrade.priceLabel));
        return node;
    }

    private static Node SchedulePanel(out RoomScheduleUI schedule)
    {
        var node = new Node("Schedule");
        schedule = node.AddComponent(new RoomScheduleUI());
        var panel = schedule;
        var open = new Node("Open").At(-70, PanelCentreY);
        open.AddComponent(new BoxCollider { Size = new Vector2(380, PanelHeight), FollowsWidget = false });
        open.AddComponent(new Button()).Clicked += panel.OnClickSchedule;
        node.AddChild(open);
        node.AddChild(LeftText("Name", TextLeft, TitleY, 300, 21, Cream, "", out schedule.nameLabel));
        node.AddChild(LeftText("Time", TextLeft, GaugeY, 200, 20, Cream, "", out schedule.remainTimeLabel));
        var accept = ButtonNode("Accept", ButtonX, PanelCentreY, ButtonWidth, ButtonHeight, "new_bt_yellow", out var acceptButton);
        acceptButton.Clicked += panel.OnClickComplete;
        accept.AddChild(Localized("Text", 0, 2, 132, 22, Ink, TextAlignment.Center, "Building_ScheduleAccept", outline: false, out _));
        var ad = ButtonNode("Ad", ButtonX, PanelCentreY, ButtonWidth, ButtonHeight, "new_bt_grey", out var adButton);
        adButton.Clicked += panel.OnClickComplete;
        ad.AddChild(Localized("Text", 0, 2, 132, 22, Ink, TextAlignment.Center, "Building_ScheduleAd", outline: false, out _));
        schedule.acceptObj = accept;
        schedule.adObj = ad;
        node.With(accept, ad);
        node.SetActive(false);
        return node;
    }

    /// <summary>The purchase card over a locked room: its picture dimmed, a card with its name and what opens it.</summary>
    private static Node LockPanel(out RoomLockUI lockUI)
    {
        var node = new Node("Lock");
        lockUI = node.AddComponent(new RoomLockUI());
        var panel = lockUI;
        var dim = new Node("Dim").At(0, (SlabHeight + RoomCentreY + RoomHeight / 2) / 2);
        dim.AddComponent(new Sprite { Width = RoomWidth, Height = RoomCentreY + RoomHeight / 2 - SlabHeight, Color = Dim, Depth = 10 });
        // Taps on a locked room stop here.
        dim.AddComponent(new BoxCollider());

        var card = new Node("Card").At(0, 200);
        card.AddComponent(new Sprite { SpriteName = "floor_badge", Kind = SpriteKind.Sliced, Width = 500, Height = 150, Depth = 11 });
        card.AddComponent(new RoomLockInfo());
        var icon = new Node("Icon").At(-196, 6);
        lockUI.roomIcon = icon.AddComponent(new Sprite { Width = 64, Height = 64, Depth = 12 });
        var padlock = new Node("Padlock").At(-170, -24);
        padlock.AddComponent(new Sprite { SpriteName = "icon_lock", Width = 42, Height = 48, Depth = 13 });
        card.AddChild(icon);
        card.AddChild(padlock);
        card.AddChild(LeftText("Name", -150, 38, 270, 24, Ink, "", out lockUI.nameLabel, CardTextDepth));
        card.AddChild(LeftText("Condition", -150, 4, 270, 20, Color.White, "", out lockUI.buyConditionLabel, CardTextDepth));
        lockUI.buyConditionLabel.Overflow = TextOverflow.ResizeHeight;

        var prices = new Node("Prices").At(-150, -34);
        lockUI.priceGrid = prices.AddComponent(new Grid { Arrangement = GridArrangement.Rows, CellWidth = 130, Alignment = new Vector2(0, 0.5f) });
        lockUI.goldUI = PriceGroup("Gold", "icon_gold", out lockUI.goldLabel);
        lockUI.cashUI = PriceGroup("Cash", "icon_cash", out lockUI.cashLabel);
        prices.With(lockUI.goldUI, lockUI.cashUI);
        card.AddChild(prices);

        var buy = ButtonNode("Buy", 176, -30, 120, 58, "new_bt_yellow", out var buyButton, CardTextDepth);
        buyButton.Clicked += panel.OnClickBuy;
        lockUI.buyBtn = buyButton;
        buy.AddChild(Localized("Text", 0, 2, 110, 22, Ink, TextAlignment.Center, "Building_Buy", outline: false, out var buyLabel, CardTextDepth + 1));
        lockUI.buyLabel = buyLabel;
        card.AddChild(buy);
        node.With(dim, card);
        node.SetActive(false);
        return node;
    }

    private static Node PriceGroup(string name, string icon, out Label label)
    {
        var node = new Node(name);
        var picture = new Node("Icon").At(14, 0);
        picture.AddComponent(new Sprite { SpriteName = icon, Width = 30, Height = 22, Depth = 12 });
        node.AddChild(picture);
        node.AddChild(LeftText("Text", 34, 0, 90, 20, Color.White, "", out label, CardTextDepth));
        return node;
    }

    /// <summary>The coach's spot: hire one while there is none; with one, the chevron over its head.</summary>
    private static Node TrainerButton(RoomUI ui)
    {
        var node = new Node("TrainerButton").At(TrainerX, FigureLineY + 74);
        ui.trannerBtn = node;
        node.AddComponent(new BoxCollider { Size = new Vector2(100, 160), FollowsWidget = false });
        node.AddComponent(new Button()).Clicked += ui.OnClickTranerButton;
        var icon = new Node("Icon").At(0, 2);
        icon.AddComponent(new Sprite { SpriteName = "icon_trainer_add", Width = 64, Height = 64, Depth = 6 });
        icon.AddComponent(new Bobbing { rise = 4, swell = 1.04f, seconds = 0.8f });
        ui.trannerIcon = icon;
        ui.emptyTrainer = Localized("Hint", 0, -48, 150, 20, Cream, TextAlignment.Center, "Building_AddTrainer", outline: true, out _);
        var arrow = new Node("Arrow").At(0, 80);
        arrow.AddComponent(new Sprite { SpriteName = "icon_trainer_arrow", Width = 36, Height = 30, Depth = 6 });
        arrow.AddComponent(new Bobbing { rise = 5, swell = 1, seconds = 0.7f });
        ui.arrow = arrow;
        return node.With(icon, ui.emptyTrainer, arrow);
    }

    private static Node Hand(float x, float y)
    {
        var hand = new Node("Hand").At(x, y);
        hand.AddComponent(new Sprite { SpriteName = "icon_hand", Width = 56, Height = 64, Depth = 7 });
        hand.AddComponent(new Bobbing { rise = 10, swell = 1, seconds = 0.5f });
        return hand;
    }

    /// <summary>The building site over the room while it is rebuilt, its text on the bar, and the tap that opens the new room.</summary>
    private static Node Construction(RoomUI ui)
    {
        var node = new Node("Construction");
        if (PackagedResources.Skeleton("skeletons/construction") is { } rig)
        {
            var site = new Node("Site").At(0, RoomCentreY);
            ui.construction = SkeletonAnimation.AddTo(site, rig);
            if (site.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = ConstructionSortingOrder;
            site.SetActive(false);
            node.AddChild(site);
        }
        var label = Localized("Text", 0, PanelCentreY, 520, 24, Cream, TextAlignment.Center, "Construction", outline: false, out var text);
        label.SetActive(false);
        ui.constructionLabel = text;
        var complete = new Node("Complete").At(0, RoomCentreY);
        complete.AddComponent(new BoxCollider { Size = new Vector2(RoomWidth, RoomHeight), FollowsWidget = false });
        complete.AddComponent(new Button()).Clicked += ui.OnClickConstruction;
        complete.AddChild(Hand(0, -10));
        complete.SetActive(false);
        ui.constructionComplete = complete;
        return node.With(label, complete);
    }

    /// <summary>The purchase card's texts lie above its picture.</summary>
    private const int CardTextDepth = 14;

    /// <summary>The building site draws above the figures and below the panels.</summary>
    public const int ConstructionSortingOrder = 3;

    private static Node ButtonNode(string name, float x, float y, float width, float height, string sprite, out Button button, int depth = 4)
    {
        var node = new Node(name).At(x, y);
        var picture = node.AddComponent(new Sprite { SpriteName = sprite, Kind = SpriteKind.Sliced, Width = width, Height = height, Depth = depth });
        node.AddComponent(new BoxCollider());
        button = node.AddComponent(new Button { Target = picture });
        return node;
    }

    private static Node Text(string name, float x, float y, float width, float size, Color color, TextAlignment alignment, string text, out Label label, int depth = 5)
    {
        var node = new Node(name).At(x, y);
        label = node.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Width = width,
            Height = size * 1.4f,
            Color = color,
            Alignment = alignment,
            Overflow = TextOverflow.ShrinkContent,
            Depth = depth,
        });
        return node;
    }

    /// <summary>Text whose box starts at x: it grows to the right.</summary>
    private static Node LeftText(string name, float x, float y, float width, float size, Color color, string text, out Label label, int depth = 5)
    {
        var node = Text(name, x, y, width, size, color, TextAlignment.Left, text, out label, depth);
        label.Pivot = new Vector2(0, 0.5f);
        return node;
    }

    private static Node Localized(string name, float x, float y, float width, float size, Color color, TextAlignment alignment, string term, bool outline, out LocalizedLabel label, int depth = 8)
    {
        var node = new Node(name).At(x, y);
        label = node.AddComponent(new LocalizedLabel
        {
            FontSize = size,
            Width = width,
            Height = size * 1.4f,
            Color = color,
            Alignment = alignment,
            Overflow = TextOverflow.ShrinkContent,
            Depth = depth,
        });
        if (outline)
        {
            label.OutlineWidth = OutlineWidth;
            label.OutlineColor = Ink;
        }
        label.SetTerm(term);
        return node;
    }
}
