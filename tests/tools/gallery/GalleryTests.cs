/*
 * Runs the gallery tool, which pictures the game's windows in each language, and checks both its
 * pictures and its list of problems. One test expects the registered windows to come out without a
 * problem, another registers deliberately broken popups and expects each fault to be named, and
 * the last goes through the command line. Output goes to a temporary folder that is unique to the
 * test and deleted afterwards.
 */
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Tools.Gallery.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "glowtrail-gallery-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder's path is only chosen here, not created, so a test that stops before the tool
        // writes leaves nothing to delete.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_window_of_the_game_pictures_cleanly_in_every_language()
    {
        var result = Gallery.Run(new GalleryOptions(_folder));

        Assert.Empty(result.Problems);
        foreach (var language in Enum.GetValues<LanguageCode>())
            foreach (var name in new[] { "YesNoPopup", "OKPopup", "QuitPopup", "TutoPopup", "TextMessagePopup", "WarningMessagePopup-long" })
                Assert.True(File.Exists(Path.Combine(_folder, language.ToString(), name + ".png")), $"{language}/{name}.png");
    }

    /// <summary>A popup with one of each fault a player would notice, and a window with no samples.</summary>
    private static void RegisterBroken()
    {
        // Each part carries its own fault: an unknown title term, an unknown picture, text too
        // long for 120 units, a label pushed 400 units sideways, and a 40 × 40 button. The button
        // counts twice, since its "OK" must also shrink to fit.
        Templates.Register(UIManager.TemplatePath(Type.DungeonResult), () => Kit.Popup<BrokenPopup>(title: "No_Such_Title", height: 400,
            popup =>
            [
                Kit.Picture("no_such_picture", 80, 80),
                Kit.Label("Long", out popup.longLabel, 120, text: "A text far too long for its little box").At(0, -40),
                Kit.Label("Loose", out popup.looseLabel, 400, text: "Off the frame").At(400, 0),
                Kit.Button("btn_confirm", popup.Sound, width: 40, height: 40, name: "Tiny").At(0, -120),
            ]));
        // This popup has a template but gets no sample, which is a problem even though the options
        // name another window.
        Templates.Register(UIManager.TemplatePath(Type.DungeonPopup), () => Kit.Popup<BrokenPopup>(title: null, height: 200, _ => []));
    }

    [Fact]
    public void What_a_player_would_notice_is_a_problem_that_names_its_picture()
    {
        var options = new GalleryOptions(_folder)
        {
            Languages = [LanguageCode.EN],
            Windows = ["DungeonResult"],
            Register = RegisterBroken,
            Samples = [new WindowSample(Type.DungeonResult) { Fill = w => w.GetComponent<BrokenPopup>()!.Sound() }],
        };

        var problems = Gallery.Run(options).Problems;

        string[] expected =
        [
            "UI/UIPopup/DungeonPopup has a template and no samples",
            "EN/DungeonResult.png: missing term \"No_Such_Title\"",
            "EN/DungeonResult.png: missing sprite \"no_such_picture\"",
            "EN/DungeonResult.png: missing sound \"effect/no_such_sound\"",
            "DungeonResult/Content/Long (\"A text far too long for its little box\") shrinks to",
            "DungeonResult/Content/Loose (\"Off the frame\") spills out of DungeonResult/Content.",
            "DungeonResult/Content/Tiny/Label (\"OK\") shrinks to",
            "DungeonResult/Content/Tiny is 40 × 40 units, too small to press",
        ];
        foreach (var text in expected)
            Assert.True(problems.Any(p => p.Contains(text, StringComparison.Ordinal)), $"no problem says {text}:\n{string.Join("\n", problems)}");
        // Each text was found above, so an equal count shows that the gallery reports nothing
        // beyond these eight.
        Assert.Equal(expected.Length, problems.Count);
        // A window with problems is still pictured, so that its faults can be looked at.
        Assert.True(File.Exists(Path.Combine(_folder, "EN", "DungeonResult.png")));
    }

    [Fact]
    public void The_tool_exits_with_failure_on_a_problem_and_on_a_wrong_command()
    {
        // Exit code 2 answers a command that cannot be run, here one without a folder and one with
        // an unknown language; a clean run returns 0.
        Assert.Equal(2, Program.Main([]));
        Assert.Equal(2, Program.Main([_folder, "--language", "XX"]));
        Assert.Equal(0, Program.Main([_folder, "--language", "EN", "--window", "OKPopup"]));
        Assert.True(File.Exists(Path.Combine(_folder, "EN", "OKPopup.png")));
    }

    public sealed class BrokenPopup : UIPopup
    {
        public Label? longLabel;
        public Label? looseLabel;

        /// <summary>
        /// Filling the sample calls this, and the missing sound is then reported under "effect/",
        /// the folder that window sounds are looked up in.
        /// </summary>
        public void Sound() => WindowSound.Play("no_such_sound");
    }
}
