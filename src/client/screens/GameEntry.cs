using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Screens;

/// <summary>
/// The game as a host starts it: the terms, the window templates, the interface with its window
/// manager, and the game director, which loads the player's save and opens the first screen.
/// </summary>
public sealed class GameEntry : IGameEntry
{
    public void Start(Scene scene, BuildSettings settings)
    {
        if (Localization.SourceCount == 0)
            PackagedResources.AddTermSources();
        ClientTemplates.RegisterAll();
        scene.Add(UIManager.InterfaceTemplate());
        scene.Add(new Node("GameSystem")).AddComponent(new GameSystem { removeSavedPreferences = settings.Flag(CleanStartSetting) });
    }

    /// <summary>A build setting that starts every run on an empty save; off unless set.</summary>
    public const string CleanStartSetting = "removeSavedPreferences";
}
