namespace Quorval;

/// <summary>
/// One part's subscription to the wallet's changes, which its owner turns on when it is enabled and
/// off when it is disabled, so a price follows every change of a balance while it can be seen.
/// </summary>
public sealed class WalletSubscription(Action<QVWealth.WealthType, long> onChange)
{
    private QVWealth? _wallet;

    public void On()
    {
        _wallet = QVRecord.wealth;
        if (_wallet != null)
            _wallet.ChangeWealth += onChange;
    }

    public void Off()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= onChange;
        _wallet = null;
    }
}
