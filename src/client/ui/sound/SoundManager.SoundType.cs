namespace Quorval;

public sealed partial class SoundManager
{
    /// <summary>The kind of a clip; its name is the folder the clip lies in ("bgm/bgm_title", "effect/btn_main").</summary>
    public enum SoundType
    {
        bgm = 0,
        effect = 1,
        outofindex = 2,
    }
}
