using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Buys one unit of a package. What the package holds and costs is shown by the parts of the
/// template (<see cref="PackageInfo"/>), which are handed the product. Element 0 of the data list is the product.
/// </summary>
public sealed partial class PackagePopup : UIPopup
{
    public const string ShowSound = "popup";

    public Button? buyBtn;

    /// <summary>The template's parts that show the package; each is handed [product] on show.</summary>
    public readonly List<UIParts> rewardUIs = [];

    private ProductData? m_product;

    public ProductData? product => m_product;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        if (datas is { Length: > 0 } && datas[0] is ProductData given)
            m_product = given;
        base.ShowUI(datas);
        if (m_product == null)
            return;
        foreach (var part in rewardUIs)
        {
            part.ShowUI([m_product]);
            FollowsWallet.Attach(part.Node, part.Refresh);
        }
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
        if (m_product is { } p)
            BuyPopup.TryBuy(p, 1, (success, drops) => BuyPopup.AfterBuy(this, success, () => p.CompleteNotice(1), BuyPopup.Shown(p, 1, drops)));
    }
}
