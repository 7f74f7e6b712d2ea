/*
 * Builds the company popup's node tree and registers it with the templates its tabs rely on. Build
 * places two tab buttons, a description line and two overlapping bodies, the company facts and the
 * room list, and hands their views and labels to the popup. Both bodies start hidden; ShowTab in
 * the popup's other half then shows one and hides the other. Texts that depend on the player's
 * records are left for the views to fill when they refresh.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class BuildingInfoPopup
{
    public const float Width = 620, Height = 960;

    /// <summary>
    /// With centres 264 apart, two tabs 250 wide leave a gap of 14 between them.
    /// </summary>
    private const float TabWidth = 250, TabsApart = 264;
    private const float ListWidth = 580, ListHeight = 700;

    /// <summary>Where the parts sit, from the frame's centre.</summary>
    private const float TabsY = 360, DescY = 299, ListY = -112;
    /// <summary>
    /// Five facts from -10 down in steps of 70 sit at -10, -80, -150, -220 and -290; the last ends
    /// at -321, clear of the hint, whose top is at -382.
    /// </summary>
    private const float CardY = 150, RowsTop = -10, RowPitch = 70, HintY = -420;

    private const float CardWidth = 440, CardHeight = 200;
    private const float FactWidth = 540, FactHeight = 62, FactIcon = 40;

    public static void RegisterTemplates()
    {
        // Rooms looks up the room row's template while the popup is being built, so that template
        // must be registered before Build runs.
        RoomInfoGridItem.RegisterTemplate();
        ThemaGridItems.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.BuildingInfoPopup), Build);
        UpgradeInfoPopup.RegisterTemplate();
    }

    private static Node Build()
    {
        var root = Kit.Popup<BuildingInfoPopup>(title: "BuildingInfo_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton,
            content: (popup, title) =>
            {
                // Kept because ShowUI replaces the title's term with the current company's name.
                popup.titleLabel = title;
                return
                [
                    Tap(popup, TapType.Company, "BuildingInfo_Tab_Company").At(-TabsApart / 2, TabsY),
                    Tap(popup, TapType.Room, "BuildingInfo_Tab_Room").At(TabsApart / 2, TabsY),
                    Kit.Text("BuildingInfoPopup_Text_2", out popup.descLabel, ListWidth, KitLook.SmallSize, color: KitLook.InkSoft,
                        name: "Desc").At(0, DescY),
                    Company(popup),
                    Rooms(popup).At(0, ListY),
                ];
            });
        return root;
    }

    /// <summary>
    /// The button carries its tab type and its popup, which is how it can follow the popup's
    /// current tab.
    /// </summary>
    private static Node Tap(BuildingInfoPopup popup, TapType type, string term) =>
        BuildingInfoTap.Button(new BuildingInfoTap { tapType = type, targetWindow = popup }, term, TabWidth, popup.uiParts);

    /// <summary>The company tab: the theme's card, five facts and the hint.</summary>
    private static Node Company(BuildingInfoPopup popup)
    {
        var view = new CompanyInfoView();
        var group = new Node("Company");
        group.AddChild(ThemaInfo.Card(CardWidth, CardHeight, withName: true, out view.themaInfo!).At(0, CardY));
        var y = RowsTop;
        group.AddChild(Fact("Company_Bonus", "icon_popularity", out view.statusLabel, tint: 0).At(0, y));
        var gold = Fact("Company_Income", Kit.CurrencyIcon(QVWealth.WealthType.gold), out view.gainGoldLabel, tint: 1);
        // The assignment inside the call lowers y first, so this row lands at -80 and each later
        // one 70 further down.
        group.AddChild(gold.At(0, y -= RowPitch));
        group.AddChild(Fact("Company_Floors", "tuto_room", out view.roomFloorLabel, tint: 2).At(0, y -= RowPitch));
        group.AddChild(Fact("Company_Trainers", "icon_trainer_add", out view.trainerCountLabel, tint: 3).At(0, y -= RowPitch));
        group.AddChild(Fact("Company_Trainees", "tuto_mic", out view.traineeCountLabel, tint: 4).At(0, y -= RowPitch));
        var hint = Kit.Plate(KitLook.DarkPill, FactWidth, 76, name: "Hint");
        hint.AddChild(Kit.Text("Company_Hint", FactWidth - 40, KitLook.SmallSize, height: 60, color: KitLook.White, name: "Text"));
        // CompanyInfoView switches the hint on and off itself along with the tab.
        view.textBoxText = hint;
        group.AddChild(hint.At(0, HintY));
        group.AddComponent(view);
        popup.companyView = view;
        popup.uiParts.Add(view);
        // Hidden until ShowTab picks this tab, since the room list occupies the same area.
        group.SetActive(false);
        return group;
    }

    /// <summary>A fact of the company: its picture and name at the left, its value at the right.</summary>
    private static Node Fact(string term, string icon, out Label? value, int tint)
    {
        var row = Kit.Plate(KitLook.RowPlate, FactWidth, FactHeight, name: term);
        var slot = Kit.Plate(KitLook.Slot, FactHeight - 10, FactHeight - 10, Kit.SlotTint(tint), "Slot");
        slot.AddChild(Kit.Icon(icon, FactIcon - 6, "Icon"));
        // Positions are centres, so half the slot's 52 is added to an inset of 8: -270 + 8 + 26 =
        // -236.
        row.AddChild(slot.At(-FactWidth / 2 + 8 + (FactHeight - 10) / 2, 0));
        // The name starts just past the slot, at -198; adding half its width of 220 gives its
        // centre, -88.
        var left = -FactWidth / 2 + FactHeight + 10;
        row.AddChild(Kit.Text(term, 220, KitLook.BodySize, alignment: TextAlignment.Left, name: "Name").At(left + 110, 0));
        // The value ends 16 inside the plate, at 254, and its centre lies half of 240 to the left,
        // at 134.
        var right = FactWidth / 2 - 16;
        row.AddChild(Kit.Label("Value", out var label, 240, KitLook.BodySize, alignment: TextAlignment.Right).At(right - 120, 0));
        value = label;
        return row;
    }

    private static Node Rooms(BuildingInfoPopup popup)
    {
        var well = Kit.ScrollList(ListWidth, ListHeight, out _, out var content, "Rooms");
        // The grid sits on the scrolled content, not on the well; its pitch is the row's height of
        // 150 plus a gap of 8.
        var grid = content.AddComponent(new RoomInfoGrid
        {
            cellHeight = RoomInfoGridItem.Height + 8,
            listItem = Templates.Find(RoomInfoGridItem.TemplatePath),
        });
        var view = well.AddComponent(new RoomInfoView { grid = grid });
        popup.roomView = view;
        popup.uiParts.Add(view);
        well.SetActive(false);
        return well;
    }
}
