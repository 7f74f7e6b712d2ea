using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

public sealed partial class RoomUI
{
    /// <summary>The building site draws above the figures and below the panels.</summary>
    public const int ConstructionSortingOrder = 3;

    private const string PanelBar = "room_panel_bar";
    private const string FloorBadge = "floor_badge";

    private const float ButtonWidth = 136, ButtonHeight = 72;
    private const float ButtonX = 222;
    /// <summary>The batch button sits on the room's lower right corner, over the level-up button.</summary>
    private const float CountButtonX = 258, CountButtonY = PanelHeight + 26, CountButtonSize = 58;
    private const float TextLeft = -224;

    /// <summary>A running schedule's name reaches up to the button beside it.</summary>
    private const float ScheduleNameWidth = ButtonX - ButtonWidth / 2 - 8 - TextLeft;
    private const float TitleY = 64, GaugeY = 24;
    private const float GaugeWidth = 196, GaugeHeight = 30;
    private const float CaptionSize = 20, PriceSize = 24, PanelTextSize = 22, HintSize = 22;
    private const float BadgeSize = 54;

    /// <summary>The collect button's glow: its picture dims a quarter and comes back, once a second and a half.</summary>
    private const float CollectGlowSeconds = 1.5f;
    private static readonly Curve CollectGlow = new(new Keyframe(0, 1), new Keyframe(0.5f, 0.75f), new Keyframe(1, 1));

    /// <summary>A trainee slot's mark, as the room art draws it.</summary>
    private const float SlotMark = 24;

    /// <summary>
    /// The purchase card of a locked room lies over its bar, right of the floor's badge, so that the next
    /// floor's card shows under the top bar and the quest guide when the view is at the street.
    /// </summary>
    private static readonly Vector2 CardSize = new(500, 140);
    private const float CardX = 34, CardY = 70;
    private const float ConditionWidth = 266;

    /// <summary>
    /// One floor's panel: the bar under the room with its badge, gauge and buttons, and over the
    /// room the collect bubble, the coach's button, the hints, the building site and the purchase
    /// card. Everything but the root sits in the part that is switched off out of sight.
    /// </summary>
    public static Node Template(Building building, int floor, out RoomUI ui)
    {
        var node = new Node("Room" + floor.ToString(CultureInfo.InvariantCulture) + "UI").At(0, FloorBase(floor));
        ui = node.AddComponent(new RoomUI { parentBuilding = building });
        var room = ui;
        var view = new Node("View");
        ui.visableObj = view;

        var bar = Kit.Plate(PanelBar, RoomWidth, PanelHeight, name: "Bar").At(0, PanelCentreY);
        var badge = Kit.Plate(FloorBadge, BadgeSize, BadgeSize, name: "Badge").At(-256, PanelCentreY);
        badge.AddChild(Kit.Label("Floor", out _, BadgeSize - 6, 24, text: floor.ToString(CultureInfo.InvariantCulture) + "F").At(0, 1));

        var info = Info(out var infoUI);
        var countButton = CountButton(out var count);
        var levelButton = LevelButton(out var level);
        var upgradeButton = UpgradeButton(out var upgrade);
        var schedule = SchedulePanel(out var scheduleUI);
        var lockCard = LockPanel(out var lockUI);
        ui.parts = [infoUI, count, level, upgrade, scheduleUI, lockUI];

        var collect = Kit.Picture("icon_collect", 92, 100, "Collect").At(40, RoomCentreY + 56);
        collect.AddComponent(new BoxCollider());
        collect.AddComponent(new Button()).Clicked += room.OnClickGetButton;
        collect.AddComponent(new RoomGetButton());
        collect.AddComponent(new Bobbing { rise = 6, swell = 1.05f });
        ui.getEffect = collect.AddComponent(new AutoAlphaAnimte { curveAlpha = CollectGlow, AnimationTIme = CollectGlowSeconds, isAuto = true });
        collect.SetActive(false);
        ui.getBtn = collect;

        var trainer = TrainerButton(ui);
        var traineeHint = Kit.Group("TraineeHint",
            Hand().At(60, RoomCentreY - 30),
            Hint("Building_AddTrainee", 420).At(40, RoomCentreY + 52));
        ui.emptyTrainee = traineeHint;

        var site = Construction(ui);

        // Drawn in this order, the later on top: the bar and its parts, then what lies over the room.
        return Kit.Ordered(node.With(view.With(bar, badge, info, countButton, levelButton, upgradeButton, schedule,
            collect, trainer, traineeHint, site, lockCard)));
    }

