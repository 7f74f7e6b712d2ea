public sealed partial class AutoMoveAnimate
{
    public enum PlayMode
    {
        /// <summary>One run, then back to the rest position.</summary>
        Once = 0,

        /// <summary>Plays from the start and repeats.</summary>
        Auto = 1,

        /// <summary>Repeats once played.</summary>
        Loop = 2,
    }
}
