using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class ScheduleItem
{
    public const string TemplatePath = "UI/Cell/ScheduleItem";

    public const float Width = 584;
    public const float Height = 250;

    private const float Padding = 16;
    private const float BadgeSize = 70;

    /// <summary>The lines of the row, from its centre: name, daily count, slots, the controls along the bottom.</summary>
    private const float NameY = 90, CountY = 58, SlotsY = 6, ControlsY = -80;
    private const float SlotPitch = 54, SlotSize = 50;
    private const float RightColumnX = 141, RightColumnWidth = 270;
    private const float ControlHeight = 68, DurationWidth = 124;

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    /// <summary>
    /// A plate: the floor badge and the schedule's name with today's count, the room's five trainees
    /// and the schedule's length, needs and rewards beside them, and along the bottom the controls
    /// of the room's state.
    /// </summary>
    private static Node Build()
    {
        var item = new ScheduleItem();
        var row = Kit.Plate(KitLook.RowPlate, Width, Height, name: "ScheduleItem");
        var left = -Width / 2 + Padding;

        var badge = Kit.Picture("schedule_floor_badge", BadgeSize, BadgeSize, "Floor");
        badge.AddChild(Kit.Label("Label", out item.floorLabel!, BadgeSize - 14, 26, color: KitLook.Cream).At(0, 2));
        Kit.Outlined(item.floorLabel!);
        row.AddChild(badge.At(left + BadgeSize / 2, NameY - 12));

        var textLeft = left + BadgeSize + 10;
        var textRight = Width / 2 - Padding - DurationWidth - 8;
        var textWidth = textRight - textLeft;
        row.AddChild(LeftText("Name", out item.nameLabel!, textWidth, KitLook.RowTitleSize, KitLook.Ink).At(textLeft, NameY));
        row.AddChild(LeftText("Count", out item.dailyCountLabel!, textWidth, KitLook.SmallSize, KitLook.InkSoft).At(textLeft, CountY));

        var slots = new Node("Slots");
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
        {
            slots.AddChild(ScheduleSlot.Build(i, out var slot, SlotSize).At(left + SlotSize / 2 + i * SlotPitch, SlotsY));
            item.unitSlots.Add(slot);
        }
        row.AddChild(slots);

        var info = new Node("Info");
        var duration = Kit.Icon("schedule_clock", 26, "Clock");
        var time = Kit.Label("Duration", out item.durationLabel!, DurationWidth - 34, KitLook.SmallSize, text: "0");
        info.AddChild(Kit.Row(6, duration, time).At(Width / 2 - Padding - DurationWidth / 2, NameY));
        info.AddChild(Kit.AmountRow(BuildingHud.AwarenessIcon, out item.awarenessLabel!, out _, RightColumnWidth, KitLook.SmallSize)
            .At(RightColumnX, SlotsY + 18));
        info.AddChild(Kit.AmountRow(Kit.CurrencyIcon(QVWealth.WealthType.gold), out item.goldLabel!, out _, RightColumnWidth, KitLook.SmallSize)
            .At(RightColumnX, SlotsY - 20));
        row.AddChild(info);

        row.AddChild(Idle(item, left).At(0, ControlsY));
        row.AddChild(Progress(item, left).At(0, ControlsY));
        row.AddChild(Complete(item, left).At(0, ControlsY));

        // The start's stamp lands over the slots.
        item.stampEffect = new Node("Stamp").At(-40, SlotsY);
        row.AddChild(item.stampEffect);
        row.AddComponent(item);
        return Kit.Ordered(row);
    }

    /// <summary>Before the start: who the schedule needs, and the start (greyed while the room cannot go).</summary>
    private static Node Idle(ScheduleItem item, float left)
    {
        const float buttonWidth = 190;
        var group = new Node("Idle");
        var textWidth = Width - 2 * Padding - buttonWidth - 16;
        group.AddChild(LeftText("Needs", out item.conditionLabel!, textWidth, KitLook.SmallSize, KitLook.InkSoft, height: 56).At(left, 0));
        var x = Width / 2 - Padding - buttonWidth / 2;
        item.acitveBtn = Kit.Button("Schedule_Start", item.OnClickPlayBtn, ButtonStyle.Main, buttonWidth, ControlHeight, "Start").At(x, 0);
        item.disableBtn = Kit.Button("Schedule_Start", static () => { }, out var greyed, ButtonStyle.Main, buttonWidth, ControlHeight, "Greyed").At(x, 0);
        greyed.isEnabled = false;
        item.IdleObj = group;
        return group.With(item.acitveBtn, item.disableBtn);
    }

    /// <summary>On the way: the time left on its gauge, a look at the stage, and a finish for an ad.</summary>
    private static Node Progress(ScheduleItem item, float left)
    {
        const float gaugeWidth = 200, watchWidth = 150, adWidth = 170;
        var group = new Node("Progress");
        group.AddChild(Kit.Gauge(gaugeWidth, out item.progressSlider!, out item.remainTimeLabel!, 40, "Gauge").At(left + gaugeWidth / 2, 0));
        var right = Width / 2 - Padding;
        group.AddChild(Kit.Button("Schedule_Watch", item.OnClickProgressBtn, ButtonStyle.Main, watchWidth, ControlHeight, "Watch")
            .At(right - adWidth - 8 - watchWidth / 2, 0));
        item.forceCompleteBtn = Kit.AdButton("Schedule_Finish", item.OnClickComplete, out _, adWidth, ControlHeight, "Finish")
            .At(right - adWidth / 2, 0);
        item.progressObj = group;
        return group.With(item.forceCompleteBtn);
    }

    /// <summary>Back from the job: a word of praise, a look at the stage and the reward to take.</summary>
    private static Node Complete(ScheduleItem item, float left)
    {
        const float watchWidth = 150, acceptWidth = 190;
        var group = new Node("Complete");
        var right = Width / 2 - Padding;
        var textWidth = Width - 2 * Padding - watchWidth - acceptWidth - 16;
        group.AddChild(Kit.Text("Schedule_Done", textWidth, KitLook.BodySize, color: KitLook.Ink, name: "Done").At(left + textWidth / 2, 0));
        group.AddChild(Kit.Button("Schedule_Watch", item.OnClickProgressBtn, ButtonStyle.Main, watchWidth, ControlHeight, "Watch")
            .At(right - acceptWidth - 8 - watchWidth / 2, 0));
        group.AddChild(Kit.Button("Schedule_Accept", item.OnClickAccept, ButtonStyle.Reward, acceptWidth, ControlHeight, "Accept")
            .At(right - acceptWidth / 2, 0));
        item.completeObj = group;
        return group;
    }

    /// <summary>A text whose box starts at its node and grows to the right.</summary>
    public static Node LeftText(string name, out Label label, float width, float size, Color color, float height = 0)
    {
        var node = Kit.Label(name, out label, width, size, height, color, TextAlignment.Left);
        label.Pivot = new System.Numerics.Vector2(0, 0.5f);
        return node;
    }
}
