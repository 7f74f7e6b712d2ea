using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Redraws the part it serves at every change of a balance while it is enabled, so each price the
/// part shows turns red or back the moment the wallet changes, with no other refresh.
/// </summary>
public sealed class FollowsWallet : Component
{
    private readonly Action<QVWealth.WealthType, long> _onWealth;
    private readonly Action _refresh;
    private QVWealth? _wallet;

    public FollowsWallet(Action refresh)
    {
        _refresh = refresh;
        _onWealth = (_, _) => _refresh();
    }

    /// <summary>Adds the follower to <paramref name="node"/> once; a second call keeps the first.</summary>
    public static void Attach(Node node, Action refresh)
    {
        if (node.GetComponent<FollowsWallet>() == null)
            node.AddComponent(new FollowsWallet(refresh));
    }

    protected override void OnEnable()
    {
        _wallet = QVRecord.wealth;
        if (_wallet != null)
            _wallet.ChangeWealth += _onWealth;
    }

    protected override void OnDisable()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= _onWealth;
        _wallet = null;
    }
}
