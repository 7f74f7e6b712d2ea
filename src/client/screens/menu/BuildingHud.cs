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
/// edge, and the hint ticker above the street at the bottom. A plus button shows only where the
/// window it opens is part of the game.
/// </summary>
public static class BuildingHud
{
    /// <summary>The products the plus buttons sell: a sack of gold for gems, gems for a sponsor's clip.</summary>
    public const int GoldProductId = 6202, CashProductId = 6301;

    /// <summary>
    /// The top bar, left to right: gold (the widest sums), gems, awareness and the menu's toggle,
    /// 8 apart, across the 640 units of the narrowest screen.
    /// </summary>
    private const float GoldWidth = 200, CashWidth = 150, AwarenessWidth = 160, BarGap = 8, BarLeft = -315, BarBelowTop = 50;

    /// <summary>The fans' post hangs at the left edge, under the top bar and the current quest's guide.</summary>
    private const float FanPostX = -266, FanPostBelowTop = 200;

    /// <summary>The current quest's guide hangs under the top bar at its left, from the counters' middle to its own.</summary>
    private const float GuideBelowBar = 64;

    /// <summary>The menu's tray folds out under its toggle, moved left by this so it stays on the screen.</summary>
    private const float TrayShift = -60;

    /// <summary>The ticker's centre above the bottom edge: under the move button, over the street.</summary>
    private const float TipAboveBottom = 80;

    public static Node Template(UIWindow window, List<UIParts> parts)
    {
        var hud = new Node("Hud");
        var panel = hud.AddComponent(new Panel { SortingOrder = Building.OverlaySortingOrder });
        window.childPanel.Add(panel);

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
            Menu(parts).At(Next(DropdownMenu.ToggleSize), -BarBelowTop));
        if (Opens(UIManager.UIWindowType.MissionPopup))
            top.AddChild(QuestGuide.Template(parts).At(BarLeft + QuestGuide.Width / 2, -BarBelowTop - GuideBelowBar));

        if (Opens(UIManager.UIWindowType.InstargramPopup))
            top.AddChild(InstargramBtn.Template(parts).At(FanPostX, -FanPostBelowTop));

