using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Counters;
using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>
/// A currency's counter in the top bar: it shows the balance when enabled and counts to each new
/// balance of its currency; its plus button sells more of it.
/// </summary>
public sealed class WealthUI : UIParts
{
    public QVWealth.WealthType welthType;
    public ChangeNumberAnimate? lebel;

    /// <summary>The product the plus button sells; 0 for none.</summary>
    public int productId;

    private readonly Action<QVWealth.WealthType, long> _onChange;
    private QVWealth? _wallet;

    public WealthUI() => _onChange = OnChangeWealth;

    protected override void Start()
    {
        lebel?.SetPrintType(ChangeNumberAnimate.PrintType.Number);
        Refresh();
    }

    protected override void OnEnable()
    {
        _wallet = QVRecord.wealth;
        if (_wallet != null)
            _wallet.ChangeWealth += _onChange;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= _onChange;
        _wallet = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (lebel != null && QVRecord.wealth != null)
            lebel.SetText(QVRecord.wealth.GetWealth(welthType), false);
    }

    private void OnChangeWealth(QVWealth.WealthType type, long balance)
    {
        if (type == welthType)
            lebel?.SetValue(balance);
    }

    public void RefreshAnimate()
    {
        if (lebel != null && QVRecord.wealth != null)
            lebel.SetValue(QVRecord.wealth.GetWealth(welthType));
    }

    /// <summary>Opens the buy popup of the counter's product; an id without a product does nothing.</summary>
    public void OnClickPlusBtn()
    {
        if (ProductTable.GetProductData(productId) is not { } product)
            return;
        WindowSound.Play("btn_main");
        var type = product.massPurchase ? UIManager.UIWindowType.BuyPopupExtra : UIManager.UIWindowType.BuyPopup;
        UIManager.Instance!.SpawnUIScreen(type, true, [product]);
    }
}
