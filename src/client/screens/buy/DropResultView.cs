using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The drops of a purchase, one place each: a trainee's card with its rarity and name, or a
/// currency's slot with the amount; the currencies of one kind are added together. Drops that
/// brought nothing are left out. Element 0 of the data list is the list of drops.
/// </summary>
public sealed class DropResultView : UIParts
{
    public const string AmountFormat = "x{0:N0}";

    /// <summary>The smallest size a card's name may print at on one line before it takes two.</summary>
    public const float SmallestCaption = 20;

    /// <summary>The smallest size a name on two lines may print at.</summary>
    public const float SmallestTwoLineCaption = 18;

    public Node[] cards = [];
    public Sprite[] portraits = [];
    public Sprite[] ranks = [];
    public Label[] captions = [];

    public Node[] slots = [];
    public Sprite[] slotIcons = [];
    public Label[] slotAmounts = [];

    /// <summary>Between the centres of two places of a row.</summary>
    public float pitch = 120;

    /// <summary>Places to a row, and the centres of the rows from the part's centre.</summary>
    public int perRow = 4;
    public float[] rowsY = [];

    private readonly List<DropResult> _drops = [];

    /// <summary>Each caption pill's own size and place, its name's width, and its portrait's box and place, before a long name first grew it.</summary>
    private (float Width, float Height, Vector2 At, float Text, Vector2 Box, Vector2 PortraitAt)[]? _pills;

    public IReadOnlyList<DropResult> drops => _drops;