    private static Node Info(out RoomInfoUI info)
    {
        var node = new Node("Info");
        info = node.AddComponent(new RoomInfoUI());
        var title = new Node("Title").At(TextLeft, TitleY);
        info.titleAlign = title.AddComponent(new Grid { Arrangement = GridArrangement.Rows, CellWidth = 200, Alignment = new Vector2(0, 0.5f) });
        title.AddChild(LeftLabel("Name", 280, PanelTextSize, KitLook.Cream, out info.nameLabel));
        title.AddChild(Kit.Group("Level", LeftLabel("Text", 96, CaptionSize, KitLook.Cream, out info.lvLabel).At(8, 0)));

        var gauge = Kit.Gauge(GaugeWidth, out info.timeSlider, out info.gainGoldLabel, GaugeHeight).At(TextLeft + GaugeWidth / 2, GaugeY);
        info.sliderImg = info.timeSlider.Foreground;
        info.sliderImg!.SpriteName = RoomInfoUI.GaugeBasic;
        // The gold of one cycle sits on the gauge behind its banknote.
        var amount = info.gainGoldLabel;
        amount.Alignment = TextAlignment.Left;
        amount.Width = GaugeWidth - 56;
        amount.Node.LocalPosition2 = new Vector2(16, 1);
        gauge.AddChild(Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), 24, "Gold").At(-GaugeWidth / 2 + 22, 1));
        var time = LeftLabel("Time", 100, CaptionSize, KitLook.Cream, out info.timeLabel).At(TextLeft + GaugeWidth + 10, GaugeY);
        info.timeLabel.Text = "00:00:00";

        // Five marks for the trainee slots on a dark pill in the room picture's corner.
        var marks = new Sprite[Room.MAX_TRAINEE_SLOT_COUNT];
        var slots = Kit.Plate(KitLook.DarkPill, SlotMark * marks.Length + 16, SlotMark + 10, name: "Slots")
            .At(-RoomWidth / 2 + 16 + (SlotMark * marks.Length + 16) / 2, RoomCentreY + RoomHeight / 2 - 24);
        for (var i = 0; i < marks.Length; i++)
            slots.AddChild(Kit.Picture(RoomInfoUI.SlotOff, out marks[i], SlotMark, SlotMark, "Slot" + i.ToString(CultureInfo.InvariantCulture))
                .At((i - (marks.Length - 1) / 2f) * SlotMark, 0));
        info.equipIcons = marks;
        return node.With(title, gauge, time, slots);
    }

    private static Node CountButton(out RoomLevelUPCountBtn count)
    {
        var node = Kit.Plate(KitLook.GreyButton, out var face, CountButtonSize, CountButtonSize, name: "CountButton").At(CountButtonX, CountButtonY);
        node.AddComponent(new BoxCollider());
        var button = node.AddComponent(new Button { Target = face, DisabledTint = Color.White });
        count = node.AddComponent(new RoomLevelUPCountBtn());
        button.Clicked += count.OnClickBtn;
        node.AddChild(Kit.Label("Count", out count.countLabel, CountButtonSize - 10, PanelTextSize, color: KitLook.OnYellow, text: "x1").At(0, 3));
        node.AddComponent(new ButtonLook { button = button, face = face, label = count.countLabel });
        return node;
    }

    private static Node LevelButton(out RoomLevelUPBtn level)
    {
        var part = new RoomLevelUPBtn();
        var node = Kit.Button("Building_LevelUp", part.OnClickBtn, out var button, out var caption, ButtonStyle.Main, ButtonWidth, ButtonHeight, "LevelButton")
            .At(ButtonX, PanelCentreY);
        level = node.AddComponent(part);
        part.btn = button;
        // "Level up x10" on the upper line, the price below.
        caption.FontSize = CaptionSize;
        caption.Width = 84;
        caption.Alignment = TextAlignment.Right;
        caption.Node.LocalPosition2 = new Vector2(-20, 17);
        var countNode = LeftLabel("Count", 40, CaptionSize, KitLook.OnYellow, out level.countLabel).At(26, 17);
        level.countLabel.Text = "x1";
        level.countObj = countNode;
        node.AddChild(countNode);
        node.AddChild(Kit.Label("Price", out level.priceLabel, ButtonWidth - 20, PriceSize, color: Color.White).At(0, -9));
        node.AddChild(Kit.Label("Max", out level.maxlabel, ButtonWidth - 20, PriceSize, color: Color.White).At(0, 3));
        return node;
    }

    private static Node UpgradeButton(out RoomUpgradeBtn upgrade)
    {
        var part = new RoomUpgradeBtn();
        var node = Kit.Button("Building_Upgrade", part.OnClickBtn, out var button, out var caption, ButtonStyle.Main, ButtonWidth, ButtonHeight, "UpgradeButton")
            .At(ButtonX, PanelCentreY);
        upgrade = node.AddComponent(part);
        part.btn = button;
        caption.FontSize = CaptionSize;
        caption.Node.LocalPosition2 = new Vector2(0, 17);
        node.AddChild(Kit.Label("Price", out upgrade.priceLabel, ButtonWidth - 20, PriceSize, color: Color.White).At(0, -9));
        return node;
    }

    private static Node SchedulePanel(out RoomScheduleUI schedule)
    {
        var node = new Node("Schedule");
        var panel = schedule = node.AddComponent(new RoomScheduleUI());
        var open = new Node("Open").At(-70, PanelCentreY);
        open.AddComponent(new BoxCollider { Size = new Vector2(380, PanelHeight), FollowsWidget = false });
        open.AddComponent(new Button()).Clicked += panel.OnClickSchedule;
        var name = LeftLabel("Name", ScheduleNameWidth, PanelTextSize, KitLook.Cream, out schedule.nameLabel).At(TextLeft, TitleY);
        var time = LeftLabel("Time", 200, CaptionSize, KitLook.Cream, out schedule.remainTimeLabel).At(TextLeft, GaugeY);
        schedule.acceptObj = Kit.Button("Building_ScheduleAccept", panel.OnClickComplete, ButtonStyle.Reward, ButtonWidth, ButtonHeight, "Accept")
            .At(ButtonX, PanelCentreY);
        // The ad's play mark over a short caption, as the level button's caption sits over its price.
        var ad = Kit.Button("Building_ScheduleAd", panel.OnClickComplete, out _, out var adCaption, ButtonStyle.Ad, ButtonWidth, ButtonHeight, "Ad");
        adCaption.FontSize = CaptionSize;
        adCaption.Node.LocalPosition2 = new Vector2(0, -11);
        ad.AddChild(Kit.Icon(KitLook.PlayMark, KitLook.PlayMarkSize, "Play").At(0, 15));
        schedule.adObj = ad.At(ButtonX, PanelCentreY);
        node.With(open, name, time, schedule.acceptObj, schedule.adObj);
        node.SetActive(false);
        return node;
    }

    /// <summary>The purchase card over a locked room: the room's icon and name, what opens it, its prices and the button.</summary>
    private static Node LockPanel(out RoomLockUI lockUI)
    {
        var node = new Node("Lock");
        var panel = lockUI = node.AddComponent(new RoomLockUI());
        // Taps on a locked room stop here.
        var stop = new Node("Stop").At(0, (RoomBottom + RoomCentreY + RoomHeight / 2) / 2);
        stop.AddComponent(new BoxCollider { Size = new Vector2(RoomWidth, RoomHeight), FollowsWidget = false });

        var card = Kit.Plate(KitLook.RowPlate, CardSize.X, CardSize.Y, name: "Card").At(CardX, CardY);
        card.AddComponent(new RoomLockInfo());
        var icon = Kit.Picture(null, out lockUI.roomIcon, 64, 64, "Icon").At(-192, 8);
        var padlock = Kit.Icon("icon_lock", 48, "Padlock").At(-164, -24);
        var name = LeftLabel("Name", 250, PanelTextSize + 2, KitLook.Ink, out lockUI.nameLabel).At(-146, 44);
        // Two lines, for the languages that say it at length.
        var condition = Kit.Label("Condition", out lockUI.buyConditionLabel, ConditionWidth, CaptionSize, Kit.OneLine(CaptionSize) * 2,
            Color.White, TextAlignment.Left).At(-146 + ConditionWidth / 2, 2);

        var prices = new Node("Prices").At(-146, -32);
        lockUI.priceGrid = prices.AddComponent(new Grid { Arrangement = GridArrangement.Rows, CellWidth = 130, Alignment = new Vector2(0, 0.5f) });
        lockUI.goldUI = Kit.PriceRow(QVWealth.WealthType.gold, out lockUI.goldLabel, 120, CaptionSize, Color.White).At(60, 0);
        lockUI.goldUI.Name = "Gold";
        lockUI.cashUI = Kit.PriceRow(QVWealth.WealthType.cash, out lockUI.cashLabel, 120, CaptionSize, Color.White).At(60, 0);
        lockUI.cashUI.Name = "Cash";
        prices.With(lockUI.goldUI, lockUI.cashUI);

        var buy = Kit.Button("Building_Buy", panel.OnClickBuy, out lockUI.buyBtn, out lockUI.buyLabel, ButtonStyle.Main, 112, 64, "Buy").At(184, -30);
        card.With(icon, padlock, name, condition, prices, buy);
        node.With(stop, card);
        node.SetActive(false);
        return node;
    }

    /// <summary>The hints keep this far inside the room picture's edges.</summary>
    public const float HintMargin = 14;

    private const float TrainerHintWidth = 190;

    /// <summary>The coach's spot: hire one while there is none; with one, the chevron over its head.</summary>
    private static Node TrainerButton(RoomUI ui)
    {
        var node = new Node("TrainerButton").At(TrainerX, FigureLineY + 74);
        ui.trannerBtn = node;
        node.AddComponent(new BoxCollider { Size = new Vector2(100, 160), FollowsWidget = false });
        node.AddComponent(new Button()).Clicked += ui.OnClickTranerButton;
        var icon = Kit.Picture("icon_trainer_add", 64, 64, "Icon").At(0, 2);
        icon.AddComponent(new Bobbing { rise = 4, swell = 1.04f, seconds = 0.8f });
        ui.trannerIcon = icon;
        // Under the icon, its box kept a margin inside the room picture's left edge.
        ui.emptyTrainer = Hint("Building_AddTrainer", TrainerHintWidth).At(-RoomWidth / 2 + HintMargin + TrainerHintWidth / 2 - TrainerX, -50);
        var arrow = Kit.Picture("icon_trainer_arrow", 36, 30, "Arrow").At(0, 84);
        arrow.AddComponent(new Bobbing { rise = 5, swell = 1, seconds = 0.7f });
        ui.arrow = arrow;
        return node.With(icon, ui.emptyTrainer, arrow);
    }

    private static Node Hand()
    {
        var hand = Kit.Picture("icon_hand", 56, 64, "Hand");
        hand.AddComponent(new Bobbing { rise = 10, swell = 1, seconds = 0.5f });
        return hand;
    }

    /// <summary>Light text with a dark outline, readable over any room.</summary>
    private static Node Hint(string term, float width)
    {
        var node = Kit.Text(term, out var label, width, HintSize, color: KitLook.Cream, name: "Hint");
        label.OutlineWidth = 3;
        label.OutlineColor = KitLook.Ink;
        return node;
    }

    /// <summary>The building site over the room while it is rebuilt, its text on the bar, and the tap that opens the new room.</summary>
    private static Node Construction(RoomUI ui)
    {
        var node = new Node("Construction");
        if (PackagedResources.Skeleton(BuildingArt.ConstructionRig) is { } rig)
        {
            // The rig's root stands on the room's bottom centre.
            var site = new Node("Site").At(0, RoomBottom);
            ui.construction = SkeletonAnimation.AddTo(site, rig);
            if (site.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = ConstructionSortingOrder;
            site.SetActive(false);
            node.AddChild(site);
        }
        var label = Kit.Text("Construction", out var text, RoomWidth - 80, 24, color: KitLook.Cream, name: "Text").At(0, PanelCentreY);
        label.SetActive(false);
        ui.constructionLabel = text;
        // The tap takes the whole floor, the bar that says "tap to open" as well as the room.
        var top = RoomCentreY + RoomHeight / 2;
        var complete = new Node("Complete").At(0, top / 2);
        complete.AddComponent(new BoxCollider { Size = new Vector2(RoomWidth, top), FollowsWidget = false });
        complete.AddComponent(new Button()).Clicked += ui.OnClickConstruction;
        complete.AddChild(Hand().At(0, RoomCentreY - top / 2 - 10));
        complete.SetActive(false);
        ui.constructionComplete = complete;
        return node.With(label, complete);
    }

    /// <summary>Text whose box starts at its node and grows to the right.</summary>
    private static Node LeftLabel(string name, float width, float size, Color color, out Label label)
    {
        var node = Kit.Label(name, out label, width, size, color: color, alignment: TextAlignment.Left);
        label.Pivot = new Vector2(0, 0.5f);
        return node;
    }
}
