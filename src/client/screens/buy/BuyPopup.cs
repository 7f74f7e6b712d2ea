using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// Confirms the purchase of a product: its buy text and the total price, and in the count chooser's
/// form (<c>BuyPopupExtra</c>) a count set with minus, plus and maximum. Element 0 of the data list is the product.
/// </summary>
public sealed partial class BuyPopup : UIPopup
{
    public const string ShowSound = "popup";
    public const string PlusSound = "btn_+";
    public const string MinusSound = "btn_-";
    public const string BuySound = "buy";
    public const string FailSound = WalletRefusal.FailSound;

    /// <summary>The most units bought at once.</summary>
    public const int MaxCount = 999;

    /// <summary>An ad's price is the watching, told on the button instead of a sum.</summary>
    public const string AdPriceTerm = "Shop_Watch";

    public Label? descText;
    public Label? priceText;
    public Sprite? priceIcon;
    public Label? buyCountText;
    public Button? buyBtn;
    public Sprite? buyFace;
    public Sprite? productIcon;

    private IQVProduct? m_product;
    private int m_buyCount = 1;
    private int m_maxBuyCount = MaxCount;

    private readonly WalletSubscription _walletChanges;

    public BuyPopup() => _walletChanges = new(OnChangeWealth);

    public IQVProduct? product => m_product;

    /// <summary>The wallet's bound, and a limited product's remaining purchases.</summary>
    public int maxBuyCount => m_product is ProductData { chargedQuantity: > 0 } limited
        ? Math.Min(limited.remainCount, m_maxBuyCount)
        : m_maxBuyCount;

    /// <summary>Kept within 0 and the maximum; the buy button takes a count above 0 only.</summary>
    public int buyCount
    {
        get => m_buyCount;
        set
        {
            m_buyCount = Math.Clamp(value, 0, Math.Max(0, maxBuyCount));
            if (buyBtn != null)
                buyBtn.isEnabled = m_buyCount > 0;
        }
    }

