namespace Quorval;

public static partial class AssetManager
{
    /// <summary>A data file is downloaded but never registered; a bundle is registered by name.</summary>
    public enum AssetType
    {
        Table = 0,
        AssetBundle = 1,
    }

    /// <summary>Hears a download's progress fraction, or its result: 1 ready, 0 failed, -1 stalled.</summary>
    public delegate void CallBack(object result);

    public const int ResultReady = 1;
    public const int ResultFailed = 0;
    public const int ResultStalled = -1;
}
