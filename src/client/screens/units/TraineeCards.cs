using System.Globalization;
using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Builds the trainee cards and their rows for every trainee list: the equip popup's, the casting
/// popup's roster and the sell popup's two lists, so that they look and bind alike.
/// </summary>
public static class TraineeCards
{
    public const int Columns = 5;
    public const float CellWidth = 104;
    public const float CellHeight = 150;
    public const float Gap = 8;
    public const float RowWidth = Columns * CellWidth + (Columns - 1) * Gap;

    /// <summary>A row's pitch in its list.</summary>
    public const float RowHeight = CellHeight + 12;

    private const float CaptionHeight = 34;
    private const float CaptionTextSize = 20;
    private const float TagWidth = 42;
    private const float TagHeight = 30;
    private const float TagInset = 4;
    private const float MarkSize = 40;

    /// <summary>The ring round a card that shows a trainee working in the room on show.</summary>
    public const string CurrentRing = "frame_card_current";

    /// <summary>The pill that tells the floor where a trainee works.</summary>
    public const string FloorTag = "tag_floor";

    public static readonly Color CaptionText = KitLook.White;

    /// <summary>
    /// A row of <see cref="Columns"/> cards, each made by <paramref name="cell"/> (which adds its
    /// cell component to the node it is given), placed side by side from the left.
    /// </summary>
    public static Node Row<TRow, TCell>(string name, Func<Node, int, TCell> cell)
        where TRow : TraineeCardRow<TCell>, new() where TCell : GlowTrail.Client.UI.Lists.ListObjectBase
    {
        var root = new Node(name);
        var row = new TRow { items = new TCell[Columns] };
        for (var i = 0; i < Columns; i++)
        {
            var node = new Node("Card" + (i + 1).ToString(CultureInfo.InvariantCulture));
            row.items[i] = cell(node, i);
            root.AddChild(node.At(-RowWidth / 2 + CellWidth / 2 + i * (CellWidth + Gap), 0));
        }
        root.AddComponent(row);
        return Kit.Ordered(root);
    }

    /// <summary>
    /// The card's parts on <paramref name="node"/>: what it presses (the whole card), the ring that
    /// marks a trainee of this room, the info card (portrait, rarity and class), the two caption
    /// frames, the floor tag and the mark of a selected card. Hands out the ring and the mark for
    /// the cells that use them.
    /// </summary>
    public static void Build<TSelf>(Node node, TraineeCard<TSelf> card, Action onClick, out Node currentMark, out Node selectMark)
        where TSelf : TraineeCard<TSelf>
    {
        node.AddComponent(new Area { Width = CellWidth, Height = CellHeight });
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button()).Clicked += onClick;

        currentMark = Kit.Plate(CurrentRing, CellWidth + 2, CellHeight - CaptionHeight / 2 + 8, name: "Current")
            .At(0, CaptionHeight / 4 + 2);
        node.AddChild(currentMark);

        var info = UnitInfoUI.Card(out card.infoUI, gain: false);
        node.AddChild(info.At(0, CellHeight / 2 - KitLook.CardHeight / 2 - 2));

        var captionY = -CellHeight / 2 + CaptionHeight / 2;
        var status = Kit.Plate(KitLook.DarkPill, out var statusFrame, CellWidth, CaptionHeight, name: "Status");
        card.statusFrame = statusFrame;
        status.AddChild(Kit.Label("Gain", out var gain, CellWidth - 12, CaptionTextSize, color: CaptionText).At(0, 1));
        card.gainGoldLabel = gain;
        node.AddChild(status.At(0, captionY));

        var name = Kit.Plate(TraineeCard<TSelf>.NameFrameOff, out var nameFrame, CellWidth, CaptionHeight, name: "Name");
        card.nameFrame = nameFrame;
        name.AddChild(Kit.Label("Text", out var nameLabel, CellWidth - 12, CaptionTextSize).At(0, 1));
        card.nameLabel = nameLabel;
        node.AddChild(name.At(0, captionY));

        var tag = Kit.Plate(FloorTag, TagWidth, TagHeight, name: "Equiped");
        tag.AddChild(Kit.Label("Floor", out var floor, TagWidth - 8, CaptionTextSize, color: KitLook.Ink).At(0, 1));
        card.floorLabel = floor;
        card.equipedObj = tag;
        // In the portrait's lower corner, clear of the rarity and class badges along the top and of the caption.
        node.AddChild(tag.At(-CellWidth / 2 + TagWidth / 2 + TagInset, captionY + CaptionHeight / 2 + TagHeight / 2 + TagInset));

        selectMark = Kit.Picture(KitLook.CheckOn, MarkSize, MarkSize, "Selected")
            .At(CellWidth / 2 - MarkSize / 2 + 2, CellHeight / 2 - MarkSize / 2 - 30);
        node.AddChild(selectMark);
        selectMark.SetActive(false);
        currentMark.SetActive(false);
        tag.SetActive(false);
    }

    /// <summary>The drag part's box: the whole card.</summary>
    public static Vector2 Size => new(CellWidth, CellHeight);
}
