/*
 * Builds the collection window's node tree and hands its live parts to the popup.
 * RegisterTemplates stores Build under the window's path; Build's helpers each make one part and
 * fill the popup fields they own. ChangeTap later writes through those fields and skips a null
 * one, so a part left unassigned stays unchanged without an error.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class CollectPopup
{
    private const float Width = 620;
    private const float Height = 1000;
    private const float TabWidth = 250;
    /// <summary>
    /// Distance between the tab centres: at -132 and 132, tabs 250 wide leave a gap of 14.
    /// </summary>
    private const float TabsApart = 264;
    private const float ListWidth = 580;
    private const float ListHeight = 660;

    /// <summary>Where the parts sit, from the frame's centre.</summary>
    private const float TabsY = 380;
    private const float DescY = 310;
    private const float CountY = 258;
    private const float ListY = -90;

    private const float GaugeWidth = 420;
    private const float BookSize = 44;
    private const string BookIcon = "icon_book";

    public static void RegisterTemplates()
    {
        // List finds the row template by path while building, so the rows must be registered
        // before the window is built.
        UnitListItems.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.CollectionPopup), Build);
    }

    private static Node Build() =>
        Kit.Popup<CollectPopup>(title: "Collection_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton, content: popup =>
        [
            Tap(popup, TapType.TrainerList, "Collection_Tab_Trainers").At(-TabsApart / 2, TabsY),
            Tap(popup, TapType.TraineeList, "Collection_Tab_Trainees").At(TabsApart / 2, TabsY),
            Desc(popup).At(0, DescY),
            Count(popup).At(0, CountY),
            List(popup).At(0, ListY),
        ]);

    private static Node Desc(CollectPopup popup)
    {
        // The trainer term is only the starting text; SetDesc swaps it with each change of tab.
        var node = Kit.Text(TrainerDescTerm, out var label, ListWidth, KitLook.SmallSize, height: Kit.OneLine(KitLook.SmallSize) * 2,
            color: KitLook.InkSoft, name: "Desc");
        popup.descLabel = label;
        return node;
    }

    private static Node Tap(CollectPopup popup, TapType type, string term) =>
        CollectionTap.Button(new CollectionTap { tapType = type, targetWindow = popup }, term, TabWidth, popup.uiParts);

    /// <summary>The book's icon beside a gauge of how many of the tab's kind are collected, "12/49" over it.</summary>
    private static Node Count(CollectPopup popup)
    {
        // SetCount fills the slider with a fraction from 0 to 1: 12 of 49 gives about 0.24.
        var gauge = Kit.Gauge(GaugeWidth, out var slider, out var label, name: "Gauge");
        popup.collectSlider = slider;
        popup.collectLabel = label;
        var icon = Kit.Icon(BookIcon, BookSize, "Book");
        return Kit.Row(12, icon, gauge);
    }

    private static Node List(CollectPopup popup)
    {
        var well = Kit.ScrollList(ListWidth, ListHeight, out _, out var content, "List");
        var view = content.AddComponent(new UnitListView
        {
            cellHeight = UnitListItems.Height,
            listItem = Templates.Find(UnitListItems.TemplatePath),
        });
        // Hung on the well rather than the content that holds the view, and hidden until the view,
        // which receives it as emptyObj, needs it.
        var empty = Kit.Text("Collection_Empty", ListWidth - 80, KitLook.BodySize, height: 110, name: "Empty");
        well.AddChild(empty);
        view.emptyObj = empty;
        empty.SetActive(false);
        popup.unitListView = view;
        return well;
    }
}
