using GlowTrail.Client;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Counters;
using GlowTrail.Client.UI.Dropdown;
using GlowTrail.Client.UI.Timers;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// What floats over the building screen: the counters of gold, gems and awareness along the top
/// edge on a band with the quest guide, and the dock on a band along the bottom edge with the fans' post and
/// the hint ticker above it. A plus button shows only where the window it opens is part of the game.
/// </summary>
public static class BuildingHud
{
    /// <summary>The products the plus buttons sell: a sack of gold for gems, gems for a sponsor's clip.</summary>
    public const int GoldProductId = 6202, CashProductId = 6301;

    /// <summary>
    /// The top bar, left to right: gold (the widest sums), gems, awareness and the menu's toggle,
    /// 8 apart, across the 640 units of the narrowest screen.
    /// </summary>
    private const float GoldWidth = 214, CashWidth = 150, AwarenessWidth = 146, BarGap = 8, BarLeft = -315, BarBelowTop = 32;

    /// <summary>The menu's toggle is taller than the counters and hangs from the top edge beside them.</summary>
    private const float ToggleBelowTop = 50;

    /// <summary>The current quest's guide hangs under the counters at the bar's left, from the counters' middle to its own.</summary>
    private const float GuideBelowBar = 58;

    /// <summary>
    /// The HUD lies on two bands, one along each edge, and the building shows between them. Every
    /// button of the HUD sits on a band, so none ever stands over a floor's badge, buttons, hints or
    /// purchase card, wherever the building is scrolled to: the top band holds the counters, the
    /// toggle and the quest guide; the bottom one the dock and, above it, the fans' post, the ticker
    /// and the building's move button. The building's street line and its floors are placed so that
    /// the street view shows the second floor's panel, card and hints below the top band, and the
    /// roof view the top floor's above the bottom band.
    /// </summary>
    public const float TopBandHeight = 126, BottomBandHeight = 178;

    /// <summary>The row above the dock: its centre's height, the fans' post at its left and the ticker beside it.</summary>
    public const float RowAboveBottom = 144;

    private const float FanPostX = -252, TipX = 26, TipWidth = 420;

    /// <summary>The move button's centre at the row's right, from the middle of the bottom edge.</summary>
    public const float MoveButtonX = 276;

    /// <summary>The menu's tray folds out under its toggle, moved left by this so it stays on the screen.</summary>
    private const float TrayShift = -80;

    /// <summary>
    /// The dock along the bottom edge: its band's height and the room each button takes. Six buttons
    /// fit across the narrowest screen.
    /// </summary>
    public const float DockHeight = 112, DockCell = 100, DockButtonSize = 80, DockIconSize = 52, DockLabelSize = 20;

    /// <summary>The bands reach past the edges of the building on every screen, and a little past the bottom edge.</summary>
    public const float BandWidth = 660;

    private const float DockBelowBottom = 14;

    public static Node Template(UIWindow window, List<UIParts> parts)
    {
        var hud = new Node("Hud");
        var panel = hud.AddComponent(new Panel { SortingOrder = Building.OverlaySortingOrder });
        window.childPanel.Add(panel);

        // One menu part binds both the fold-out's and the dock's buttons.
        var menu = new MainMenuUI();
        var top = new Node("TopBar");
        top.AddComponent(new Anchor { Side = AnchorSide.Top });
        var x = BarLeft;
        float Next(float width)
        {
            var centre = x + width / 2;
            x += width + BarGap;
            return centre;
        }
        top.With(
            Wealth(QVWealth.WealthType.gold, GoldProductId, GoldWidth, parts).At(Next(GoldWidth), -BarBelowTop),
            Wealth(QVWealth.WealthType.cash, CashProductId, CashWidth, parts).At(Next(CashWidth), -BarBelowTop),
            Awareness(parts).At(Next(AwarenessWidth), -BarBelowTop),
            Menu(menu, parts).At(Next(DropdownMenu.ToggleSize), -ToggleBelowTop));
        // The top band lies behind the bar: the dock's plate turned over, its lit rim along the lower edge.
        var topBand = new Node("TopBand");
        topBand.AddComponent(new Anchor { Side = AnchorSide.Top });
        var topPlate = Kit.Plate("dock_band", BandWidth, TopBandHeight + DockBelowBottom, name: "Band")
            .At(0, -(TopBandHeight - DockBelowBottom) / 2);
        topPlate.LocalRotation = 180;
        topBand.AddChild(topPlate);
        if (Opens(UIManager.UIWindowType.MissionPopup))
            top.AddChild(QuestGuide.Template(parts).At(BarLeft + QuestGuide.Width / 2, -BarBelowTop - GuideBelowBar));

        var bottom = new Node("BottomBar");
        bottom.AddComponent(new Anchor { Side = AnchorSide.Bottom });
        bottom.AddChild(Dock(window, menu, parts));
        if (Opens(UIManager.UIWindowType.InstargramPopup))
            bottom.AddChild(InstargramBtn.Template(parts).At(FanPostX, RowAboveBottom));
        var tip = TipLabel.Template(TipWidth).At(TipX, RowAboveBottom);
        // The ticker's clipped window is a panel of its own; it floats with the rest.
        foreach (var inner in tip.GetComponentsInChildren<Panel>(includeInactive: true))
        {
            inner.SortingOrder = Building.OverlaySortingOrder + 1;
            window.childPanel.Add(inner);
        }
        bottom.AddChild(tip);
        return hud.With(topBand, top, bottom);
    }

