/*
 * Builds the drop window's node tree and registers it under the window's template path. Build
 * creates a DropResultView, fills its parallel arrays with cards and slots, and hands it to the
 * popup, whose ShowUI passes the drops on. The view later decides which places are active and
 * where they stand.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class DropResultPopup
{
    private const float Height = 600;
    private const int PerRow = 3;
    /// <summary>
    /// Two rows of three, matching the two entries of rowsY; the view shows no more than
    /// rowsY.Length * perRow places, so both must change together.
    /// </summary>
    private const int Places = 2 * PerRow;
    /// <summary>
    /// Centre to centre: 168 less the card's 152 leaves 16 between neighbours, and RowsApart less
    /// CardHeight leaves 20 between rows.
    /// </summary>
    private const float Pitch = 168;
    private const float CardWidth = 152;
    private const float CardHeight = 150;
    private const float RowsApart = 170;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.DropResultPopup), Build);

    private static Node Build() => Kit.Popup<DropResultPopup>(title: "DropResult_Title", height: Height, content: popup =>
    {
        // The rows lie at 85 and -85, so a single row, placed at their average, stands at 0.
        var view = new DropResultView { pitch = Pitch, perRow = PerRow, rowsY = [RowsApart / 2, -RowsApart / 2] };
        var places = new Node("Drops");
        places.AddComponent(view);
        popup.view = view;
        var cards = new List<Node>();
        var portraits = new List<Sprite>();
        var ranks = new List<Sprite>();
        var captions = new List<Label>();
        var slots = new List<Node>();
        var icons = new List<Sprite>();
        var amounts = new List<Label>();
        // Every index gets both a card and a slot, because the drops may be all trainees, all
        // currencies or a mix. With two trainees shown, slot 0 takes the third place.
        for (var i = 0; i < Places; i++)
        {
            var card = Kit.Card(out var portrait, out var rank, out var caption, CardWidth, CardHeight, tint: i, name: $"Card{i}");
            cards.Add(card);
            portraits.Add(portrait);
            ranks.Add(rank);
            captions.Add(caption);
            places.AddChild(card);
            var slot = Kit.RewardSlot(out var icon, out var amount, tint: i + 2, name: $"Slot{i}");
            slots.Add(slot);
            icons.Add(icon);
            amounts.Add(amount);
            places.AddChild(slot);
        }
        // Index i must mean the same card, or the same slot, across its arrays, since the view
        // fills them by a shared index.
        view.cards = [.. cards];
        view.portraits = [.. portraits];
        view.ranks = [.. ranks];
        view.captions = [.. captions];
        view.slots = [.. slots];
        view.slotIcons = [.. icons];
        view.slotAmounts = [.. amounts];
        var buttonsY = -Height / 2 + KitLook.PopupPadding + KitLook.ButtonHeight / 2;
        return
        [
            places.At(0, 40),
            Kit.Button("btn_confirm", popup.OnClickCloseBtn, name: "OK").At(0, buttonsY),
        ];
    });
}
