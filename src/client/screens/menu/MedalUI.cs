using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The medal box of the building screen: a gauge of the medals against the box's price, a box that
/// glows once they would open it, and the press that opens it.
/// </summary>
public sealed partial class MedalUI : UIParts
{
    public const int DefaultProductId = 6103;

    /// <summary>The box's animations: shut, ready to open, and opening.</summary>
    public const string Off = "off";
    public const string On = "on";
    public const string Open = "open";

    public int productId = DefaultProductId;
    public Label? label;
    public Slider? slider;
    public SkeletonAnimation? medal;
    public Sprite? btnSprite;
    public Label? btnLabel;

    private readonly WalletSubscription _walletChanges;

    public MedalUI() => _walletChanges = new(OnChangeWealth);

    public ProductData? productData => ProductTable.GetProductData(productId);

    private static long Medals => QVRecord.wealth.GetWealth(QVWealth.WealthType.medal);

    protected override void Start() => Refresh();

    protected override void OnEnable() => _walletChanges.On();

    protected override void OnDisable() => _walletChanges.Off();

    private void OnChangeWealth(QVWealth.WealthType type, long _)
    {
        if (type == QVWealth.WealthType.medal)
            Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (productData is not { } product || QVRecord.wealth == null)
            return;
        var medals = Medals;
        var price = product.priceValue;
        var ready = medals >= price;
        if (label != null)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", medals, price);
        if (slider != null)
            slider.Value = price <= 0 ? 1 : Math.Clamp((float)medals / price, 0, 1);
        // Only a change of state restarts the box, so a new medal does not jerk a glowing box.
        var wanted = ready ? On : Off;
        if (medal != null)
        {
            var playing = medal.AnimationState.GetCurrent(0)?.AnimationName;
            if (playing != wanted && playing != Open)
                medal.AnimationState.SetAnimation(0, wanted, true);
        }
        if (btnSprite != null)
            btnSprite.SpriteName = ready ? KitLook.YellowButton : KitLook.GreyButton;
        if (btnLabel != null)
        {
            btnLabel.Color = ready ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
            // Light text takes the soft outline, dark text on the yellow face none.
            btnLabel.OutlineWidth = ready ? 0 : KitLook.TextOutlineWidth;
        }
    }

    public void OnClickOpenBtn()
    {
        if (productData is not { } product)
            return;
        if (product.IsCanBuy())
        {
            WindowSound.Play(WindowSound.Click);
            product.Buy((success, drops) => Opened(product, success, drops), 1, 0);
            return;
        }
        WalletRefusal.Refuse((QVWealth.WealthType)product.priceType, product.GetPrice());
    }

    private void Opened(ProductData product, bool success, List<DropResult> drops)
    {
        if (!success)
        {
            WindowSound.Play(BuyPopup.FailSound);
            return;
        }
        WindowSound.Play(BuyPopup.BuySound);
        if (UIManager.HasInstance)
        {
            if (drops.Count > 0)
                UIManager.Instance!.SpawnUIScreen(Type.DropResultPopup, true, [drops]);
            else
                UIManager.Instance!.SpawnUIScreen(Type.RewardPopup, true, [product.rewardItems]);
        }
        if (medal == null)
            return;
        medal.AnimationState.SetAnimation(0, Open, false);
        medal.AnimationState.AddAnimation(0, Medals < product.priceValue ? Off : On, true, 0);
    }
}
