/*
 * Lays out kit parts in one popup and keeps widgets that tests fill or read in fields, which are
 * null until the template's builder has run for the instance. The tabs, the buttons and the
 * counter's plus share one handler, so the count tells how many presses arrived, not which part
 * sent them.
 */
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.KitTests;

/// <summary>A popup that holds one of every part of the kit, filled as windows fill them.</summary>
public sealed class KitSheet : UIPopup
{
    public const float Height = 1040;

    public Button? main;
    public Button? ad;
    public Button? price;
    public Label? priceAmount;
    public Label? adLabel;
    public KitTab? chosen;
    public KitTab? other;
    public Slider? gauge;
    public Label? gaugeLabel;
    public Sprite? portrait;
    public Sprite? rank;
    public Label? caption;
    public Sprite? rowIcon;
    public Label? rowTitle;
    public Label? rowSubtitle;
    public Label? gold;
    public ScrollView? scroll;
    public Node? listContent;
    /// <summary>
    /// Starts at zero for a newly built popup, so a test can compare it directly with the taps it
    /// made.
    /// </summary>
    public int Clicks;

    public void Click() => Clicks++;

    /// <summary>
    /// Names given here become steps in the paths that tests look up, such as "Content/Main" or
    /// "Content/Price/Row/Icon", so a renamed part must be renamed there too. Parts without a
    /// field, like the row's price button, are reached through the tree.
    /// </summary>
    public static Node Template() => Kit.Popup<KitSheet>(title: "Confirm_Title", height: Height, popup =>
    [
        Kit.Tab("btn_confirm", popup.Click, out popup.chosen, width: 240, name: "TabA").At(-125, 420),
        Kit.Tab("btn_cancel", popup.Click, out popup.other, width: 240, name: "TabB").At(125, 420),
        Kit.Button("btn_confirm", popup.Click, out popup.main, name: "Main").At(-125, 320),
        Kit.Button("btn_cancel", popup.Click, ButtonStyle.Secondary, name: "Secondary").At(125, 320),
        Kit.AdButton("btn_quit", popup.Click, out popup.ad, out popup.adLabel, name: "Ad").At(-125, 220),
        Kit.PriceButton(QVWealth.WealthType.cash, popup.Click, out popup.price, out popup.priceAmount, name: "Price").At(125, 220),
        Kit.Gauge(440, out popup.gauge, out popup.gaugeLabel).At(0, 140),
        Kit.ListRow(480, out popup.rowIcon, out popup.rowTitle, out popup.rowSubtitle,
            Kit.PriceButton(QVWealth.WealthType.gold, popup.Click, out _, out _, width: KitLook.RowPriceWidth,
                height: KitLook.RowPriceHeight, name: "RowPrice")).At(0, 40),
        Kit.Card(out popup.portrait, out popup.rank, out popup.caption, tint: 1).At(-180, -110),
        Kit.Counter(QVWealth.WealthType.gold, out popup.gold, onPlus: popup.Click).At(60, -80),
        Kit.ScrollList(480, 240, out popup.scroll, out popup.listContent).At(0, -330),
    ]);
}
