using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI;

public static partial class Kit
{
    /// <summary>How far a portrait lies inside its slot.</summary>
    private const float PortraitInset = 6;

    /// <summary>Inside a row's plate, between its edge and its icon, title or button.</summary>
    private const float RowPadding = 12;

    /// <summary>
    /// A card: a tinted portrait slot with a rarity badge in its top-left corner and a caption pill
    /// along its bottom, as the casting odds show them. The window sets the portrait, the rarity
    /// (<see cref="ShowRarity"/>) and the caption.
    /// </summary>
    public static Node Card(out Sprite portrait, out Sprite rank, out Label caption, float width = KitLook.CardWidth,
        float height = KitLook.CardHeight, int tint = 0, string name = "Card")
    {
        var card = Plate(KitLook.Slot, width, height, SlotTint(tint), name);
        card.AddChild(Fitted(out portrait, width - 2 * PortraitInset, height - 2 * PortraitInset, "Portrait"));
        var pill = Plate(KitLook.DarkPill, width - 8, KitLook.CaptionHeight, name: "Caption");
        pill.AddChild(Label("Text", out caption, width - 20, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
        card.AddChild(pill.At(0, -height / 2 + KitLook.CaptionHeight / 2 + 4));
        card.AddChild(Picture(RankIcon(0), out rank, KitLook.BadgeSize, KitLook.BadgeSize, "Rank")
            .At(-width / 2 + KitLook.BadgeSize / 2 - 6, height / 2 - KitLook.BadgeSize / 2 + 6));
        return Ordered(card);
    }

    /// <summary>A place for a picture the window sets, kept at its own shape inside the box.</summary>
    public static Node Fitted(out Sprite picture, float width, float height, string name = "Picture")
    {
        var node = Picture(null, out picture, width, height, name);
        node.AddComponent(new FitPicture { sprite = picture, box = new Vector2(width, height) });
        return node;
    }

    /// <summary>The badge picture of a rarity, 0 for F up to 6 for S ("icon_rank_s").</summary>
    public static string RankIcon(int grade)
    {
        var rarity = (Quorval.Battle.Rarity)Math.Clamp(grade, (int)Quorval.Battle.Rarity.F, (int)Quorval.Battle.Rarity.S);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, KitLook.RankIconFormat,
            EnumHelper.FastToString(rarity).ToLowerInvariant());
    }

    /// <summary>Shows a rarity on a card's badge.</summary>
    public static void ShowRarity(Sprite rank, int grade) => rank.SpriteName = RankIcon(grade);

    /// <summary>
    /// A shop's tile: a name over an icon, the amount it gives under it, a note at its top (a limit, a
    /// bonus) that the window shows when it has one, and <paramref name="price"/> along its bottom.
    /// </summary>
    public static Node Tile(out Sprite icon, out Label name, out Label amount, out Label note, Node price,
        float width = KitLook.TileWidth, float height = KitLook.TileHeight, int tint = 0, string nodeName = "Tile")
    {
        var tile = Plate(KitLook.RowPlate, width, height, name: nodeName);
        var top = height / 2;
        tile.AddChild(Label("Name", out name, width - 2 * RowPadding, KitLook.SmallSize).At(0, top - 28));
        var slotSize = width - 2 * RowPadding - 24;
        var slot = Plate(KitLook.Slot, slotSize, slotSize * 0.72f, SlotTint(tint), "Slot");
        slot.AddChild(Fitted(out icon, slotSize - 2 * PortraitInset, slotSize * 0.72f - 2 * PortraitInset, "Icon"));
        tile.AddChild(slot.At(0, top - 48 - slotSize * 0.36f));
        var noteNode = Plate(KitLook.DarkPill, width - 28, KitLook.CaptionHeight, name: "Note");
        noteNode.AddChild(Label("Text", out note, width - 44, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
        tile.AddChild(noteNode.At(0, top - 48 - slotSize * 0.72f + KitLook.CaptionHeight / 2 - 2));
        var priceHeight = price.GetComponent<Widget>()?.Height ?? KitLook.RowPriceHeight;
        tile.AddChild(Label("Amount", out amount, width - 2 * RowPadding, KitLook.BodySize)
            .At(0, -height / 2 + RowPadding + priceHeight + 22));
        tile.AddChild(price.At(0, -height / 2 + RowPadding + priceHeight / 2));
        return Ordered(tile);
    }

    /// <summary>A reward: its icon in a tinted slot with the amount in its bottom corner.</summary>
    public static Node RewardSlot(out Sprite icon, out Label amount, float size = KitLook.RewardSlotSize, int tint = 0,
        string name = "Reward")
    {
        var slot = Plate(KitLook.Slot, size, size, SlotTint(tint), name);
        slot.AddChild(Fitted(out icon, size - 2 * PortraitInset - 14, size - 2 * PortraitInset - 18, "Icon").At(0, 6));
        var text = Label("Amount", out amount, size - 12, KitLook.SmallSize, color: KitLook.White, alignment: TextAlignment.Right);
        Outlined(amount);
        slot.AddChild(text.At(0, -size / 2 + OneLine(KitLook.SmallSize) / 2 + 2));
        return Ordered(slot);
    }

    /// <summary>A slot's tint, by a row's or card's place, so that a list is varied.</summary>
    public static Color SlotTint(int index) => KitLook.SlotTints[(index % KitLook.SlotTints.Length + KitLook.SlotTints.Length) % KitLook.SlotTints.Length];

    /// <summary>
    /// A list row: a white plate with an icon in a tinted slot at its left, a title over a subtitle,
    /// and at its right <paramref name="action"/> (a price button, a "Get" button) when one is given.
    /// </summary>
    public static Node ListRow(float width, out Sprite icon, out Label title, out Label subtitle, Node? action = null,
        float height = KitLook.RowHeight, int tint = 0, string name = "Row")
    {
        var row = Plate(KitLook.RowPlate, width, height, name: name);
        var slotSize = MathF.Min(KitLook.RowIconSize, height - 2 * RowPadding + 4);
        var slotX = -width / 2 + RowPadding + slotSize / 2;
        var slot = Plate(KitLook.Slot, slotSize, slotSize, SlotTint(tint), "Slot");
        slot.AddChild(Fitted(out icon, slotSize - 2 * PortraitInset, slotSize - 2 * PortraitInset, "Icon"));
        row.AddChild(slot.At(slotX, 0));

        var textLeft = slotX + slotSize / 2 + RowPadding + 4;
        var textRight = width / 2 - RowPadding;
        if (action != null)
        {
            var actionWidth = action.GetComponent<Widget>()?.Width ?? KitLook.RowPriceWidth;
            row.AddChild(action.At(width / 2 - RowPadding - actionWidth / 2, 0));
            textRight -= actionWidth + RowPadding;
        }
        var textWidth = textRight - textLeft;
        var textX = (textLeft + textRight) / 2;
        row.AddChild(Label("Title", out title, textWidth, KitLook.RowTitleSize, alignment: TextAlignment.Left).At(textX, 17));
        row.AddChild(Label("Subtitle", out subtitle, textWidth, KitLook.SmallSize, color: KitLook.InkSoft,
            alignment: TextAlignment.Left).At(textX, -19));
        return Ordered(row);
    }

    /// <summary>A row that tells something: a picture in a tinted slot and a term's text beside it, on up to two lines.</summary>
    public static Node InfoRow(float width, string iconSprite, string term, float height = KitLook.RowHeight, int tint = 0,
        string name = "Row")
    {
        var row = Plate(KitLook.RowPlate, width, height, name: name);
        var slotSize = MathF.Min(KitLook.RowIconSize, height - 2 * RowPadding + 4);
        var slotX = -width / 2 + RowPadding + slotSize / 2;
        var slot = Plate(KitLook.Slot, slotSize, slotSize, SlotTint(tint), "Slot");
        slot.AddChild(Icon(iconSprite, slotSize - 2 * PortraitInset - 12, "Icon"));
        row.AddChild(slot.At(slotX, 0));
        var textLeft = slotX + slotSize / 2 + RowPadding + 4;
        var textRight = width / 2 - RowPadding - 6;
        var text = Text(term, out var label, textRight - textLeft, KitLook.BodySize, height: height - 2 * RowPadding,
            alignment: TextAlignment.Left, name: "Text");
        label.LineSpacing = 2;
        row.AddChild(text.At((textLeft + textRight) / 2, 0));
        return Ordered(row);
    }

    /// <summary>
    /// A scroll list: a sunk well with a clipped, dragged region inside. Rows go under
    /// <paramref name="content"/>, which a list view or a grid fills; the region scrolls up and down.
    /// </summary>
    public static Node ScrollList(float width, float height, out ScrollView scroll, out Node content, string name = "List")
    {
        var well = Plate(KitLook.ListWell, width, height, name: name);
        var region = new Node("Scroll");
        region.AddComponent(new Panel
        {
            Clipping = PanelClipping.SoftClip,
            ClipSize = new Vector2(width - 12, height - 16),
            ClipSoftness = new Vector2(0, KitLook.ListSoftness),
        });
        scroll = region.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical });
        // A drag anywhere in the well moves the list, even between rows.
        var grip = new Node("Grip");
        grip.AddComponent(new Area { Width = width - 12, Height = height - 16 });
        grip.AddComponent(new BoxCollider());
        grip.AddComponent(new DragScrollView { ScrollView = scroll });
        content = new Node("Content");
        well.AddChild(grip);
        well.AddChild(region.With(content));
        return well;
    }
}
