namespace GlowTrail.Client.Online.Local;

/// <summary>A stand-in's screen that answers the back key while it is the topmost one.</summary>
public interface ILocalBackKey
{
    /// <summary>Handles the back key; true when the game's windows below should not hear it.</summary>
    bool OnBackKey();
}
