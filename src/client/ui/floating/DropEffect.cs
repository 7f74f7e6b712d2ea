using GlowTrail.Client.Game.Economy;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A pooled dropped item drawn by a skeleton: it hops to one side, bounces to rest, is picked
/// up with a sound and its "end" animation, and goes back to the pool.
/// </summary>
public class DropEffect : HopEffect
{
    public const string ReadySound = "droptem_ready";
    public const string GetSound = "droptem_get";

    /// <summary>Up to this time of the hop, its height counts half, so the path steps up there.</summary>
    public const float HalfHopSeconds = 0.6f;

    /// <summary>What hops, in scene units; the effect's own object unless the template says otherwise.</summary>
    public Node? item;

    /// <summary>Starts the hop from where the item stands; what was dropped does not change it.</summary>
    public void StartDropItem(DropResult? dropResult) => StartHop(Drop());

    private IEnumerator<Wait> Drop()
    {
        var moving = item ?? Node;
        SoundManager.instance.PlaySound(ReadySound, false, 0.1);
        var hop = Hop(moving, GetSound, (timer, height) => height * (timer <= HalfHopSeconds ? 0.5f : 1f));
        while (hop.MoveNext())
            yield return hop.Current;
    }
}
