namespace GlowTrail.Engine;

/// <summary>The span of time a leaderboard ranks.</summary>
public enum LeaderboardScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
