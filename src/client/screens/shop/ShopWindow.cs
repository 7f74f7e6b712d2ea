using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The shop: the products of one group at a time in rows of three, with a tab per group and the
/// shop keeper, who dresses for the group shown. Element 0 of the data list may name the group to open.
/// </summary>
public sealed class ShopWindow : UIParts
{
    /// <summary>The keeper's picture for each group; the other groups keep the current one.</summary>
    public const string KeeperPackage = "shop_cha_package";
    public const string KeeperCash = "shop_cha_dia";
    public const string KeeperNormal = "shop_cha_etc";

    /// <summary>Raised with the new group after every change of group.</summary>
    public event Action<ProductData.ProductGroup>? OnChangeGroup;

    public ShopScrollView? scrollView;
    public Sprite? shopIcon;

    private readonly Action<QVWealth.WealthType, long> _onWealth;
    private QVWealth? _wallet;

    public ShopWindow() => _onWealth = (_, _) => Refresh();

    public ProductData.ProductGroup currentGroup => scrollView?.currentGroup ?? ProductData.ProductGroup.None;

    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        var group = datas is { Length: > 0 } && datas[0] is ProductData.ProductGroup given ? given : ProductData.ProductGroup.normal;
        ChangeGroup(group);
    }

    public void ChangeGroup(ProductData.ProductGroup group)
    {
        if (shopIcon != null)
        {
            var keeper = group switch
            {
                ProductData.ProductGroup.package => KeeperPackage,
                ProductData.ProductGroup.cash => KeeperCash,
                ProductData.ProductGroup.normal => KeeperNormal,
                _ => shopIcon.SpriteName,
            };
            shopIcon.SpriteName = keeper;
        }
        scrollView?.ShowUI(group, false);
        OnChangeGroup?.Invoke(group);
    }

    /// <summary>Only while shown: the cells in view show the wallet and the counts afresh.</summary>
    public override void Refresh()
    {
        if (!isShow)
            return;
        base.Refresh();
        scrollView?.SetAllItemImgLoad();
    }

    protected override void OnEnable()
    {
        _wallet = QVRecord.wealth;
        if (_wallet != null)
            _wallet.ChangeWealth += _onWealth;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= _onWealth;
        _wallet = null;
    }
}
