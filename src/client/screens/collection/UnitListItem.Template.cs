using GlowTrail.Client.UI;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class UnitListItem
{
    public const string UnknownMark = "collect_unknown";
    private const float MarkSize = 52;

    /// <summary>The shade over a card never obtained: the ink colour, most of the way opaque.</summary>
    private static readonly Color Shade = UIManager.textColor_black.WithAlpha(0.62f);

    /// <summary>An entry: the row's small card, pressed as a whole, with the shade and the question mark of a row never obtained.</summary>
    public static Node Entry(out UnitListItem item, string name)
    {
        item = new UnitListItem();
        var card = UnitInfoUI.Card(out var info, gain: false, name: "Card");
        item.infoUI = info;
        var mark = Kit.Group("NotAcquired",
            Kit.Plate(KitLook.Slot, KitLook.CardWidth, KitLook.CardHeight, Shade, "Shade"),
            Kit.Picture(UnknownMark, MarkSize, MarkSize, "Mark").At(0, 6));
        item.notAcquired = mark;
        var entry = new Node(name).With(card, mark);
        entry.AddComponent(new Area { Width = KitLook.CardWidth, Height = KitLook.CardHeight });
        entry.AddComponent(new BoxCollider());
        // No tint: the card's slot wears the row's own colour, which changes as the row is bound again.
        entry.AddComponent(new Button()).Clicked += item.OnClickItem;
        entry.AddComponent(item);
        return entry;
    }
}