    /// <summary>
    /// The dock's buttons, left to right, each only where its window is part of the game: casting,
    /// the shop, the schedules, the boost, the medal box and quests.
    /// </summary>
    private static List<Node> DockButtons(UIWindow window, MainMenuUI menu, List<UIParts> parts)
    {
        var buttons = new List<Node>();
        if (Opens(UIManager.UIWindowType.CastingPopup))
            buttons.Add(DockButton("Dock_Casting", "icon_dock_casting", menu.OnClickTranee, "Casting"));
        if (Opens(UIManager.UIWindowType.ItemPopup))
            buttons.Add(DockButton("Dock_Shop", "icon_dock_shop", UIManager.UIWindowType.ItemPopup, "Shop"));
        if (Opens(UIManager.UIWindowType.ScheduleScreen))
            buttons.Add(DockButton("Dock_Schedule", "icon_dock_schedule", menu.OnClickSchedule, "Schedule"));
        if (Opens(UIManager.UIWindowType.BoostPopup))
            buttons.Add(BoostBtn.Template(parts));
        if (ProductTable.GetProductData(MedalUI.DefaultProductId) != null)
            buttons.Add(MedalUI.Template(window, parts));
        if (Opens(UIManager.UIWindowType.MissionPopup))
            buttons.Add(DockButton("Dock_Quests", "icon_dock_quests", UIManager.UIWindowType.MissionPopup, "Quests"));
        return buttons;
    }

    /// <summary>A band across the bottom edge, up to the row above the dock, with the dock's buttons spread evenly over its foot.</summary>
    private static Node Dock(UIWindow window, MainMenuUI menu, List<UIParts> parts)
    {
        var dock = new Node("Dock");
        var buttons = DockButtons(window, menu, parts);
        if (buttons.Count == 0)
            return dock;
        dock.AddChild(Kit.Plate("dock_band", BandWidth, BottomBandHeight + DockBelowBottom, name: "Band")
            .At(0, (BottomBandHeight - DockBelowBottom) / 2));
        for (var i = 0; i < buttons.Count; i++)
            dock.AddChild(buttons[i].At((i - (buttons.Count - 1) / 2f) * DockCell, DockHeight / 2));
        return dock;
    }

    /// <summary>A dock button that opens a window, as the popup-open button does.</summary>
    public static Node DockButton(string term, string icon, UIManager.UIWindowType opens, string name)
    {
        var node = DockButton(term, icon, null, name);
        node.AddComponent(new PopupOpenBtn { popupType = opens });
        return node;
    }