    public override void ShowUI(object[]? datas)
    {
        _drops.Clear();
        if (datas is { Length: > 0 } && datas[0] is List<DropResult> given)
            _drops.AddRange(given);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        var units = _drops.Where(d => d.dropUnit?.data != null).Select(d => d.dropUnit!).ToList();
        var wealth = new List<(QVWealth.WealthType Type, long Amount)>();
        foreach (var drop in _drops)
        {
            if (drop.dropUnit != null || drop.dropType is not (RewardType.gold or RewardType.cash or RewardType.medal))
                continue;
            var type = (QVWealth.WealthType)drop.dropID;
            var at = wealth.FindIndex(w => w.Type == type);
            if (at < 0)
                wealth.Add((type, drop.dropCount));
            else
                wealth[at] = (type, Saturating.Add(wealth[at].Amount, drop.dropCount));
        }
        var places = Math.Min(units.Count + wealth.Count, rowsY.Length * perRow);
        var unitsShown = Math.Min(units.Count, Math.Min(cards.Length, places));
        var wealthShown = Math.Min(wealth.Count, Math.Min(slots.Length, places - unitsShown));
        var total = unitsShown + wealthShown;
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].SetActive(i < unitsShown);
            if (i >= unitsShown)
                continue;
            var data = units[i].data!;
            portraits[i].SpriteName = data.icon;
            cards[i].GetComponent<Sprite>()!.Color = data.iconColor;
            Kit.ShowRarity(ranks[i], units[i].grade);
            ShowName(i, data.name);
            Place(cards[i], i, total);
        }
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].SetActive(i < wealthShown);
            if (i >= wealthShown)
                continue;
            slotIcons[i].SpriteName = new RewardData((RewardType)(int)wealth[i].Type, 0, wealth[i].Amount).rewardIcon;
            slotAmounts[i].Text = string.Format(CultureInfo.InvariantCulture, AmountFormat, wealth[i].Amount);
            Place(slots[i], unitsShown + i, total);
        }
    }

    /// <summary>
    /// A trainee's name on its card's caption pill: on one line while it stays readable there, else
    /// on two. The pill then grows upwards, within the card, and the portrait draws a little smaller
    /// above it, so that the face stays whole.
    /// </summary>
    private void ShowName(int card, string name)
    {
        var caption = captions[card];
        _pills ??= [.. captions.Select((c, i) => c.Node.Parent?.GetComponent<Sprite>() is { } p
            ? (p.Width, p.Height, p.Node.LocalPosition2, c.Width, Fitting(i)?.box ?? default, portraits[i].Node.LocalPosition2)
            : default)];
        var pill = caption.Node.Parent?.GetComponent<Sprite>();
        var (width, height, at, text, box, portraitAt) = _pills[card];
        var line = Kit.OneLine(caption.FontSize);
        caption.Text = name;
        caption.Width = text;
        caption.Height = line;
        caption.MaxLines = 1;
        if (pill != null)
        {
            pill.Height = height;
            pill.Node.LocalPosition2 = at;
        }
        FitPortrait(card, box, portraitAt);
        if (caption.PrintedFontSize >= SmallestCaption || pill == null || TwoLines(name) is not { } two)
            return;
        caption.Text = two;
        // Both lines use the pill's whole width, less its rounded ends.
        caption.Width = width - KitLook.CaptionHeight / 3;
        caption.Height = 2 * line;
        caption.MaxLines = 2;
        pill.Height = height + line;
        pill.Node.LocalPosition2 = at + new Vector2(0, line / 2);
        // The portrait draws smaller and higher, so that the taller pill lies over no more of it than
        // a one-line pill does of the whole portrait: its foot, below the chin.
        var pillTop = at.Y + height / 2 + line;
        var oneLineOver = at.Y + height / 2 - (portraitAt.Y - box.Y / 2);
        var share = box.Y > 0 ? Math.Clamp(oneLineOver / box.Y, 0, 0.5f) : 0;
        var boxTop = portraitAt.Y + box.Y / 2;
        var tall = Math.Min(box.Y, (boxTop - pillTop) / (1 - share));
        FitPortrait(card, new Vector2(box.X, tall), portraitAt);
        var drawn = portraits[card].Height;
        portraits[card].Node.LocalPosition2 = new Vector2(portraitAt.X, pillTop - share * drawn + drawn / 2);
    }

    private FitPicture? Fitting(int card) => portraits[card].Node.GetComponent<FitPicture>();

    private void FitPortrait(int card, Vector2 box, Vector2 at)
    {
        if (Fitting(card) is not { } fit || box == default)
            return;
        portraits[card].Node.LocalPosition2 = at;
        fit.FitInto(box);
    }

    /// <summary>
    /// The name on two lines at the separator nearest its middle: a space gives way to the break, a
    /// middle dot stays at the end of the first line. A name written without spaces, in a script
    /// that may break between any two letters, is split in its middle instead when its separator
    /// lies far from it. Null for a name that cannot be split.
    /// </summary>
    public static string? TwoLines(string name)
    {
        var best = -1;
        for (var i = 1; i < name.Length - 1; i++)
        {
            if (name[i] is ' ' or '・' or '·' && (best < 0 || Math.Abs(2 * i - name.Length) < Math.Abs(2 * best - name.Length)))
                best = i;
        }
        if (!name.Contains(' ') && name.Length >= 4 && name.Any(c => LineBreaking.IsCjk(c))
            && (best < 0 || Math.Abs(2 * (best + 1) - name.Length) > 2))
        {
            var middle = (name.Length + 1) / 2;
            // A dot, a small kana or a long mark closes its line rather than opening the next.
            while (middle < name.Length - 1 && !LineBreaking.CanBreakBetween(name[middle - 1], name[middle]))
                middle++;
            return name[..middle] + "\n" + name[middle..];
        }
        if (best < 0)
            return null;
        return name[best] == ' ' ? name[..best] + "\n" + name[(best + 1)..] : name[..(best + 1)] + "\n" + name[(best + 1)..];
    }

    /// <summary>Fills the rows from the top, each row centred.</summary>
    private void Place(Node node, int place, int total)
    {
        var row = place / perRow;
        var inRow = Math.Min(perRow, total - row * perRow);
        var column = place % perRow;
        // A single row stands in the middle of the rows' room.
        var y = total <= perRow && rowsY.Length > 0 ? rowsY.Average() : rowsY[Math.Min(row, rowsY.Length - 1)];
        node.LocalPosition2 = new Vector2((column - (inRow - 1) / 2f) * pitch, y);
    }
}
