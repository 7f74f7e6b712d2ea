/*
 * Builds the floor selection board that lies over the schedule list and wires it to a new
 * FloorSelectView. The view is created first, so the labels, chips, grid and start button can be
 * stored in its fields as they are made and the button can call back into it. The grid also gets
 * the view as its parent. The whole group is returned inactive, and the caller receives both the
 * node and the view.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class FloorSelectView
{
    /// <summary>As many floor chips as a schedule's floor condition usually names; a longer list shows its first ones.</summary>
    public const int FloorChips = 5;

    private const float BoardWidth = 600, BoardHeight = 960, BoardY = -40;
    /// <summary>
    /// Centred at -108, the list spans 152 down to -368 on the board. That keeps it between the
    /// amounts at 232 and the start button at -418, so a change to any of these heights has to be
    /// checked against the others.
    /// </summary>
    private const float ListWidth = 552, ListHeight = 520, ListY = -108;
    /// <summary>
    /// Must stay below the pitch of 84; the difference of 8 is the gap between neighbouring chips.
    /// </summary>
    private const float ChipWidth = 76;

    /// <summary>The floor chips' pitch; the shown ones are centred together.</summary>
    public const float ChipPitch = 84;

    /// <summary>A board over the list: the schedule's facts on top, the rooms to choose from, and the start.</summary>
    public static Node Build(out FloorSelectView view)
    {
        view = new FloorSelectView();
        var group = new Node("FloorSelect");
        // Its own panel lies over the schedule list's, whose rows would otherwise show through the board.
        group.AddComponent(new Panel());
        group.AddComponent(view);
        // A half-dark sheet far larger than the board, with a collider so that clicks beside the
        // board meet it rather than the list behind.
        var dim = new Node("Dim");
        dim.AddComponent(new Sprite { Width = 4000, Height = 4000, Color = Color.Black.WithAlpha(0.55f) });
        dim.AddComponent(new BoxCollider());
        group.AddChild(dim);

        var board = Kit.Plate(KitLook.PopupBody, BoardWidth, BoardHeight, name: "Board");
        // The board's upper edge, 480 above its centre. The title and facts are placed down from
        // it, and the start button up from the lower edge at -480.
        var top = BoardHeight / 2;
        board.AddChild(Kit.Label("Title", out view.scheduleTitle!, BoardWidth - 80, KitLook.TitleSize).At(0, top - 56));

        var clock = Kit.Icon("schedule_clock", 28, "Clock");
        var time = Kit.Label("Time", out view.timeLabel!, 160, KitLook.BodySize, text: "0");
        var timeRow = Kit.Row(8, clock, time);
        view.alignTools.Add(timeRow.GetComponent<RowFit>()!);
        board.AddChild(timeRow.At(0, top - 104));
        board.AddChild(Kit.Label("Needs", out view.traineeMessage!, BoardWidth - 80, KitLook.SmallSize, color: KitLook.InkSoft).At(0, top - 146));

        var floors = new Node("Floors");
        var chips = new Node[FloorChips];
        var labels = new Label[FloorChips];
        // Centres the full set of chips: with five at a pitch of 84 the first lies at -168 and the
        // last at 168.
        var chipsLeft = -(FloorChips - 1) * ChipPitch / 2;
        for (var i = 0; i < FloorChips; i++)
        {
            var chip = Kit.Plate(KitLook.DarkPill, ChipWidth, 44, name: "Floor" + i);
            chip.AddChild(Kit.Label("Label", out labels[i], ChipWidth - 16, KitLook.SmallSize, color: KitLook.Cream).At(0, 1));
            chips[i] = chip.At(chipsLeft + i * ChipPitch, 0);
            floors.AddChild(chips[i]);
        }
        // Both arrays share their index, so label i is the text on chip i and the two must keep
        // the same length and order.
        view.floorObj = chips;
        view.floorLabel = labels;
        // Sits at the centre of the same row, where it would overlap the middle chip if both were
        // active.
        var all = Kit.Plate(KitLook.DarkPill, 240, 44, name: "AllFloors");
        all.AddChild(Kit.Text("Schedule_AllFloors", 220, KitLook.SmallSize, color: KitLook.Cream, name: "Label").At(0, 1));
        view.allFloorObj = all;
        floors.AddChild(all);
        board.AddChild(floors.At(0, top - 196));

        var awareness = Kit.AmountRow(BuildingHud.AwarenessIcon, out view.awarenessLabel!, out _, 200, KitLook.BodySize);
        var gold = Kit.AmountRow(Kit.CurrencyIcon(QVWealth.WealthType.gold), out view.goldLabel!, out _, 240, KitLook.BodySize);
        view.alignTools.Add(awareness.GetComponent<RowFit>()!);
        view.alignTools.Add(gold.GetComponent<RowFit>()!);
        board.AddChild(awareness.At(-130, top - 248));
        board.AddChild(gold.At(120, top - 248));

        var well = Kit.ScrollList(ListWidth, ListHeight, out _, out var content, "Rooms");
        // The row template is looked up while the board is built, so it has to be available by
        // then. The cell height adds 8 to the item's own height as the space between rows.
        var grid = content.AddComponent(new SelectFloorGrid
        {
            cellHeight = SelectFloorItem.Height + 8,
            listItem = Templates.Find(SelectFloorItem.TemplatePath),
            parentView = view,
        });
        view.grid = grid;
        board.AddChild(well.At(0, ListY));
        board.AddChild(Kit.Button("Schedule_Start", view.OnClickPlayBtn, out view.playBtn!, ButtonStyle.Main, 280, KitLook.ButtonHeight, "Play")
            .At(0, -top + 62));
        group.AddChild(board.At(0, BoardY));
        // Nothing shows until the group is activated, so building the board leaves the schedule
        // list in view.
        group.SetActive(false);
        return group;
    }
}