    /// <summary>
    /// A dock button: a round yellow face with the feature's icon and its name under it. The press
    /// covers the whole cell; <paramref name="onClick"/> runs on a click when given.
    /// </summary>
    public static Node DockButton(string term, string icon, Action? onClick, string name)
    {
        var node = new Node(name);
        var face = Kit.Picture("dock_button", out var plate, DockButtonSize, DockButtonSize, "Face").At(0, 9);
        face.AddChild(Kit.Icon(icon, DockIconSize, "Icon").At(0, 2));
        node.AddChild(face);
        node.AddChild(Kit.Text(term, out var label, DockCell + 4, DockLabelSize, color: KitLook.White).At(0, -DockHeight / 2 + 16));
        Kit.Outlined(label);
        node.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(DockCell, DockHeight) });
        var button = node.AddComponent(new Button { Target = plate });
        if (onClick != null)
            button.Clicked += onClick;
        return node;
    }

    private static Node Wealth(QVWealth.WealthType type, int productId, float width, List<UIParts> parts)
    {
        var logic = new WealthUI { welthType = type };
        var plus = Opens(UIManager.UIWindowType.BuyPopup) && ProductTable.GetProductData(productId) != null;
        var counter = Kit.Counter(type, out var amount, width, plus ? logic.OnClickPlusBtn : null);
        logic.productId = plus ? productId : 0;
        logic.lebel = amount.Node.AddComponent(new ChangeNumberAnimate { shortenToFit = true });
        counter.AddComponent(logic);
        parts.Add(logic);
        return counter;
    }

    private static Node Awareness(List<UIParts> parts)
    {
        var logic = new AwarenessUI();
        var counter = Kit.Counter(AwarenessIcon, out var amount, AwarenessWidth, name: "awareness");
        logic.lebel = amount.Node.AddComponent(new ChangeNumberAnimate { shortenToFit = true });
        counter.AddComponent(logic);
        parts.Add(logic);
        return counter;
    }

    public const string AwarenessIcon = "icon_popularity";

    /// <summary>
    /// The main menu's fold-out: the company, its upgrades and themes, the check-in, the wheel, the settings, the ranking and, in a build with the developer menu
    /// on, the developer popup behind the shop's place.
    /// </summary>
    private static Node Menu(MainMenuUI menu, List<UIParts> parts)
    {
        var buttons = new List<Node>();
        if (Opens(UIManager.UIWindowType.BuildingInfoPopup))
            buttons.Add(MenuEntry("Company", "Menu_Company", "icon_menu_company", menu.OnClickInfo));
        if (Opens(UIManager.UIWindowType.UpgradeInfoPopup))
        {
            buttons.Add(MenuEntry("Upgrade", "Menu_Upgrade", "icon_menu_upgrade", menu.OnClickBuildingUP));
            buttons.Add(MenuEntry("Themes", "Menu_Themes", "icon_menu_themes", menu.OnClickThemes));
        }
        if (Opens(UIManager.UIWindowType.CollectionPopup))
            buttons.Add(OpensPopup("Menu_Collection", "Collection", "icon_menu_collection", UIManager.UIWindowType.CollectionPopup));
        if (Opens(UIManager.UIWindowType.AttendancePopup))
            buttons.Add(OpensPopup("Menu_Attendance", "Attendance", "icon_menu_attendance", UIManager.UIWindowType.AttendancePopup));
        if (Opens(UIManager.UIWindowType.RoulettePopup))
            buttons.Add(OpensPopup("Menu_Roulette", "Roulette", "icon_menu_roulette", UIManager.UIWindowType.RoulettePopup));
        if (Opens(UIManager.UIWindowType.SettingPopup))
            buttons.Add(OpensPopup("Menu_Setting", "Setting", "icon_menu_setting", UIManager.UIWindowType.SettingPopup));
        var ranking = new RankingBtn();
        var rankingEntry = MenuEntry("Ranking", "Menu_Ranking", "icon_menu_ranking", ranking.OnClickBtn);
        rankingEntry.AddComponent(ranking);
        buttons.Add(rankingEntry);
        if (GameSettings.Current.DeveloperMenu && Opens(UIManager.UIWindowType.DebugPopup))
            buttons.Add(MenuEntry("Shop", "Menu_Developer", "icon_menu_developer", menu.OnClickShop));
        var dropdown = DropdownMenu.Template([.. buttons]);
        dropdown.Name = "MainMenu";
        // The tray folds up once an entry is chosen, and whenever a window opens over the building.
        var fold = dropdown.GetComponent<DropdownMenu>()!;
        fold.foldsWhenCovered = true;
        foreach (var entry in buttons)
            entry.GetComponent<Button>()!.Clicked += fold.Fold;
        foreach (var tray in (ReadOnlySpan<string>)["Frame", "Buttons"])
            dropdown.Find(tray)!.LocalPosition += new System.Numerics.Vector3(TrayShift, 0, 0);
        dropdown.AddComponent(menu);
        parts.Add(menu);
        return dropdown;
    }

    /// <summary>A fold-out entry that opens a popup.</summary>
    private static Node OpensPopup(string term, string name, string icon, UIManager.UIWindowType type)
    {
        var button = DropdownMenuBtn.Template(term, new MainMenuBtn(), icon);
        button.Name = name;
        button.AddComponent(new PopupOpenBtn { popupType = type });
        return button;
    }

    private static Node MenuEntry(string name, string term, string icon, Action onClick)
    {
        var node = DropdownMenuBtn.Template(term, new MainMenuBtn { btnClickAction = onClick }, icon);
        node.Name = name;
        return node;
    }

    /// <summary>Whether the game has the window a button would open.</summary>
    public static bool Opens(UIManager.UIWindowType type) => Templates.Find(UIManager.TemplatePath(type)) != null;
}