    /// <summary>The price's icon: gold and diamonds as the game draws them, any other currency by its own.</summary>
    public string icon => m_product == null ? "" : (QVWealth.WealthType)m_product.GetPriceType() switch
    {
        QVWealth.WealthType.gold => "icon_gold",
        QVWealth.WealthType.cash => "icon_dia",
        var other => GlowTrail.Client.UI.Kit.CurrencyIcon(other),
    };

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        if (datas is { Length: > 0 } && datas[0] is IQVProduct given)
            m_product = given;
        m_maxBuyCount = WalletBound();
        buyCount = 1;
        base.ShowUI(datas);
    }

    /// <summary>
    /// How many units the wallet pays for at the current unit price; no bound for an ad or store money.
    /// A wallet short of one unit still leaves one, so the popup shows what it costs and the buy
    /// button tells what is missing, rather than a price of 0 and a button that does nothing.
    /// </summary>
    private int WalletBound()
    {
        if (m_product == null)
            return MaxCount;
        var type = (QVWealth.WealthType)m_product.GetPriceType();
        if (type is QVWealth.WealthType.macket or QVWealth.WealthType.ad)
            return MaxCount;
        var price = m_product.GetPrice();
        return price <= 0 ? 0 : (int)Math.Clamp(QVRecord.wealth.GetWealth(type) / price, 1, MaxCount);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_product == null)
            return;
        if (priceIcon != null)
        {
            priceIcon.SpriteName = icon;
            ShopItem.FitIcon(priceIcon);
        }
        if (productIcon != null && m_product is ProductData row)
            productIcon.SpriteName = row.icon;
        if (buyFace != null && buyBtn is { isEnabled: true })
            buyFace.SpriteName = IsAd ? GlowTrail.Client.UI.KitLook.PurpleButton : GlowTrail.Client.UI.KitLook.YellowButton;
        ShowCount();
    }

    private bool IsAd => m_product != null && (QVWealth.WealthType)m_product.GetPriceType() == QVWealth.WealthType.ad;

    /// <summary>The colour of what a purchase pays, under the buy text.</summary>
    public const string PaysColor = "[2f8a4b]";

    private void ShowCount()
    {
        if (m_product == null)
            return;
        if (descText != null)
        {
            // The buy text, then what the chosen count pays, as the purchase will pay it.
            var pays = m_product is ProductData row ? row.PaysText(Math.Max(m_buyCount, 1)) : "";
            descText.Text = pays.Length == 0 ? m_product.BuyText() : m_product.BuyText() + "\n" + PaysColor + pays + "[-]";
        }
        if (priceText != null)
        {
            if (IsAd)
            {
                priceText.Text = Localization.Get(AdPriceTerm);
                // Light text with the soft outline on the purple face, as every ad button has.
                priceText.Color = GlowTrail.Client.UI.KitLook.OnPurple;
                priceText.OutlineWidth = GlowTrail.Client.UI.KitLook.TextOutlineWidth;
                priceText.OutlineColor = GlowTrail.Client.UI.KitLook.TextOutline;
            }
            else
            {
                var total = Saturating.Multiply(m_product.GetPrice(), m_buyCount);
                var type = (QVWealth.WealthType)m_product.GetPriceType();
                var color = type == QVWealth.WealthType.macket || QVRecord.wealth.CheckWealth(type, total) ? ShopItem.CanPay : ShopItem.CannotPay;
                priceText.Text = color + Amounts.Grouped(total) + "[-]";
            }
        }
        if (buyCountText != null)
            buyCountText.Text = m_buyCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickPlusBtn()
    {
        WindowSound.Play(PlusSound);
        buyCount = m_buyCount + 1;
        ShowCount();
    }

    public void OnClickMinusBtn()
    {
        WindowSound.Play(MinusSound);
        buyCount = m_buyCount - 1;
        ShowCount();
    }

    public void OnClickMaxBtn()
    {
        WindowSound.Play(PlusSound);
        buyCount = maxBuyCount;
        ShowCount();
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickBuyBtn()
    {
        if (m_product is not { } p)
            return;
        var count = m_buyCount;
        TryBuy(p, count, (success, drops) =>
            AfterBuy(this, success, () => p is ProductData row ? row.CompleteNotice(count) : p.BuyCompleteText(),
                p is ProductData shown ? Shown(shown, count, drops) : drops));
    }

    /// <summary>
    /// Buys <paramref name="count"/> units of a product that can be bought. Otherwise the fail sound,
    /// and a warning of the short currency when the wallet does not cover one unit (a limit that
    /// refused it is already shown by the window).
    /// </summary>
    public static void TryBuy(IQVProduct p, int count, Action<bool, List<DropResult>> bought)
    {
        if (p.IsCanBuy())
        {
            p.Buy(bought, count, 0);
            return;
        }
        WalletRefusal.Refuse((QVWealth.WealthType)p.GetPriceType(), p.GetPrice());
    }

    /// <summary>
    /// A purchase's answer closes the window: a paid one with the buy sound, what it brought (or the
    /// <paramref name="notice"/>) and the open windows refreshed; a failed one with the fail sound.
    /// </summary>
    public static void AfterBuy(UIPopup popup, bool success, Func<string> notice, List<DropResult> drops)
    {
        if (!success)
        {
            WindowSound.Play(FailSound);
            popup.HideUI();
            return;
        }
        WindowSound.Play(BuySound);
        ShowResult(notice(), drops);
        popup.HideUI();
        if (UIManager.HasInstance)
            UIManager.Instance!.Refresh();
    }

    /// <summary>
    /// What the drop window shows of a purchase: its drops, and beside them the currencies that the
    /// product paid outright, so a package of gold and a recruit shows both.
    /// </summary>
    public static List<DropResult> Shown(ProductData product, int count, List<DropResult> drops)
    {
        if (drops.Count == 0)
            return drops;
        var shown = new List<DropResult>(drops);
        foreach (var reward in product.PaidRewards(count))
        {
            if (reward.rewardType is RewardType.gold or RewardType.cash or RewardType.medal)
                shown.Add(new DropResult { dropType = reward.rewardType, dropID = (int)reward.rewardType, dropCount = (int)Math.Min(reward.rewardVal, int.MaxValue) });
        }
        return shown;
    }

    /// <summary>Drops in their own window; otherwise a notice of what was paid, never a blank one.</summary>
    public static void ShowResult(string notice, List<DropResult> drops)
    {
        if (!UIManager.HasInstance)
            return;
        if (drops.Count > 0)
            UIManager.Instance!.SpawnUIScreen(Type.DropResultPopup, true, [drops]);
        else
            UIManager.Instance!.SpawnUIScreen(Type.TextMessagePopup, true, [notice]);
    }

    protected override void OnEnable() => _walletChanges.On();

    protected override void OnDisable() => _walletChanges.Off();

    /// <summary>
    /// A new balance moves the bound for the next press (the count shown stays until then) and
    /// recolours the price at once.
    /// </summary>
    private void OnChangeWealth(QVWealth.WealthType type, long _)
    {
        if (type is QVWealth.WealthType.macket or QVWealth.WealthType.ad)
            return;
        m_maxBuyCount = WalletBound();
        ShowCount();
    }
}
