/*
 * Builds the node tree of the trainee sell popup and registers that builder under the window's
 * template path. Build makes one TraineeListView and hangs both grids, the rarity button, the
 * animated price and the sell button on it, so taps on those buttons go straight to the view. The
 * popup keeps a reference to the view and to the message, through which it later passes on show
 * and refresh calls and reveals the text.
 */
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Counters;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TraineeSellPopup
{
    private const float Width = 620;
    private const float Height = 1060;
    private const float ListWidth = 580;

    private const float MessageY = 424;
    private const float MessageHeight = 58;
    /// <summary>
    /// List edges rather than centres. Build turns each pair into a height and a middle: 390 and
    /// -36 give a list 426 high centred on 177, and -104 and -326 give one 222 high centred on
    /// -215.
    /// </summary>
    private const float FreeListTop = 390;
    private const float FreeListBottom = -36;
    private const float ChosenY = -70;
    private const float ChosenListTop = -104;
    private const float ChosenListBottom = -326;
    private const float SaleY = -416;
    private const float PriceWidth = 280;
    private const float SellButtonWidth = 240;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.TraineeSellPopup), Build);

    private static Node Build()
    {
        var root = Kit.Popup<TraineeSellPopup>(title: "Sell_Title", height: Height, width: Width, content: popup =>
        {
            var group = new Node("Trainees");
            var view = group.AddComponent(new TraineeListView());
            popup.traineeView = view;

            TraineeListView.Grid(view, TraineeListGrid.GridType.Sell, group, "Free", ListWidth, FreeListTop - FreeListBottom,
                (FreeListTop + FreeListBottom) / 2,
                Kit.Text("Sell_Empty_Free", ListWidth - 80, KitLook.BodySize, height: 110, color: KitLook.InkSoft, name: "FreeEmpty"));

            // Half of each width is taken off the list's edge to keep both flush with it: the
            // caption centres on -290 + 150 = -140, the button on 290 - 120 = 170.
            var chosen = new Node("Chosen").With(
                Kit.Text("Sell_Chosen", 300, KitLook.BodySize, alignment: TextAlignment.Left, name: "Caption").At(-ListWidth / 2 + 150, 0),
                Kit.Button("Sell_ByRarity", view.OnClickAllSelect, ButtonStyle.Secondary, 240, 62, "ByRarity").At(ListWidth / 2 - 120, 0));
            group.AddChild(chosen.At(0, ChosenY));
            TraineeListView.Grid(view, TraineeListGrid.GridType.SelestSell, group, "Picked", ListWidth, ChosenListTop - ChosenListBottom,
                (ChosenListTop + ChosenListBottom) / 2,
                Kit.Text("Sell_Empty_Chosen", ListWidth - 80, KitLook.BodySize, height: 110, color: KitLook.InkSoft, name: "PickedEmpty"));

            var price = Kit.PriceRow(QVWealth.WealthType.gold, out var amount, PriceWidth, KitLook.TitleSize);
            view.sellPriceLabel = amount.Node.AddComponent(new ChangeNumberAnimate { CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
            view.priceAlign = price.GetComponent<RowFit>();
            var sale = new Node("Sale").With(
                Kit.Plate(KitLook.ListWell, PriceWidth, 72, name: "Price").With(price),
                Kit.Button("Sell_Button", view.OnClickKickBtn, ButtonStyle.Danger, SellButtonWidth, name: "Sell"));
            // Both lookups depend on the names given just above. The price plate centres on -150
            // and the button on 170, which leaves 60 units between them.
            sale.Find("Price")!.At(-ListWidth / 2 + PriceWidth / 2, 0);
            sale.Find("Sell")!.At(ListWidth / 2 - SellButtonWidth / 2, 0);
            group.AddChild(sale.At(0, SaleY));

            var message = Kit.Text("Sell_Message", ListWidth, KitLook.SmallSize, height: MessageHeight, color: KitLook.InkSoft, name: "Message");
            // Stays hidden until AddTransitionComplete, bound to the window below, switches it on.
            message.SetActive(false);
            popup.textMessage = message;
            return [message.At(0, MessageY), group];
        });
        var window = root.GetComponent<UIWindow>()!;
        window.addTranstionComplete = root.GetComponent<TraineeSellPopup>()!.AddTransitionComplete;
        return root;
    }
}
