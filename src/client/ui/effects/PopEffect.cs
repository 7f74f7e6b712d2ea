using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A coin or item drawn by a skeleton that drops in, hops sideways, bounces, plays a pick-up sound
/// and its "end" animation, and goes back to the pool.
/// </summary>
public class PopEffect : HopEffect
{
    public const string LandSound = "gold_get";

    /// <summary>Played as the item appears.</summary>
    public string effectSound = "droptem_ready";

    /// <summary>The fall from the start height spans this much of the hop, in seconds.</summary>
    private const float FallSeconds = 0.3f;

    /// <summary>Up to this time the hop is half as high, while the item falls in.</summary>
    private const float HalfHopSeconds = 0.6f;

    /// <summary>The sorting order of the item's skeleton.</summary>
    public new void SetDepth(int depth)
    {
        if (skeleton?.Node.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = depth;
    }

    /// <summary>Drops the item from <paramref name="startHeight"/> above where it stands, after <paramref name="delayShow"/> seconds unseen.</summary>
    public void StartDropItem(float startHeight, float delayShow) => StartHop(Drop(startHeight, delayShow));

    private IEnumerator<Wait> Drop(float startHeight, float delayShow)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = System.Numerics.Vector2.Zero;
        yield return Wait.Seconds(delayShow);
        if (!string.IsNullOrEmpty(effectSound))
            SoundManager.instance.PlaySound(effectSound, false, 0.1);
        Node.LocalScale = scale;
        var hop = Hop(Node, LandSound, (timer, height) =>
        {
            if (timer > HalfHopSeconds || startHeight <= 0)
                return height;
            // The item falls in from above while the hop begins at half its height.
            var fall = timer <= FallSeconds ? startHeight : startHeight * (1f - Ease.sineIn((timer - FallSeconds) / FallSeconds));
            return height * 0.5f + fall;
        });
        while (hop.MoveNext())
            yield return hop.Current;
    }
}
