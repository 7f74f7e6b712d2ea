namespace Quorval;

public sealed partial class SoundManager
{
    /// <summary>The voices of one clip that has been played: made on its first play and kept for the run.</summary>
    public sealed class ActiveSoundInfo
    {
        /// <summary>The position in <see cref="activeSoundObjList"/> of the voice that played the clip last.</summary>
        public int index;

        /// <summary>Real seconds since the start when the clip last started.</summary>
        public double lastPlayTime;

        /// <summary>The voices now assigned to the clip, at most <see cref="MaxVoicesPerClip"/>.</summary>
        public readonly List<SoundObject> activeSoundObjList = [];
    }
}
