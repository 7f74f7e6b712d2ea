public sealed partial class AutoAlphaAnimte
{
    public enum PlayMode
    {
        /// <summary>Runs again and again.</summary>
        Loof = 0,

        /// <summary>Stops after one run.</summary>
        Once = 1,
    }
}
