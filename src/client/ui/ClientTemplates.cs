using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI.Windows;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// Registers every template of the game under its resource path: the windows, the busy overlay,
/// the sound manager and the pooled effects. Each feature registers its own; add a line here for a new one.
/// </summary>
public static class ClientTemplates
{
    public static void RegisterAll()
    {
        Loading.RegisterTemplate();
        SoundManager.RegisterTemplates();
        YesNoPopup.RegisterTemplates();
        TextMessagePopup.RegisterTemplates();
        EffectTemplates.RegisterAll();
        LocalScreens.RegisterTemplates();
    }
}