        var bottom = new Node("BottomBar");
        bottom.AddComponent(new Anchor { Side = AnchorSide.Bottom });
        var tip = TipLabel.Template().At(0, TipAboveBottom);
        // The ticker's clipped window is a panel of its own; it floats with the rest.
        foreach (var inner in tip.GetComponentsInChildren<Panel>(includeInactive: true))
        {
            inner.SortingOrder = Building.OverlaySortingOrder + 1;
            window.childPanel.Add(inner);
        }
        bottom.AddChild(tip);
        return hud.With(top, bottom);
    }

    private static Node Wealth(QVWealth.WealthType type, int productId, float width, List<UIParts> parts)
    {
        var logic = new WealthUI { welthType = type };
        var plus = Opens(UIManager.UIWindowType.BuyPopup) && ProductTable.GetProductData(productId) != null;
        var counter = Kit.Counter(type, out var amount, width, plus ? logic.OnClickPlusBtn : null);
        logic.productId = plus ? productId : 0;
        logic.lebel = amount.Node.AddComponent(new ChangeNumberAnimate());
        counter.AddComponent(logic);
        parts.Add(logic);
        return counter;
    }

    private static Node Awareness(List<UIParts> parts)
    {
        var logic = new AwarenessUI();
        var counter = Kit.Counter(AwarenessIcon, out var amount, AwarenessWidth, name: "awareness");
        logic.lebel = amount.Node.AddComponent(new ChangeNumberAnimate());
        counter.AddComponent(logic);
        parts.Add(logic);
        return counter;
    }

    public const string AwarenessIcon = "icon_popularity";

    /// <summary>
    /// The main menu's fold-out: casting, the schedules, the company, its upgrades and themes, the check-in, the wheel, the settings, the ranking and, in a build with the developer menu
    /// on, the developer popup behind the shop's place.
    /// </summary>
    private static Node Menu(List<UIParts> parts)
    {
        var menu = new MainMenuUI();
        var buttons = new List<Node>();
        if (Opens(UIManager.UIWindowType.CastingPopup))
        {
            var casting = DropdownMenuBtn.Template("Menu_Casting", new MainMenuBtn { btnClickAction = menu.OnClickTranee });
            casting.Name = "Casting";
            buttons.Add(casting);
        }
        if (Opens(UIManager.UIWindowType.ScheduleScreen))
        {
            var schedule = DropdownMenuBtn.Template("Menu_Schedule", new MainMenuBtn { btnClickAction = menu.OnClickSchedule });
            schedule.Name = "Schedule";
            buttons.Add(schedule);
        }
        if (Opens(UIManager.UIWindowType.BuildingInfoPopup))
            buttons.Add(MenuEntry("Company", "Menu_Company", menu.OnClickInfo));
        if (Opens(UIManager.UIWindowType.UpgradeInfoPopup))
        {
            buttons.Add(MenuEntry("Upgrade", "Menu_Upgrade", menu.OnClickBuildingUP));
            buttons.Add(MenuEntry("Themes", "Menu_Themes", menu.OnClickThemes));
        }
        if (Opens(UIManager.UIWindowType.AttendancePopup))
            buttons.Add(OpensPopup("Menu_Attendance", "Attendance", UIManager.UIWindowType.AttendancePopup));
        if (Opens(UIManager.UIWindowType.RoulettePopup))
            buttons.Add(OpensPopup("Menu_Roulette", "Roulette", UIManager.UIWindowType.RoulettePopup));
        if (Opens(UIManager.UIWindowType.SettingPopup))
        {
            var settings = DropdownMenuBtn.Template("Menu_Setting", new MainMenuBtn());
            settings.Name = "Setting";
            settings.AddComponent(new PopupOpenBtn { popupType = UIManager.UIWindowType.SettingPopup });
            buttons.Add(settings);
        }
        var ranking = new RankingBtn();
        var rankingButton = DropdownMenuBtn.Template("Menu_Ranking", new MainMenuBtn { btnClickAction = ranking.OnClickBtn });
        rankingButton.Name = "Ranking";
        rankingButton.AddComponent(ranking);
        buttons.Add(rankingButton);
        if (GameSettings.Current.DeveloperMenu && Opens(UIManager.UIWindowType.DebugPopup))
        {
            var shop = DropdownMenuBtn.Template("Menu_Developer", new MainMenuBtn { btnClickAction = menu.OnClickShop });
            shop.Name = "Shop";
            buttons.Add(shop);
        }
        var dropdown = DropdownMenu.Template([.. buttons]);
        dropdown.Name = "MainMenu";
        foreach (var tray in (ReadOnlySpan<string>)["Frame", "Buttons"])
            dropdown.Find(tray)!.LocalPosition += new System.Numerics.Vector3(TrayShift, 0, 0);
        dropdown.AddComponent(menu);
        parts.Add(menu);
        return dropdown;
    }

    /// <summary>A fold-out entry that opens a popup.</summary>
    private static Node OpensPopup(string term, string name, UIManager.UIWindowType type)
    {
        var button = DropdownMenuBtn.Template(term, new MainMenuBtn());
        button.Name = name;
        button.AddComponent(new PopupOpenBtn { popupType = type });
        return button;
    }

    private static Node MenuEntry(string name, string term, Action onClick)
    {
        var node = DropdownMenuBtn.Template(term, new MainMenuBtn { btnClickAction = onClick });
        node.Name = name;
        return node;
    }

    /// <summary>Whether the game has the window a button would open.</summary>
    public static bool Opens(UIManager.UIWindowType type) => Templates.Find(UIManager.TemplatePath(type)) != null;
}
