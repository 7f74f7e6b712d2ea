/*
 * Builds the upgrade popup: two tab buttons, a description line, and one group of nodes for each
 * tab. Upgrade and Themes each create their view, wire its fields and clicks, store it on the
 * popup and leave the group hidden. The popup's ShowTab later shows one view and hides the other,
 * and the views' Refresh methods fill in the texts and states. Positions are measured from the
 * frame's centre, so both groups lie over the same area.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class UpgradeInfoPopup
{
    public const float Width = 620, Height = 930;

    private const float TabWidth = 250, TabsApart = 264;
    private const float TextWidth = 580;

    /// <summary>
    /// Where the parts sit, from the frame's centre. Both tabs end with their button at the same
    /// height, just above the frame's bottom edge; the frame is as tall as that needs.
    /// </summary>
    private const float TabsY = 345, DescY = 284;
    /// <summary>
    /// Centres 308 apart with plates 272 wide leave a gap of 36, which holds the 32 arrow.
    /// </summary>
    private const float LevelsY = 130, LevelApart = 308, LevelWidth = 272, LevelHeight = 228;
    /// <summary>The bonus and the theme a level brings, two lines in the level's plate.</summary>
    private const float StatusSize = 20;

    private const float NextThemaY = -78, ConditionY = -218, BubbleY = -134, PriceY = -288, ButtonY = -397;
    /// <summary>
    /// The 80 high equip button at -403 and the 92 high upgrade button at -397 both end at -443, 22
    /// above the frame's edge at -465. Changing a button's height means moving its centre too.
    /// </summary>
    private const float ThemaCardY = 166, ThemaDescY = 38, ThemaListY = -181.5f, ThemaListHeight = 371, EquipY = -403;

    public static void RegisterTemplate() => Templates.Register(UIManager.TemplatePath(Type.UpgradeInfoPopup), Build);

    private static Node Build()
    {
        var root = Kit.Popup<UpgradeInfoPopup>(title: "UpgradeInfo_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton, content: popup =>
        [
            Tap(popup, TapType.Upgrade, "UpgradeInfo_Tab_Upgrade").At(-TabsApart / 2, TabsY),
            Tap(popup, TapType.Thema, "UpgradeInfo_Tab_Thema").At(TabsApart / 2, TabsY),
            Kit.Text("UpgradeInfoDesc", out popup.descLabel, TextWidth, KitLook.SmallSize, color: KitLook.InkSoft, name: "Desc").At(0, DescY),
            Upgrade(popup),
            Themes(popup),
        ]);
        // The panel is on the root, which is at hand only once Kit.Popup has returned; the content
        // callback has set upgradeView by then. ShowEffect reads the panel's sorting order to put
        // the upgrade effect one above it.
        popup(root).upgradeView!.parentPanel = root.GetComponent<Panel>();
        return root;
    }

    private static UpgradeInfoPopup popup(Node root) => root.GetComponent<UpgradeInfoPopup>()!;

    private static Node Tap(UpgradeInfoPopup popup, TapType type, string term) =>
        UpgradeInfoTap.Button(new UpgradeInfoTap { tapType = type, targetWindow = popup }, term, TabWidth, popup.uiParts);

    /// <summary>
    /// Builds the upgrade tab. What belongs to the next level goes under one node, so Refresh can
    /// hide it in one step at the top level; the upgrade button is outside that node and is
    /// switched separately.
    /// </summary>
    private static Node Upgrade(UpgradeInfoPopup popup)
    {
        var view = new UpgradeInfoView();
        var group = new Node("Upgrade");
        var current = Level("Current", "UpgradeInfo_Now", 0, out view.currentLv, out view.currentName, out view.currentStatus);
        group.AddChild(current.At(-LevelApart / 2, LevelsY));
        view.currentObj = current;
        // Kept because Refresh moves the block to 0 at the top level and needs this place to put
        // it beside the next level otherwise.
        view.currentObjX = -LevelApart / 2;

        var next = new Node("Next");
        next.AddChild(Kit.Icon("icon_next_level", 32, "Arrow").At(0, LevelsY));
        next.AddChild(Level("Level", "UpgradeInfo_Next", 2, out view.nextLv, out view.nextName, out view.NextStatus)
            .At(LevelApart / 2, LevelsY));
        next.AddChild(ThemaInfo.Card(300, 168, withName: true, out view.nextThema!, "NextThema").At(0, NextThemaY));

        var condition = Kit.Plate(KitLook.DarkPill, 420, 60, name: "Condition");
        var needs = Kit.Text("UpgradeInfo_Needs", 170, KitLook.BodySize, color: KitLook.White, name: "Needs");
        Kit.Outlined(needs.GetComponent<Label>()!);
        var heart = Kit.Icon(Kit.AwarenessIcon, 30, "Icon");
        var amount = Kit.Label("Amount", out view.upgradeCondition, 120, KitLook.BodySize, color: KitLook.White);
        // Shifted left to leave room for the info icon at the plate's right end.
        condition.AddChild(Kit.Row(8, needs, heart, amount).At(-26, 1));
        var info = Kit.Picture("icon_info", 44, 44, "Info");
        // The collider has a size of its own, so the press area comes from MinPressSize and not
        // from the 44 wide picture.
        info.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(KitLook.MinPressSize + 4, KitLook.MinPressSize + 4), FollowsWidget = false });
        info.AddComponent(new Button()).Clicked += view.OnClickInfoBtn;
        condition.AddChild(info.At(210 - 34, 0));
        next.AddChild(condition.At(0, ConditionY));

        var costs = Kit.Text("UpgradeInfo_Costs", 140, KitLook.BodySize, name: "Costs");
        // Starts with the gold look; Refresh changes the sprite and its size when the price is in
        // the other currency.
        var icon = Kit.Picture("icon_cash", out view.priceIcon, UpgradeInfoView.GoldIconWidth, UpgradeInfoView.GoldIconHeight, "Icon");
        var price = Kit.Label("Amount", out view.priceLabel, 220, KitLook.BodySize + 2);
        var row = Kit.Row(10, costs, icon, price);
        // Refresh calls Fit on this after changing the icon's size and the price text, since both
        // alter the row's width.
        view.priceAlign = row.GetComponent<RowFit>();
        next.AddChild(row.At(0, PriceY));

        var bubble = Kit.Plate(KitLook.DarkPill, 500, 130, name: "AwarenessInfo");
        bubble.AddChild(Kit.Text("UpgradeInfo_AwarenessInfo", 460, KitLook.SmallSize, height: 108, color: KitLook.White, name: "Text"));
        // The whole bubble is a button, so a tap on it closes it through OnClickInfoFrame.
        bubble.AddComponent(new BoxCollider());
        bubble.AddComponent(new Button()).Clicked += view.OnClickInfoFrame;
        view.nextObj = next;
        group.AddChild(next);

        group.AddChild(Kit.Button("UpgradeInfo_Upgrade", view.OnClickUpgrade, out view.upgradeBtn, width: 320, height: 92, name: "UpgradeButton")
            .At(0, ButtonY));
        group.AddChild(Top().At(0, -130));
        // Looked up by the name that Top gives its node, so the two strings must stay equal.
        view.completyObj = group.Find("Top");
        // Over everything it explains.
        group.AddChild(bubble.At(0, BubbleY));
        view.awarenessInfoObj = bubble;
        bubble.SetActive(false);

        group.AddComponent(view);
        popup.upgradeView = view;
        popup.uiParts.Add(view);
        group.SetActive(false);
        return group;
    }

    /// <summary>A company level: a caption, "Lv. n", its name and its bonus.</summary>
    private static Node Level(string name, string caption, int tint, out Label? level, out Label? title, out Label? status)
    {
        var plate = Kit.Plate(KitLook.RowPlate, LevelWidth, LevelHeight, name: name);
        var band = Kit.Plate(KitLook.Slot, LevelWidth - 16, 40, Kit.SlotTint(tint), "Band");
        band.AddChild(Kit.Text(caption, LevelWidth - 40, KitLook.SmallSize, name: "Caption"));
        plate.AddChild(band.At(0, LevelHeight / 2 - 30));
        plate.AddChild(Kit.Label("Lv", out var lv, LevelWidth - 30, 34).At(0, 40));
        plate.AddChild(Kit.Label("Name", out var n, LevelWidth - 24, KitLook.BodySize).At(0, -4));
        plate.AddChild(Kit.Label("Status", out var s, LevelWidth - 10, StatusSize, height: 60, color: KitLook.InkSoft).At(0, -66));
        level = lv;
        title = n;
        status = s;
        return plate;
    }

    /// <summary>In the next level's place at the top: a crown and a word of praise.</summary>
    private static Node Top()
    {
        var top = new Node("Top");
        top.AddChild(Kit.Picture("company_crown", 120, 90, "Crown").At(0, 60));
        top.AddChild(Kit.Text("UpgradeInfo_Top", TextWidth - 60, KitLook.BodySize, height: 80, name: "Text").At(0, -36));
        top.SetActive(false);
        return top;
    }

    /// <summary>
    /// Builds the theme tab: the card of the theme being looked at, its description, the scrolling
    /// list and the equip button. Cells find the view by searching their parents, so the list has
    /// to stay under the group that carries it.
    /// </summary>
    private static Node Themes(UpgradeInfoPopup popup)
    {
        var view = new ThemaListView();
        var group = new Node("Thema");
        group.AddChild(ThemaInfo.Card(380, 200, withName: true, out view.selectInfo!, "Selected").At(0, ThemaCardY));
        group.AddChild(Kit.Label("SelectedDesc", out var desc, TextWidth - 40, KitLook.SmallSize, height: 56, color: KitLook.InkSoft)
            .At(0, ThemaDescY));
        // The card is made without a description label. This one stands below it but is handed to
        // the same ThemaInfo, whose Refresh then fills it along with the name.
        view.selectInfo.descLabel = desc;
        var well = Kit.ScrollList(TextWidth, ThemaListHeight, out _, out var content, "Themes");
        // The row template is looked up while the popup is being built, so ThemaGridItems must be
        // registered by then. The row height of 208 already includes 12 of space between rows.
        view.grid = content.AddComponent(new ThemaGrid
        {
            cellHeight = ThemaGridItems.Height,
            listItem = Templates.Find(ThemaGridItems.TemplatePath),
        });
        group.AddChild(well.At(0, ThemaListY));
        group.AddChild(Kit.Button("Thema_Equip", view.OnClickEquipBtn, out view.equipBtn, width: 280, height: 80, name: "Equip").At(0, EquipY));
        group.AddComponent(view);
        popup.themaListView = view;
        popup.uiParts.Add(view);
        group.SetActive(false);
        return group;
    }
}
