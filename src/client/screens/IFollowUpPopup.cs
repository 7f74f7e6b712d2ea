namespace GlowTrail.Client.Screens;

/// <summary>
/// A popup that the game's start waits for: the tutorial and the offline earnings. It runs the
/// follow-up once, when its closing has finished.
/// </summary>
public interface IFollowUpPopup
{
    void SetFollowUp(Action followUp);
}
