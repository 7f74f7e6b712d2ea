/*
 * Registers and builds the row cell for one floor. Build makes the component first, hands its
 * fields to the parts as they are created, and adds it to the row near the end; setLoad later
 * fills those fields from the room. Positions count from the row's centre, so x runs from -260 to
 * 260.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class SelectFloorItem
{
    public const string TemplatePath = "UI/Cell/SelectFloorItem";

    public const float Width = 520;
    public const float Height = 132;

    private const float Padding = 14, BadgeSize = 64, SlotPitch = 62, WarningWidth = 170;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    /// <summary>A plate to tap: the floor badge, the room's name and trainees, a glow when chosen and a warning when it cannot go.</summary>
    private static Node Build()
    {
        var item = new SelectFloorItem();
        var row = Kit.Plate(KitLook.RowPlate, Width, Height, name: "SelectFloorItem");
        row.AddComponent(new BoxCollider());
        row.AddComponent(new Button()).Clicked += item.OnClickSelect;
        var select = Kit.Plate("schedule_select_glow", Width + 12, Height + 12, name: "Selected");
        item.selectObj = select;
        // Hidden until setLoad finds this row's room chosen.
        select.SetActive(false);
        row.AddChild(select);

        var left = -Width / 2 + Padding;
        var badge = Kit.Picture("schedule_floor_badge", BadgeSize, BadgeSize, "Floor");
        badge.AddChild(Kit.Label("Label", out item.floorLabel!, BadgeSize - 12, 24, color: KitLook.Cream).At(0, 2));
        Kit.Outlined(item.floorLabel!);
        row.AddChild(badge.At(left + BadgeSize / 2, 0));
        var textLeft = left + BadgeSize + 12;
        // The name gets the width that the badge and the warning leave: it starts at -246 + 64 +
        // 12 = -170 and is 238 wide, so it ends at 68, 8 short of the warning's left edge at 76.
        row.AddChild(ScheduleItem.LeftText("Name", out item.nameLabel!, Width / 2 - Padding - WarningWidth - 8 - textLeft, KitLook.BodySize, KitLook.Ink)
            .At(textLeft, 36));
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
        {
            // Centres start at -143 and step by 62, so places 54 wide stay 8 apart. The index
            // decides which of the room's trainees a place shows.
            row.AddChild(ScheduleSlot.Build(i, out var slot, 54).At(textLeft + 27 + i * SlotPitch, -18));
            item.slots.Add(slot);
        }
        var warning = Kit.Plate(KitLook.DarkPill, WarningWidth, 44, name: "Warning");
        warning.AddChild(Kit.Icon(KitLook.WarningMark, 26, "Mark").At(-WarningWidth / 2 + 22, 0));
        warning.AddChild(Kit.Label("Text", out item.warningLabel!, WarningWidth - 50, KitLook.SmallSize, color: KitLook.Cream).At(16, 1));
        item.warningObj = warning;
        row.AddChild(warning.At(Width / 2 - Padding - WarningWidth / 2, 36));
        row.AddComponent(item);
        return Kit.Ordered(row);
    }
}
