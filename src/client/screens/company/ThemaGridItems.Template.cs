/*
 * Builds the node tree for one row of the theme list and registers it under TemplatePath, where
 * the upgrade popup's template looks it up for its ThemaGrid. Build makes the row and places the
 * cells; Cell makes one ThemaGridItem and hands it the nodes it will switch and fill. No theme is
 * known here: the row's setLoad passes one to each cell afterwards.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class ThemaGridItems
{
    public const string TemplatePath = "UI/Cell/ThemaGridItems";

    public const float CellWidth = 264, CellHeight = 196, CellGap = 12;
    /// <summary>
    /// Two cells and the gap between them: 2 * 264 + 12 = 540.
    /// </summary>
    public const float Width = ThemaGrid.Columns * CellWidth + (ThemaGrid.Columns - 1) * CellGap;
    public const float Height = CellHeight + 12;

    private const float CardWidth = 248, CardHeight = 180;
    private const float MarkSize = 30;

    /// <summary>The veil over a theme the company does not own yet.</summary>
    private static readonly Color Veil = Color.FromBytes(0x35, 0x22, 0x15, 0x99);

    public static void RegisterTemplate() => Templates.Register(TemplatePath, Build);

    private static Node Build()
    {
        var root = new Node("ThemaGridItems");
        var row = new ThemaGridItems { items = new ThemaGridItem[ThemaGrid.Columns] };
        for (var i = 0; i < ThemaGrid.Columns; i++)
        {
            var cell = Cell(out row.items[i], "Cell" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Cells are placed by their centres from the row's middle, here -138 and 138.
            root.AddChild(cell.At(-Width / 2 + CellWidth / 2 + i * (CellWidth + CellGap), 0));
        }
        root.AddComponent(row);
        return Kit.Ordered(root);
    }

    private static Node Cell(out ThemaGridItem item, string name)
    {
        item = new ThemaGridItem();
        var cell = new Node(name);
        var content = new Node("Content");
        // Larger than the card by 16 each way, so an 8 wide rim of it shows as the frame.
        var select = Kit.Plate(KitLook.Slot, CellWidth, CellHeight, UIManager.frameColor_yellow, "Select");
        content.AddChild(select);
        item.selectMark = select;
        content.AddChild(ThemaInfo.Card(CardWidth, CardHeight, withName: true, out item.themaInfo!, "Card"));

        var locked = Kit.Picture(null, out var veil, CardWidth - 12, CardHeight - 12, "Lock");
        veil.Color = Veil;
        locked.AddChild(Kit.Icon("icon_lock", 44, "Icon").At(0, 34));
        var text = Kit.Label("Text", out item.lockLabel, CardWidth - 30, KitLook.SmallSize, color: KitLook.White);
        Kit.Outlined(item.lockLabel);
        locked.AddChild(text.At(0, -24));
        content.AddChild(locked);
        item.lockObj = locked;

        var inUse = Kit.Plate(KitLook.GreenButton, 120, 40, name: "Equip");
        inUse.AddChild(Kit.Picture("icon_check", MarkSize * 0.8f, MarkSize * 0.8f, "Check").At(-38, 2));
        var useText = Kit.Text("Thema_InUse", 80, KitLook.CaptionSize, color: KitLook.White, name: "Text");
        Kit.Outlined(useText.GetComponent<Label>()!);
        inUse.AddChild(useText.At(14, 2));
        content.AddChild(inUse.At(CardWidth / 2 - 66, CardHeight / 2 - 18));
        item.equipObj = inUse;

        cell.AddChild(content);
        item.content = content;
        // The tap parts sit on the cell, not on the content, so they stay when an empty cell hides
        // its content; OnClickItem then returns because there is no theme.
        cell.AddComponent(new Area { Width = CellWidth, Height = CellHeight });
        cell.AddComponent(new BoxCollider());
        cell.AddComponent(new Button()).Clicked += item.OnClickItem;
        cell.AddComponent(item);
        return cell;
    }
}
