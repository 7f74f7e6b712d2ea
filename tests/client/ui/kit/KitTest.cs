using GlowTrail.Client.Tests.UI.Windows;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.KitTests;

/// <summary>
/// The game's own windows on a fresh start: every client template and the packaged terms, in
/// English, over a plain building screen, with the sounds that windows ask for counted by name.
/// A logged error, a missing term and a missing picture fail the test.
/// </summary>
public abstract class KitTest : WindowTest
{
    protected KitTest()
    {
        PackagedResources.AddTermSources();
        Assert.True(Localization.SetLanguage("English"));
        ClientTemplates.RegisterAll();
        WindowSound.Player = (name, _, _) => Played.Add(name);
        Manager.ChangeUIScreen(UIManager.UIWindowType.Building, true, []);
        Host.Frame();
    }

    /// <summary>The effects asked for, in order.</summary>
    protected List<string> Played { get; } = [];

    /// <summary>A new player's records on the game's tables, timed by the scene's clock.</summary>
    protected void NewPlayer()
    {
        Timef.Clock = Scene.Clock;
        PackagedTables.AddAll();
        QVRecord.Init();
        QVRecord.LoadData();
    }

    /// <summary>The node at a path under a window, which must exist.</summary>
    protected static Node Part(Node window, string path) =>
        window.Find(path) ?? throw new InvalidOperationException($"\"{window.Name}\" has no \"{path}\".");

    protected static string TextOf(Node window, string path) => Part(window, path).GetComponent<Label>()!.Text;

    /// <summary>Draws the frame (and writes it where GLOWTRAIL_SAVE_PICTURES points), then checks the content it used.</summary>
    protected void Picture(string name)
    {
        SavePicture(name);
        Assert.Empty(Localization.MissingTerms);
        Assert.Empty(ContentMisses.All);
    }
}
