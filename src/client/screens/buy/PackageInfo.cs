using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// What a package holds and costs: its picture, name and text, a slot per reward with what it
/// gives, and the price on the buy button. Element 0 of the data list is the product.
/// </summary>
public sealed class PackageInfo : UIParts
{
    /// <summary>A reward's caption, by its type's name ("Reward_gold").</summary>
    public const string RewardTerm = "Reward_{0}";
    public const string AmountFormat = "x{0:N0}";

    /// <summary>A reward slot's picture when the reward type has none of its own: a recruit drawn from a casting.</summary>
    public const string DropIcon = "icon_reward_recruit";

    public Sprite? icon;
    public Label? nameLabel;
    public Label? descLabel;
    public Label? limitLabel;
    public Label? priceLabel;
    public Sprite? priceIcon;
    public Node[] slots = [];
    public Sprite[] slotIcons = [];
    public Label[] slotAmounts = [];
    public Label[] slotNames = [];

    /// <summary>The slots' centres for each count of rewards, so that they stand centred.</summary>
    public float slotPitch = 120;

    private ProductData? _product;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is ProductData given)
            _product = given;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_product is not { } p)
            return;
        if (icon != null)
            icon.SpriteName = p.icon;
        if (nameLabel != null)
            nameLabel.Text = p.name;
        if (descLabel != null)
            descLabel.Text = p.rewardItems.Count > 0
                ? string.Format(CultureInfo.InvariantCulture, p.desc, Amounts.Grouped(p.UnitAmount(0)))
                : p.desc;
        if (limitLabel != null)
        {
            // The label lies on its pill; both show only for a limited package.
            (limitLabel.Node.Parent ?? limitLabel.Node).SetActive(p.chargedQuantity > 0);
            if (p.chargedQuantity > 0)
                limitLabel.Text = p.isSoldOut ? Localization.Get(ShopItem.SoldOutTerm)
                    : Localization.Format(string.Format(CultureInfo.InvariantCulture, ShopItem.LimitTerm, EnumHelper.FastToString(p.chargeType)),
                        QVRecord.buyRecord.GetBuyCount(p.chargeType, p), p.chargedQuantity);
        }
        ShowRewards(p);
        if (priceIcon != null)
        {
            priceIcon.SpriteName = p.priceIcon;
            ShopItem.FitIcon(priceIcon);
        }
        if (priceLabel != null)
        {
            var price = p.GetPrice();
            var color = QVRecord.wealth.CheckWealth((QVWealth.WealthType)p.priceType, price) ? ShopItem.CanPay : ShopItem.CannotPay;
            priceLabel.Text = color + Amounts.Grouped(price) + "[-]";
        }
    }

    private void ShowRewards(ProductData p)
    {
        var shown = Math.Min(p.rewardItems.Count, slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].SetActive(i < shown);
            if (i >= shown)
                continue;
            var reward = p.rewardItems[i];
            slots[i].LocalPosition2 = new System.Numerics.Vector2((i - (shown - 1) / 2f) * slotPitch, slots[i].LocalPosition2.Y);
            slotIcons[i].SpriteName = RewardIcon(reward);
            // A drop is rolled once per unit when its amount is 0.
            var amount = reward.rewardType == RewardType.drop ? Math.Max(1, reward.rewardVal) : p.UnitAmount(i);
            slotAmounts[i].Text = string.Format(CultureInfo.InvariantCulture, AmountFormat, amount);
            slotNames[i].Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, RewardTerm, EnumHelper.FastToString(reward.rewardType)));
        }
    }

    /// <summary>The reward popup's picture of a reward; a unit or a drop shows a recruit.</summary>
    public static string RewardIcon(RewardData reward) => reward.rewardIcon is { Length: > 0 } own ? own : DropIcon;
}
