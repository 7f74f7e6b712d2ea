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
        RegisterTemplates();
        scene.Add(UIManager.InterfaceTemplate());
        scene.Add(new Node("GameSystem")).AddComponent(new GameSystem { removeSavedPreferences = settings.Flag(CleanStartSetting) });
    }

    /// <summary>A build setting that starts every run on an empty save; off unless set.</summary>
    public const string CleanStartSetting = "removeSavedPreferences";

    /// <summary>Every window template of the game, under its resource path.</summary>
    public static void RegisterTemplates() => Building.RegisterTemplate();
}
