namespace Quorval;

public sealed partial class EffectObjectPool
{
    /// <summary>How many effects of one type the pool keeps alive.</summary>
    public readonly record struct CacheEffectInfo(string effectType, int cacheCount);
}
