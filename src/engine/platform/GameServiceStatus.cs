namespace GlowTrail.Engine;

/// <summary>What a sign-in status report of the game service says.</summary>
public enum GameServiceStatus
{
    NotAuthenticated = 0,
    Authenticated = 1,
}
