/*
 * Builds the casting window: two tabs, a description, a list for each tab and a hint, laid out
 * from the frame's centre. RegisterTemplates registers the window with its cells and result
 * popups, and Build calls one helper per part, which gives the popup what it later drives. Both
 * lists and the hint start inactive; ShowUI then goes through ChangeTap, which shows one list and
 * hides the other, and refreshes the parts in uiParts.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class CastingPopup
{
    private const float Width = 620;
    private const float Height = 960;
    private const float TabWidth = 250;
    private const float TabsApart = 264;
    private const float ListWidth = 580;
    private const float ListHeight = 684;
    /// <summary>
    /// A row of 160 and a gap of 8, so rows repeat every 168.
    /// </summary>
    private const float ProductPitch = CastingProductItem.Height + 8;

    /// <summary>Where the parts sit, from the frame's centre.</summary>
    private const float TabsY = 360;
    private const float DescY = 299;
    /// <summary>
    /// A height of 684 about -68 spans 274 to -410, between the description at 299 and the hint at
    /// -435.
    /// </summary>
    private const float ListY = -68;
    private const float HintY = -435;

    /// <summary>The trainee tab: the count, the sale and more room over a shorter list.</summary>
    private const float CountY = 255;
    private const float TraineeListHeight = 640;
    /// <summary>
    /// A height of 640 about -90 spans 230 to -410, so the list ends where the product list does
    /// and leaves room for the count at 255.
    /// </summary>
    private const float TraineeListY = -90;

    public static void RegisterTemplates()
    {
        // The cell must be registered before Build runs, as Products finds it by its path.
        CastingProductItem.RegisterTemplate();
        TraineeListItems.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.CastingPopup), Build);
        CastingResultPopup.RegisterTemplates();
    }

    private static Node Build()
    {
        var root = Kit.Popup<CastingPopup>(title: "Casting_Title", height: Height, width: Width, onClose: p => p.OnClickCloseButton, content: popup =>
        [
            Tap(popup, TapType.Casting, "Casting_Tab_Casting").At(-TabsApart / 2, TabsY),
            Tap(popup, TapType.TraineeList, "Casting_Tab_Trainees").At(TabsApart / 2, TabsY),
            Desc(popup).At(0, DescY),
            Products(popup).At(0, ListY),
            Trainees(popup).At(0, 0),
            Hint(popup).At(0, HintY),
        ]);
        var window = root.GetComponent<UIWindow>()!;
        var popup = root.GetComponent<CastingPopup>()!;
        // Without this callback the hint would stay inactive after the window has opened.
        window.addTranstionComplete = popup.AddTransitionComplete;
        return root;
    }

    private static Node Tap(CastingPopup popup, TapType type, string term) =>
        CastingTap.Button(new CastingTap { tapType = type, targetWindow = popup }, term, TabWidth, popup.uiParts);

    /// <summary>
    /// The term set here is the casting tab's; on a change of tab SetDesc swaps it through
    /// descLabel.
    /// </summary>
    private static Node Desc(CastingPopup popup)
    {
        var node = Kit.Text("TrainerCollectDesc", out var label, ListWidth, KitLook.SmallSize, color: KitLook.InkSoft, name: "Desc");
        popup.descLabel = label;
        return node;
    }

    private static Node Products(CastingPopup popup)
    {
        var well = Kit.ScrollList(ListWidth, ListHeight, out _, out var content, "Products");
        var grid = content.AddComponent(new CastingProductGrid
        {
            cellHeight = ProductPitch,
            listItem = Templates.Find(CastingProductItem.TemplatePath),
        });
        var view = well.AddComponent(new CastingProductView { grid = grid });
        popup.castingView = view;
        // Products and Trainees both add their view, so ShowUI refreshes the hidden list as well.
        popup.uiParts.Add(view);
        well.SetActive(false);
        return well;
    }

    private static Node Trainees(CastingPopup popup)
    {
        // Without a trainee the list says so, and where to find one.
        var empty = Kit.Group("Empty",
            Kit.Text("Casting_Empty", ListWidth - 80, KitLook.BodySize, height: 110, name: "Text").At(0, 60),
            Kit.Button("Casting_Empty_Go", () => popup.OnClickEmptyGo(), width: 280, name: "Go").At(0, -60));
        var group = TraineeListView.Roster(ListWidth, TraineeListHeight, CountY, TraineeListY, empty, out var view);
        popup.traineeView = view;
        popup.uiParts.Add(view);
        group.SetActive(false);
        return group;
    }

    private static Node Hint(CastingPopup popup)
    {
        var node = Kit.Text("Casting_Hint", ListWidth, KitLook.SmallSize, color: KitLook.InkSoft, name: "Hint");
        popup.textMessage = node;
        node.SetActive(false);
        return node;
    }

    /// <summary>The empty trainee list's button leads to the auditions.</summary>
    public void OnClickEmptyGo()
    {
        GlowTrail.Client.UI.Windows.WindowSound.Play(GlowTrail.Client.UI.Windows.WindowSound.Click);
        // The button belongs to the trainee tab, so ChangeTap does not return early and swaps the
        // lists.
        ChangeTap(TapType.Casting);
    }
}
