using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Screens;
using GlowTrail.Engine;
using GlowTrail.Client.Tests.Screens.Title;
using Quorval;

namespace GlowTrail.Client.Tests.Screens;

/// <summary>
/// The game as the host starts it, on a hand-driven clock and a save in memory: the director
/// loads the save and opens the building screen. A logged error fails the test.
/// </summary>
public abstract class BuildingScreenTest : HostTest
{
    /// <summary>Monday 2 March 2026, 09:00 UTC; the local clock runs nine hours ahead.</summary>
    protected static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Long enough for the fade in and out of the game's start.</summary>
    protected const double StartSeconds = 2;

    protected BuildingScreenTest()
    {
        StartHost(new ManualClock(Start, TimeSpan.FromHours(9)));
        Host.Scene.AddPhaseHandler(FramePhase.Commit, Preferences.Commit);
    }

    protected static Building Screen => Building.Instance!;

    protected static BuildingRecord Record => QVRecord.building;

    protected static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>Starts the game; <paramref name="prepare"/> shapes the save first, after the records exist.</summary>
    protected void StartGame(Action? prepare = null)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(Host.Scene, BuildSettings.Empty);
        if (prepare != null)
        {
            prepare();
            QVRecord.SaveData();
        }
        PassTitle();
        Host.Advance(StartSeconds);
        CloseTutorial();
        CloseAttendance();
        // What a test listens for starts here.
        Host.Sounds.Clear();
    }

    /// <summary>The title's tap, once it takes one.</summary>
    protected void PassTitle() => TitleSteps.TapThrough(Host.Advance, Host.Tap);

    /// <summary>A first play opens with the tutorial; the player reads it and presses on.</summary>
    protected void CloseTutorial()
    {
        if (UIManager.Instance!.FindWindow(UIManager.UIWindowType.TutoPopup) is not { } tutorial)
            return;
        Host.Tap(tutorial.FindDeep("Yes")!);
        Host.Advance(TutorialCloseSeconds);
    }

    /// <summary>A new day greets the player with the check-in; the player closes it and goes to work.</summary>
    protected void CloseAttendance()
    {
        if (UIManager.Instance!.FindWindow(UIManager.UIWindowType.AttendancePopup) is not { } attendance)
            return;
        Host.Tap(attendance.Find("Content/Close")!);
        Host.Advance(TutorialCloseSeconds);
    }

    /// <summary>Long enough for a popup's closing slide.</summary>
    protected const double TutorialCloseSeconds = 0.6;

    protected RoomUI Panel(int floor) => Screen.roomUIs[floor - 1];

    protected RoomObject Figures(int floor) => Screen.rooms[floor - 1];

    protected Node Find(int floor, string path) =>
        Panel(floor).Node.Find("View/" + path) ?? throw new InvalidOperationException($"No {path} on floor {floor}.");

    /// <summary>Draws the frame, and writes it where GLOWTRAIL_SAVE_PICTURES points, for a look.</summary>
    protected void Picture(string name) => SavePicture(name);
}
