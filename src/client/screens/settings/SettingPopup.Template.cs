/*
 * Builds the settings popup: toggles, language row, player id row, service tiles and version
 * label, from top to bottom. Labels that change at run time go through out parameters into the
 * popup's fields, which SettingPopup.Refresh fills later. The toggles and the service menu are
 * components inside the tree; SettingPopup gathers its parts from there when first shown. Offsets
 * count from the centre of the parent node, with y upwards.
 */
using GlowTrail.Client;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class SettingPopup
{
    private const float Height = 900;
    /// <summary>
    /// Row width inside the padding; the rows place their contents from its edges.
    /// </summary>
    private const float Inner = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float ToggleRowWidth = 240;
    private const float ToggleRowHeight = 72;
    private const float ServiceTile = 118;
    private const float ServiceTileHeight = 132;
    private const float ServiceGap = 10;
    private const float SmallButtonWidth = 150;
    private const float SmallButtonHeight = 64;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.SettingPopup), Build);

    private static Node Build() => Kit.Popup<SettingPopup>(title: "Setting_Title", height: Height, content: popup =>
    [
        Toggles().At(0, 280),
        LanguageRow(popup).At(0, 150),
        IdRow(popup).At(0, 40),
        Kit.Text("Setting_Service", Inner, KitLook.RowTitleSize, name: "ServiceHeading").At(0, -50),
        Service().At(0, -210),
        Kit.Label("Version", out popup.verLabel, Inner, KitLook.SmallSize, color: KitLook.InkSoft).At(0, -Height / 2 + 40),
    ]);

    /// <summary>The four toggles, two a row: effects, music, push messages and the pooled effects.</summary>
    private static Node Toggles()
    {
        var group = new Node("Toggles");
        var types = Enum.GetValues<GameSettingBtn.GameSettingType>();
        // The index picks the place: even ones go left and odd ones right, the first two in the
        // upper row at 42 and the rest in the lower row at -42. This grid holds four: a fifth enum
        // value would land on the third.
        for (var i = 0; i < types.Length; i++)
        {
            var toggle = new GameSettingBtn { settingType = types[i] };
            var row = Kit.Plate(KitLook.RowPlate, ToggleRowWidth, ToggleRowHeight, name: types[i].ToString());
            row.AddChild(Kit.Label("Title", out var title, 110, KitLook.RowTitleSize, alignment: TextAlignment.Left).At(-55, 0));
            // The toggle component keeps its label and picture, so both are handed over before it
            // joins the row.
            toggle.titleLabel = title;
            row.AddChild(Kit.Toggle(toggle.OnClickBtn, out toggle.btnImg).At(62, 0));
            row.AddComponent(toggle);
            group.AddChild(row.At(i % 2 == 0 ? -Inner / 4 - 2 : Inner / 4 + 2, i < 2 ? ToggleRowHeight / 2 + 6 : -ToggleRowHeight / 2 - 6));
        }
        return group;
    }

    private static Node LanguageRow(SettingPopup popup)
    {
        var row = Kit.Plate(KitLook.RowPlate, Inner, 92, name: "Language");
        // A 150 wide caption centred 95 from the left edge starts 20 inside the row.
        row.AddChild(Kit.Text("Setting_Language", 150, KitLook.RowTitleSize, alignment: TextAlignment.Left, name: "Caption").At(-Inner / 2 + 95, 0));
        row.AddChild(Kit.Label("Current", out popup.selectlanguage, 150, KitLook.RowTitleSize).At(10, 0));
        // Half the button's width plus 14 leaves a margin of 14 at the row's right edge.
        row.AddChild(Kit.Button("Setting_Change", popup.OnClickLangBtn, ButtonStyle.Main, SmallButtonWidth, SmallButtonHeight, "Change")
            .At(Inner / 2 - SmallButtonWidth / 2 - 14, 0));
        return row;
    }

    private static Node IdRow(SettingPopup popup)
    {
        var row = Kit.Plate(KitLook.RowPlate, Inner, 92, name: "PlayerId");
        row.AddChild(Kit.Text("Setting_PlayerId", 300, KitLook.SmallSize, color: KitLook.InkSoft, alignment: TextAlignment.Left, name: "Caption")
            .At(-Inner / 2 + 165, 18));
        // Shares the caption's width and x, so the two lines start together, 15 inside the row.
        row.AddChild(Kit.Label("Id", out popup.idLabel, 300, KitLook.SmallSize, alignment: TextAlignment.Left).At(-Inner / 2 + 165, -16));
        row.AddChild(Kit.Button("Setting_Copy", popup.OnClickCopyBtn, ButtonStyle.Main, SmallButtonWidth, SmallButtonHeight, "Copy")
            .At(Inner / 2 - SmallButtonWidth / 2 - 14, 0));
        return row;
    }

    /// <summary>
    /// The service menu, four tiles a row. The ranking tile shows the leaderboard; only with the
    /// developer menu on does it open the developer popup first, as the service menu's own handler does.
    /// </summary>
    private static Node Service()
    {
        // One ServiceMenu serves all the tiles; it needs rankIcon and couponBtn from here for its
        // Refresh.
        var menu = new ServiceMenu();
        var node = new Node("ServiceMenu");
        node.AddComponent(menu);
        var ranking = Tile("Service_Ranking", RankingBtn.GoogleIcon, out var rankIcon, out var rankButton);
        menu.rankIcon = rankIcon;
        // Just one of the two handlers is bound, so a press never runs both. The RankingBtn
        // component exists only in the second case, while the icon is refreshed through the menu
        // in either.
        if (GameSettings.Current.DeveloperMenu)
            rankButton.Clicked += menu.OnClickLearboard;
        else
            rankButton.Clicked += ranking.AddComponent(new RankingBtn { rankIcon = rankIcon }).OnClickBtn;
        var message = Tile("Service_Message", "icon_message", out _, out _);
        // No click handler is bound here; the component carries the window type to open.
        message.AddComponent(new PopupOpenBtn { popupType = Type.MessagePopup });
        var coupon = Tile("Service_Coupon", "icon_coupon", out _, out var couponButton);
        couponButton.Clicked += menu.OnClickCoupon;
        menu.couponBtn = coupon;
        // The order here is the order on screen, left to right and then down.
        Node[] tiles =
        [
            ranking,
            Bound(Tile("Service_Save", "icon_cloud_save", out _, out var save), save, menu.OnClickSave),
            Bound(Tile("Service_Load", "icon_cloud_load", out _, out var load), load, menu.OnClickLoad),
            message,
            coupon,
            Bound(Tile("Service_Mail", "icon_mail", out _, out var mail), mail, menu.OnClickMail),
            Bound(Tile("Service_Credit", "icon_credit", out _, out var credit), credit, menu.OnClickCredit),
        ];
        const int perRow = 4;
        for (var i = 0; i < tiles.Length; i++)
        {
            var row = i / perRow;
            // Tiles in this row, so that a short last row is centred too: with 7 tiles the rows
            // hold 4 and 3.
            var inRow = Math.Min(perRow, tiles.Length - row * perRow);
            // Dividing by 2f keeps the half step that an even row needs. Four tiles stand at -192,
            // -64, 64 and 192, three at -128, 0 and 128.
            var x = (i % perRow - (inRow - 1) / 2f) * (ServiceTile + ServiceGap);
            node.AddChild(tiles[i].At(x, -row * (ServiceTileHeight + ServiceGap) + 70));
        }
        return node;
    }

    /// <summary>
    /// Lets a tile be created and wired within one array entry: arguments are evaluated left to
    /// right, so the out button is set before it is passed on here.
    /// </summary>
    private static Node Bound(Node tile, Button button, Action onClick)
    {
        button.Clicked += onClick;
        return tile;
    }

    /// <summary>A square tile to press: a picture in the middle and its caption below.</summary>
    private static Node Tile(string term, string icon, out Sprite picture, out Button button)
    {
        var tile = Kit.Plate(KitLook.RowPlate, out var face, ServiceTile, ServiceTileHeight, name: term);
        tile.AddComponent(new BoxCollider());
        // The plate's own sprite is the button's target, so the whole tile reacts rather than the
        // icon.
        button = tile.AddComponent(new Button { Target = face });
        tile.AddChild(Kit.Icon(icon, out picture, 62, "Icon").At(0, 20));
        tile.AddChild(Kit.Text(term, ServiceTile - 12, KitLook.SmallSize, name: "Caption").At(0, -ServiceTileHeight / 2 + 24));
        return tile;
    }
}
