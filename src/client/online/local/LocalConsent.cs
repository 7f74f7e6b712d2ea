using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The consent step of a build without an ads network: the player is asked once, in the game's own
/// dialog, and the answer is kept in the preferences.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    public const string StateKey = "LocalConsent_State";

    /// <summary>Consent states: not asked yet, personalised ads allowed, general ads only.</summary>
    public const int Unknown = 0;
    public const int Personalized = 1;
    public const int NonPersonalized = IConsentService.NonPersonalized;

    public const string AnsweredMessage = "Consent given";
    public const string RememberedMessage = "Consent remembered";

    public event Action<string>? Completed;

    public int ConsentState => Preferences.GetInt(StateKey, Unknown);

    /// <summary>The dialog while it is up.</summary>
    public ConsentDialog? Dialog { get; private set; }

    public void Initialize(string adUnitId, int debugState)
    {
        if (ConsentState != Unknown)
        {
            LocalScreens.Later(() => Completed?.Invoke(RememberedMessage));
            return;
        }
        if (Dialog != null)
            return;
        Dialog = ConsentDialog.Open(Answer);
        if (Dialog == null)
            LocalScreens.Later(() => Completed?.Invoke(""));
    }

    private void Answer(bool personalized)
    {
        Dialog = null;
        Preferences.SetInt(StateKey, personalized ? Personalized : NonPersonalized);
        Completed?.Invoke(AnsweredMessage);
    }
}
