using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// One product of the shop: its picture, name and what it gives, its limit or bonus, and a buy
/// button with the price that the purchase will charge (<see cref="ProductData.GetPrice()"/>, which
/// may climb with the period's purchases) or the mark of a watched ad.
/// </summary>
public sealed partial class ShopItem : ListObjectBase
{
    public const string BuySound = "buy";
    public const string FailSound = "btn_fail";

    /// <summary>The limit line's texts: the bonus, sold out, and the count of a limit period by its name.</summary>
    public const string BonusTerm = "bonusPercent";
    public const string SoldOutTerm = "ShopSoltOut";
    public const string LimitTerm = "Limit{0}Buy";

    /// <summary>Price colours: the player can pay, and cannot.</summary>
    public const string CanPay = "[352215]";
    public const string CannotPay = "[ff533c]";

    public Sprite? icon;
    public Label? nameLabel;
    public Label? descLabel;
    public Node? dailyLimitInfo;
    public Label? dailyLimitText;
    public Label? priceLabel;
    public Sprite? priceIcon;
    public Node? priceObj;
    public Node? adObj;
    public Button? buyBtn;
    public Sprite? buyFace;
    public ButtonLook? buyLook;

    private ProductData? product => data as ProductData;

    public override void SetData(ListDataBase? data)
    {
        this.data = data;
        if (data != null)
            Show();
        else
            Hide();
    }

    public override void Show()
    {
        if (product is not { } p)
            return;
        Node.SetActive(true);
        if (icon != null)
            icon.SpriteName = p.icon;
        if (nameLabel != null)
            nameLabel.Text = p.name;
        if (descLabel != null)
            descLabel.Text = p.rewardItems.Count > 0
                ? string.Format(CultureInfo.InvariantCulture, p.desc, Amounts.Grouped(p.UnitAmount(0)))
                : p.desc;
        ShowLimit(p);
        ShowPrice(p);
    }

    private void ShowLimit(ProductData p)
    {
        var limited = p.chargedQuantity > 0;
        dailyLimitInfo?.SetActive(limited || p.bonusPercent > 0);
        if (dailyLimitText == null)
            return;
        if (!limited)
            dailyLimitText.Text = Localization.Format(BonusTerm, p.bonusPercent);
        else if (p.isSoldOut)
            dailyLimitText.Text = Localization.Get(SoldOutTerm);
        else
        {
            var term = string.Format(CultureInfo.InvariantCulture, LimitTerm, EnumHelper.FastToString(p.chargeType));
            dailyLimitText.Text = Localization.Format(term, QVRecord.buyRecord.GetBuyCount(p.chargeType, p), p.chargedQuantity);
        }
    }

    private void ShowPrice(ProductData p)
    {
        var type = (QVWealth.WealthType)p.priceType;
        if (type == QVWealth.WealthType.macket)
        {
            priceObj?.SetActive(true);
            priceIcon?.Node.SetActive(false);
            return;
        }
        // The face and text are set with the button enabled, so its disabled look keeps them.
        if (buyBtn != null)
            buyBtn.isEnabled = true;
        buyLook?.Apply();
        var ad = type == QVWealth.WealthType.ad;
        priceObj?.SetActive(!ad);
        adObj?.SetActive(ad);
        if (buyFace != null)
            buyFace.SpriteName = ad ? KitLook.PurpleButton : KitLook.YellowButton;
        if (!ad)
        {
            if (priceIcon != null)
            {
                priceIcon.Node.SetActive(true);
                priceIcon.SpriteName = p.priceIcon;
                FitIcon(priceIcon);
            }
            if (priceLabel != null)
            {
                // The price that the purchase will charge, not the first entry of the list.
                var price = p.GetPrice();
                var color = QVRecord.wealth.CheckWealth(type, price) ? CanPay : CannotPay;
                priceLabel.Text = color + Amounts.Grouped(price) + "[-]";
            }
        }
        if (buyBtn != null)
            buyBtn.isEnabled = !p.isSoldOut;
        buyLook?.Apply();
    }

    /// <summary>Gives a price's icon the shape of its picture at the height it has, so no currency looks squashed.</summary>
    public static void FitIcon(Sprite icon)
    {
        if (SpriteLibrary.Find(icon.SpriteName ?? "") is { Size.Y: > 0 } frame)
            icon.Width = icon.Height * frame.Size.X / frame.Size.Y;
    }

    public void OnClickBuyBtn()
    {
        if (product is not { } p)
            return;
        WindowSound.Play(WindowSound.Click);
        if ((QVWealth.WealthType)p.priceType == QVWealth.WealthType.ad)
        {
            // The level bonus is the product's own: the purchase pays what the cell shows.
            p.Buy((success, drops) => AdBought(p, success, drops), 1, 0);
            return;
        }
        var window = (ProductData.ProductGroup)p.productGroup == ProductData.ProductGroup.package ? Type.PackagePopup
            : p.massPurchase ? Type.BuyPopupExtra : Type.BuyPopup;
        UIManager.Instance?.SpawnUIScreen(window, true, [p]);
    }

    private static void AdBought(ProductData p, bool success, List<DropResult> drops)
    {
        if (!success)
        {
            WindowSound.Play(FailSound);
            return;
        }
        WindowSound.Play(BuySound);
        BuyPopup.ShowResult(p.CompleteNotice(1), BuyPopup.Shown(p, 1, drops));
        if (UIManager.HasInstance)
            UIManager.Instance!.Refresh();
    }
}
