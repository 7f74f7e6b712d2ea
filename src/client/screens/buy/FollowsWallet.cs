using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Redraws the part it serves at every change of a balance while it is enabled, so each price the
/// part shows turns red or back the moment the wallet changes, with no other refresh.
/// </summary>
public sealed class FollowsWallet : Component
{
    private readonly WalletSubscription _walletChanges;

    public FollowsWallet(Action refresh) => _walletChanges = new((_, _) => refresh());

    /// <summary>Adds the follower to <paramref name="node"/> once; a second call keeps the first.</summary>
    public static void Attach(Node node, Action refresh)
    {
        if (node.GetComponent<FollowsWallet>() == null)
            node.AddComponent(new FollowsWallet(refresh));
    }

    protected override void OnEnable() => _walletChanges.On();

    protected override void OnDisable() => _walletChanges.Off();
}
