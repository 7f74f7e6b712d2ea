/*
 * Builds the confirm popup's node tree and registers it under the template path of its window
 * type. RegisterTemplate has to run before the popup is first spawned by that type. Build fills
 * the popup's label fields and slot list as it creates the nodes, and ShowUI and Refresh later
 * write the room and schedule into them.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class PlaySchedulePopup
{
    /// <summary>
    /// Positions count from the popup's centre, so the answers at -Height / 2 + 70 sit at y = -190,
    /// 70 above the bottom edge.
    /// </summary>
    private const float Height = 520, BadgeSize = 70, SlotPitch = 72;

    public static void RegisterTemplate() => Templates.Register(UIManager.TemplatePath(Type.PlaySchedulePopup), Build);

    /// <summary>The room's badge and name, its five places, the question, and the two answers.</summary>
    private static Node Build()
    {
        var root = Kit.Popup<PlaySchedulePopup>(title: "PlaySchedulePopup_Title", height: Height, close: false, content: popup =>
        {
            var badge = Kit.Picture("schedule_floor_badge", BadgeSize, BadgeSize, "Floor");
            badge.AddChild(Kit.Label("Label", out popup.floorLabel!, BadgeSize - 14, 26, color: KitLook.Cream).At(0, 2));
            Kit.Outlined(popup.floorLabel!);
            var name = Kit.Label("Name", out popup.floorName!, 300, KitLook.RowTitleSize);
            var room = Kit.Row(12, badge, name);
            room.Name = "Room";
            var slots = new Node("Slots");
            for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
            {
                // Index 2 is the middle of five places, giving x = -144, -72, 0, 72 and 144;
                // another slot count would need another offset.
                slots.AddChild(ScheduleSlot.Build(i, out var slot, 64).At((i - 2) * SlotPitch, 0));
                popup.slots.Add(slot);
            }
            return
            [
                room.At(0, 130),
                slots.At(0, 44),
                Kit.Label("Message", out popup.message!, KitLook.PopupWidth - 2 * KitLook.PopupPadding, KitLook.BodySize, height: 100).At(0, -62),
                Kit.Button("btn_cancel", popup.OnNoButtonPressed, ButtonStyle.Secondary, 210, KitLook.ButtonHeight, "No").At(-115, -Height / 2 + 70),
                Kit.Button("btn_confirm", popup.OnOkButtonPressed, ButtonStyle.Main, 210, KitLook.ButtonHeight, "Ok").At(115, -Height / 2 + 70),
            ];
        });
        return root;
    }
}
