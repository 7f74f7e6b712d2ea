/*
 * Builds the node tree of the schedule invitation popup and registers the builder under the
 * popup's template path. Build creates the frame through Kit and passes a callback that lays out
 * the card, the facts and the two buttons. Along the way it stores each label, the card and the
 * rows to align in the popup's own fields, which Refresh later writes to. The buttons are bound to
 * the popup instance the callback receives, so each built window answers for itself.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class EventSchedulePopup
{
    public const string InvitationRig = "skeletons/schedule/invitation";

    /// <summary>
    /// The layout is measured from the frame's centre, so the foot lies at -335 and the buttons, 76
    /// above it, at -259. Changing the height moves the buttons but not the other rows, whose
    /// positions are fixed numbers.
    /// </summary>
    private const float Height = 670;

    /// <summary>The two answers, a padding above the frame's foot.</summary>
    private const float ButtonsY = -Height / 2 + 76;

    /// <summary>The card's sorting offset over the popup's panel.</summary>
    private const int InvitationOrder = 1;

    /// <summary>
    /// Build is handed over as a method, so no node is made at registration.
    /// </summary>
    public static void RegisterTemplate() => Templates.Register(UIManager.TemplatePath(Type.EventSchedulePopup), Build);

    /// <summary>The invitation card over the message, the facts in a column, and the two answers.</summary>
    private static Node Build()
    {
        // Declared outside the callback because the callback creates the card, while the window
        // component that must list it is fetched from the finished root.
        SkeletonAnimation? card = null;
        var root = Kit.Popup<EventSchedulePopup>(title: "EventSchedulePopup_Title", height: Height, close: false, content: popup =>
        {
            var holder = new Node("Invitation");
            // Without the rig the holder stays empty and the invitation field stays null, which
            // Refresh checks before it touches the card.
            if (PackagedResources.Skeleton(InvitationRig) is { } rig)
            {
                card = SkeletonAnimation.AddTo(holder, rig);
                if (holder.GetComponent<SkeletonRenderer>() is { } renderer)
                    renderer.SortingOrder = InvitationOrder;
                popup.invitation = card;
            }
            var width = KitLook.PopupWidth - 2 * KitLook.PopupPadding;
            var clock = Kit.Icon("schedule_clock", 28, "Clock");
            var time = Kit.Label("Time", out popup.timeLabel!, 150, KitLook.BodySize, text: "0");
            var timeRow = Kit.Row(8, clock, time);
            timeRow.Name = "Duration";
            // The row's width depends on its text, so it is listed here for Refresh to fit again
            // once the real duration is in.
            popup.alignTools.Add(timeRow.GetComponent<RowFit>()!);
            var floor = Kit.Plate(KitLook.DarkPill, 200, 44, name: "Floors");
            floor.AddChild(Kit.Label("Label", out popup.floorLabel!, 180, KitLook.SmallSize, color: KitLook.Cream).At(0, 1));
            var awareness = Kit.AmountRow(BuildingHud.AwarenessIcon, out popup.awarenessLabel!, out _, 200, KitLook.BodySize);
            var gold = Kit.AmountRow(Kit.CurrencyIcon(QVWealth.WealthType.gold), out popup.goldLabel!, out _, 240, KitLook.BodySize);
            awareness.Name = "Awareness";
            gold.Name = "Gold";
            popup.alignTools.Add(awareness.GetComponent<RowFit>()!);
            popup.alignTools.Add(gold.GetComponent<RowFit>()!);
            // With y growing upwards, the rows run from the card at 150 down to the buttons. The
            // buttons are 210 wide and centred at -115 and 115, which leaves a gap of 20 between
            // them.
            return
            [
                holder.At(0, 150),
                Kit.Label("Desc", out popup.desc!, width, KitLook.BodySize, height: 72).At(0, 10),
                timeRow.At(-110, -56),
                floor.At(110, -56),
                Kit.Label("Message", out popup.message!, width, KitLook.SmallSize, color: KitLook.InkSoft).At(0, -110),
                awareness.At(-125, -166),
                gold.At(115, -166),
                Kit.Button("btn_cancel", popup.OnNoButtonPressed, ButtonStyle.Secondary, 210, KitLook.ButtonHeight, "No").At(-115, ButtonsY),
                Kit.Button("btn_confirm", popup.OnOkButtonPressed, ButtonStyle.Main, 210, KitLook.ButtonHeight, "Ok").At(115, ButtonsY),
            ];
        });
        if (card != null)
            root.GetComponent<UIWindow>()!.childSkeletonObj.Add(card);
        return root;
    }
}
