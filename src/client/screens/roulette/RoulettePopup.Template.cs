/*
 * Builds the roulette popup's tree: the gold line, the wheel, the two spin buttons and the note
 * that takes their place. The slots hang under one node, given to RouletteScreen as rotatePanel;
 * the rim, bulbs, hub and pointer are its siblings, so turning that node leaves them still. The
 * helpers fill the fields of the popup, RouletteFrame and each RouletteItem as they go. The slot
 * count here must agree with RouletteItem.SlotAngle.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class RoulettePopup
{
    private const float Width = 600;
    private const float Height = 920;

    /// <summary>The wheel: the slots' radius, the rim round them and where its centre sits in the frame.</summary>
    private const float WheelRadius = 190;
    private const float RimSize = 460;
    private const float WheelY = 36;
    /// <summary>
    /// Keep it even: the idle twinkle lights every other bulb, and an odd count would put two alike
    /// side by side where the ring closes. With 16, the chase lights bulbs i and i + 8, opposite
    /// each other.
    /// </summary>
    private const int BulbCount = 16;
    /// <summary>
    /// The rim's radius is 460 / 2 = 230, so the bulbs' centres lie 14 inside its edge.
    /// </summary>
    private const float BulbRadius = 216;

    /// <summary>A slot's slice, its point on the wheel's centre, and its picture and amount along its middle.</summary>
    private const float WedgeWidth = 148, WedgeHeight = 194;
    /// <summary>
    /// Radii are distances straight up from the wheel's centre, before the slot is turned to its
    /// place.
    /// </summary>
    private const float SlotIconRadius = 140, SlotTextRadius = 88, SlotTextWidth = 76, SlotTextSize = 30;

    private const float DescY = 352, GoldY = 312;
    private const float ButtonsY = -338, CountY = -400, SpinButtonWidth = 250, ButtonsApart = 270;

    /// <summary>The slots' tints, round the wheel.</summary>
    private static readonly Color[] s_slotTints =
    [
        Color.FromBytes(0xff, 0xf0, 0xc4),
        Color.FromBytes(0xc9, 0xf0, 0xd6),
        Color.FromBytes(0xff, 0xd3, 0xdf),
        Color.FromBytes(0xcf, 0xe9, 0xff),
    ];

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.RoulettePopup), Build);

    private static Node Build()
    {
        var root = Kit.Popup<RoulettePopup>(title: "Roulette_Title", height: Height, width: Width, onClose: p => p.OnClickCloseBtn, content: popup =>
        [
            Kit.Text("Roulette_Desc", Width - 2 * KitLook.PopupPadding, KitLook.SmallSize, color: KitLook.InkSoft, name: "Desc").At(0, DescY),
            GoldLine(popup).At(0, GoldY),
            Wheel(popup).At(0, WheelY),
            Buttons(popup).At(0, 0),
            SpinningNote(popup).At(0, ButtonsY),
        ]);
        // The wheel's frame has a panel of its own, whose colour the popup fades as it opens, so
        // the window has to report its changes of alpha.
        root.GetComponent<UIWindow>()!.notifyUpdateAlpha = true;
        return root;
    }

    /// <summary>Shown in the buttons' place while the wheel turns.</summary>
    private static Node SpinningNote(RoulettePopup popup)
    {
        var note = Kit.Text("Roulette_Spinning", Width - 2 * KitLook.PopupPadding, KitLook.TitleSize, name: "Spinning");
        // Starts hidden because it lies at the same height as the buttons, which start shown.
        note.SetActive(false);
        popup.spinningNote = note;
        return note;
    }

    /// <summary>What one minute of income is worth, the unit of the gold slots.</summary>
    private static Node GoldLine(RoulettePopup popup)
    {
        var caption = Kit.Text("Roulette_GoldPerMinute", 260, KitLook.SmallSize, color: KitLook.InkSoft, name: "Caption");
        var icon = Kit.Icon(Kit.CurrencyIcon(QVWealth.WealthType.gold), 26, "Icon");
        var amount = Kit.Label("Amount", out popup.rewardGoldLabel, 200, KitLook.BodySize, text: "$0");
        var line = Kit.Row(caption, icon, amount);
        line.Name = "Gold";
        return line;
    }

    private static Node Wheel(RoulettePopup popup)
    {
        var frame = new Node("Roulette");
        var panel = frame.AddComponent(new Panel());
        // The figure drives the panel on its own node: its colour's alpha becomes the panel's
        // alpha, while the bulbs are tinted with alpha 1 so that they are not faded twice.
        var figure = frame.AddComponent(new RouletteFrame { panel = panel });
        popup.roulette = figure;

        var spinning = new Node("Wheel");
        // Eight slots of 45 degrees close the circle. All are built pointing straight up;
        // RouletteItem.SetIndex turns each to its place, slot 2 for instance to -45 * 2 - 22.5 =
        // -112.5 degrees.
        for (var i = 0; i < 8; i++)
            spinning.AddChild(Slot(i));
        var screen = frame.AddComponent(new RouletteScreen { rotatePanel = spinning });
        popup.rouletteScreen = screen;

        frame.AddChild(Kit.Picture("roulette_stand", 300, 150, "Stand").At(0, -WheelRadius - 40));
        frame.AddChild(spinning);
        frame.AddChild(Kit.Picture("roulette_rim", RimSize, RimSize, "Rim"));
        for (var i = 0; i < BulbCount; i++)
        {
            // Sine for x and cosine for y start the ring at the top and run it clockwise: bulb 0
            // is at (0, 216) and bulb 4 at (216, 0).
            var a = MathF.PI * 2 * i / BulbCount;
            frame.AddChild(Kit.Picture("roulette_bulb", out var bulb, 20, 20, "Bulb" + i)
                .At(BulbRadius * MathF.Sin(a), BulbRadius * MathF.Cos(a)));
            // RouletteFrame lights bulbs by index, so the list must follow their order round the
            // rim for the chase to run smoothly.
            figure.bulbs.Add(bulb);
        }
        frame.AddChild(Kit.Picture("roulette_hub", 84, 84, "Hub"));
        frame.AddChild(Kit.Picture("roulette_pointer", 60, 84, "Pointer").At(0, WheelRadius + 14));
        return frame;
    }

    /// <summary>A slot: its slice, tinted by its place, with the prize's picture near the rim and its amount inside.</summary>
    private static Node Slot(int index)
    {
        // Made before its node's children so that the calls below can write straight into its
        // fields, and attached only once they are filled.
        var item = new RouletteItem();
        var slot = new Node("Slot" + index);
        // The centre lies 194 / 2 - 2 = 95 up, which puts the slice's point 2 below the wheel's
        // centre, so neighbouring slices overlap slightly there.
        slot.AddChild(Kit.Picture("roulette_wedge", out var wedge, WedgeWidth, WedgeHeight, "Wedge").At(0, WedgeHeight / 2 - 2));
        // Eight slots over four tints give opposite slots the same tint, and slots 7 and 0, which
        // meet, different ones. Another slot count may put two alike together.
        wedge.Color = s_slotTints[index % s_slotTints.Length];
        var frame = Kit.Picture("roulette_slot_frame", WedgeWidth, WedgeHeight, "Frame").At(0, WedgeHeight / 2 - 2);
        // RouletteItem touches the frame only for a trainee, so for other prizes it stays as set
        // here.
        frame.SetActive(false);
        item.frame = frame;
        slot.AddChild(frame);
        slot.AddChild(Kit.Picture(null, out item.icon, 50, 30, "Icon").At(0, SlotIconRadius));
        var text = Kit.Label("Value", out item.text, SlotTextWidth, SlotTextSize);
        slot.AddChild(text.At(0, SlotTextRadius));
        slot.AddComponent(item);
        return slot;
    }

    /// <summary>The two spins: after an ad, with its count for the day, and for gems.</summary>
    private static Node Buttons(RoulettePopup popup)
    {
        var ad = Kit.AdButton("Roulette_Ad", popup.OnClickADBtn, out popup.adBtn, SpinButtonWidth, name: "Ad");
        var buy = Kit.PriceButton(QVWealth.WealthType.cash, popup.OnClickBuyBtn, out _, out popup.priceLabel, out popup.priceIcon,
            SpinButtonWidth, name: "Buy");
        var count = Kit.Label("Count", out popup.countLabel, SpinButtonWidth, KitLook.SmallSize, color: KitLook.InkSoft);
        var note = Kit.Text("Roulette_BuyNote", SpinButtonWidth, KitLook.SmallSize, color: KitLook.InkSoft, name: "BuyNote");
        // Build places this group at 0, 0, so these offsets count from the popup's centre. The
        // buttons' centres are 270 apart and each is 250 wide, which leaves a gap of 20.
        var group = Kit.Group("Buttons",
            ad.At(-ButtonsApart / 2, ButtonsY),
            buy.At(ButtonsApart / 2, ButtonsY),
            count.At(-ButtonsApart / 2, CountY),
            note.At(ButtonsApart / 2, CountY));
        // The count and the note are in the group too, so hiding it clears everything below the
        // wheel for the spinning note.
        popup.rouletteBtn = group;
        return group;
    }
}
