namespace GlowTrail.Client.Online.Ads;

public sealed partial class ADManager
{
    /// <summary>Where the rewarded ad stands.</summary>
    public enum RewardADStatus
    {
        /// <summary>No ad loaded and none loading.</summary>
        None = 0,

        /// <summary>A load is running.</summary>
        Request = 1,

        /// <summary>An ad is loaded and not yet shown.</summary>
        Loaded = 2,

        /// <summary>An ad is being shown.</summary>
        Play = 3,

        /// <summary>The shown ad has reported its outcome; the result is about to be delivered.</summary>
        End = 4,
    }
}
