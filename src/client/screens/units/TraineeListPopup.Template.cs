using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class TraineeListPopup
{
    /// <summary>Where the template lies among the popups; there is no window type to name it.</summary>
    public const string TemplatePath = "UI/UIPopup/TraineeListPopup";

    private const float Height = 470;
    private const float WellWidth = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
    private const float WellHeight = 330;
    private const float IconSize = 112;

    public static void RegisterTemplates() => Templates.Register(TemplatePath, Build);

    /// <summary>A titled popup whose list well points the player to the roster in the casting window.</summary>
    private static Node Build() => Kit.Popup<TraineeListPopup>(title: "TraineeList_Title", height: Height,
        onClose: popup => popup.OnClickCloseButton, content: _ =>
        {
            var list = new Node("List");
            list.AddComponent(new TraineeSellListView());
            var well = Kit.Plate(KitLook.ListWell, WellWidth, WellHeight, name: "Well");
            well.AddComponent(new TraineeSellGrid());
            well.With(
                Kit.Picture(KitLook.Slot, IconSize + 24, IconSize + 24, "Slot").At(0, 70).With(
                    Kit.Icon("icon_dock_casting", IconSize, "Icon")),
                Kit.Text("TraineeList_Desc", WellWidth - 60, KitLook.BodySize, height: 120, color: KitLook.InkSoft, name: "Desc").At(0, -82));
            return [list.With(well).At(0, -KitLook.TitleBandHeight / 2 + 4)];
        });
}
