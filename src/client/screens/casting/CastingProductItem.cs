using GlowTrail.Client.Game;
using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// One casting product: its picture, name and description, and a buy button with the price the
/// purchase will charge (<see cref="ProductData.GetPrice()"/>, which may climb with purchases).
/// </summary>
public sealed partial class CastingProductItem : ListObjectBase
{
    public const string BuySound = "buy";
    public const string FailSound = WalletRefusal.FailSound;

    /// <summary>The price icon's width for each currency, so the amounts line up.</summary>
    public const float GoldIconWidth = 38;
    public const float CashIconWidth = 28;
    public const float AdIconWidth = 24;

    /// <summary>The statistic of every casting, and of one product by its id.</summary>
    public const string CastingAll = "casting_all";
    public const string CastingOne = "casting_{0}";

    /// <summary>The castings with stages of their own; every other casting takes the gala's.</summary>
    public const int StreetCasting = 6001;
    public const int ShowcaseCasting = 6002;

    public Sprite? icon;
    public Label? nameLabel;
    public Label? descLabel;
    public Label? priceLabel;
    public Sprite? priceIcon;
    public RowFit? priceAlign;
    public Sprite? priceFrame;

    private ProductData? product => data as ProductData;

    public override void setLoad()
    {
        if (product is not { } p)
            return;
        if (icon != null)
            icon.SpriteName = p.icon;
        if (nameLabel != null)
            nameLabel.Text = p.name;
        if (descLabel != null)
            descLabel.Text = p.desc;
        if (priceIcon != null)
            priceIcon.SpriteName = p.priceIcon;
        var type = (QVWealth.WealthType)p.priceType;
        switch (type)
        {
            case QVWealth.WealthType.gold:
            case QVWealth.WealthType.cash:
                var price = p.GetPrice();
                SetIconWidth(type == QVWealth.WealthType.gold ? GoldIconWidth : CashIconWidth);
                SetPrice(Amounts.Grouped(price),
                    QVRecord.wealth.CheckWealth(type, price) ? UIManager.textColor_yellowBtn : UIManager.textColor_red);
                if (priceFrame != null)
                    priceFrame.SpriteName = KitLook.YellowButton;
                break;
            case QVWealth.WealthType.ad:
                SetIconWidth(AdIconWidth);
                // Once the day's free castings are used up the button says when it comes back.
                var soldOut = p.isSoldOut;
                SetPrice(Localization.Get(soldOut ? "Casting_SoldOut" : "Casting_Free"), UIManager.textColor_white);
                if (priceFrame != null)
                    priceFrame.SpriteName = soldOut ? KitLook.DisabledButton : KitLook.PurpleButton;
                break;
        }
    }

    private void SetIconWidth(float width)
    {
        if (priceIcon == null)
            return;
        var frame = SpriteLibrary.Find(priceIcon.SpriteName ?? "");
        priceIcon.Width = width;
        if (frame is { Size.X: > 0 } f)
            priceIcon.Height = width * f.Size.Y / f.Size.X;
    }

    private void SetPrice(string text, Color color)
    {
        if (priceLabel == null)
            return;
        priceLabel.Text = text;
        priceLabel.Color = color;
        priceLabel.OutlineWidth = color == UIManager.textColor_white ? KitLook.TextOutlineWidth : 0;
        priceAlign?.Fit();
    }

    public void OnClickBuyBtn()
    {
        if (QVRecord.unitInven.IsOverflow)
        {
            WindowSound.Play(FailSound);
            Warn(Localization.Get("Unit_Inventory_Full"));
            return;
        }
        if (product is not { } p)
            return;
        if (p.isSoldOut)
        {
            WindowSound.Play(FailSound);
            return;
        }
        WindowSound.Play(WindowSound.Click);
        var type = (QVWealth.WealthType)p.priceType;
        // The test is on the price the purchase will charge, not the first entry of the list.
        if (type == QVWealth.WealthType.ad || QVRecord.wealth.CheckWealth(type, p.GetPrice()))
        {
            p.Buy(BuyComplete, 1, 0);
            return;
        }
        WindowSound.Play(FailSound);
        if (type != QVWealth.WealthType.gold && UIManager.Instance!.SpawnUIScreen(Type.ShortWealthPopup, true, [type]) != null)
            return;
        // Gold, and any currency while its own popup is not there, is told in the message.
        WalletRefusal.WarnShort(type);
    }

    private static void Warn(string text) => UIManager.Instance?.SpawnUIScreen(Type.WarningMessagePopup, true, [text]);

    public void BuyComplete(bool success, List<DropResult> drops)
    {
        if (!success)
        {
            WindowSound.Play(FailSound);
            return;
        }
        WindowSound.Play(BuySound);
        var p = product!;
        QVRecord.IncreaseRecord(CastingAll, 1);
        QVRecord.IncreaseRecord(string.Format(CultureInfo.InvariantCulture, CastingOne, p.id), 1);
        gridBase?.SetAllItemImgLoad();
        if (drops.Count == 0)
            return;
        UIManager.Instance?.SpawnUIScreen(ResultWindow(p.id), true, [drops, p]);
    }

    /// <summary>Each casting has its own reveal; the street and the showcase theirs, every other the gala's.</summary>
    public static Type ResultWindow(int productId) => productId switch
    {
        StreetCasting => Type.CastingResult_1,
        ShowcaseCasting => Type.CastingResult_2,
        _ => Type.CastingResult_3,
    };
}
