using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class TraineeListView
{
    private const float HeaderCaptionWidth = 112;
    private const float CountWidth = 142;
    private const float SellWidth = 130;
    private const float SizeWidth = 152;
    private const float HeaderButtonHeight = 62;

    /// <summary>
    /// The casting popup's roster: a header with the count against the roster's size, the sell
    /// button and the button that makes room, over the whole roster. <paramref name="empty"/>
    /// shows over the list while there is no trainee.
    /// </summary>
    public static Node Roster(float width, float listHeight, float headerY, float listY, Node empty, out TraineeListView view)
    {
        var group = new Node("Trainees");
        view = group.AddComponent(new TraineeListView());
        var left = -width / 2;
        group.With(
            Kit.Text("Units_Roster", HeaderCaptionWidth, KitLook.SmallSize, color: KitLook.InkSoft, alignment: TextAlignment.Left,
                name: "Caption").At(left + HeaderCaptionWidth / 2, headerY),
            Kit.Gauge(CountWidth, out view.countSlider, out view.countLabel, name: "Count")
                .At(left + HeaderCaptionWidth + 6 + CountWidth / 2, headerY),
            Kit.Button("Units_Sell", view.OnClickKickOpenBtn, ButtonStyle.Danger, SellWidth, HeaderButtonHeight, "Sell")
                .At(width / 2 - SizeWidth - 10 - SellWidth / 2, headerY),
            Kit.Button("Units_More", view.OnClickIventorySizeBtn, ButtonStyle.Ad, SizeWidth, HeaderButtonHeight, "More")
                .At(width / 2 - SizeWidth / 2, headerY));
        Grid(view, TraineeListGrid.GridType.Normal, group, "List", width, listHeight, listY, empty);
        return group;
    }

    /// <summary>
    /// A scroll list of trainee rows in one of the grid modes under <paramref name="parent"/>, with
    /// <paramref name="empty"/> over it while it has no row; the grid joins the view.
    /// </summary>
    public static TraineeListGrid Grid(TraineeListView view, TraineeListGrid.GridType type, Node parent, string name, float width,
        float height, float y, Node? empty)
    {
        var well = Kit.ScrollList(width, height, out _, out var content, name);
        var grid = content.AddComponent(new TraineeListGrid
        {
            gridType = type,
            parentView = view,
            cellWidth = TraineeCards.RowWidth,
            cellHeight = TraineeCards.RowHeight,
            listItem = Templates.Find(TraineeListItems.TemplatePath),
        });
        view.grids.Add(grid);
        parent.AddChild(well.At(0, y));
        if (empty != null)
        {
            // Its own panel lies above the list's, whose drag area would take a button's press.
            empty.AddComponent(new Panel());
            empty.SetActive(false);
            grid.emptyObj = empty;
            parent.AddChild(empty.At(0, y));
        }
        return grid;
    }
}
