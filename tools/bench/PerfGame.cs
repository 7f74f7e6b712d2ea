using System.Diagnostics;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Screens;
using GlowTrail.Client.UI.Dropdown;
using GlowTrail.Desktop;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// The game in the real window, past the title to a building of ten floors, every trainee slot
/// filled and a coach in every room, with the boost on. Frames go through the host's own pass
/// (events, the frame, the drawing, the present); input is pushed as the window's mouse gives it.
/// </summary>
public sealed class PerfGame(DesktopHost host, BuildSettings settings, Action advanceClock)
{
    /// <summary>Monday 2 March 2026, 09:00 UTC.</summary>
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public const int Floors = 10;

    private const int MostTitleFrames = 600;
    private const int StartFrames = 150;
    private const int CloseFrames = 40;
    private const int MostOpeningFrames = 120;
    private const int MostClosingFrames = 200;
    private const int MostBackPresses = 4;
    private const int BoostCharges = 5;

    /// <summary>Game time of the undrawn frames that let the fold-out menu unfold.</summary>
    private const double MenuStepSeconds = 0.05;

    private int _baseWindows;

    /// <summary>Where the last timed opening's time went.</summary>
    public string LastOpening { get; private set; } = "";

    public DesktopHost Host => host;

    private Scene Scene => host.Scene;

    /// <summary>A named button of the building screen's interface, and the fold-out it sits in, if any.</summary>
    public sealed record Opener(string Name, Button Button, DropdownMenu? Menu);

    public void Frame()
    {
        advanceClock();
        host.RunFrame();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Starts the game on a returning player's save, shapes the building and passes the title.</summary>
    public void Open()
    {
        host.Start(scene =>
        {
            // The consent question was answered on an earlier run.
            Preferences.SetInt(LocalConsent.StateKey, LocalConsent.Personalized);
            new GameEntry().Start(scene, settings);
            StaffTheBuilding();
            QVRecord.SaveData();
        });
        host.SetPixelSize(PerfWorker.Width, PerfWorker.Height);
        host.Show();
        for (var i = 0; i < MostTitleFrames && !TitleTakesTap; i++)
            Frame();
        if (!TitleTakesTap)
            throw new InvalidOperationException("The title never took a tap.");
        Tap(Title.Instance!.Node.FindDeep("TouchArea")!);
        Frames(StartFrames);
        foreach (var (type, button) in new[] { (UIManager.UIWindowType.TutoPopup, "Yes"), (UIManager.UIWindowType.AttendancePopup, "Close") })
        {
            if (UIManager.Instance!.FindWindow(type) is not { } window)
                continue;
            Tap(window.FindDeep(button)!);
            Frames(CloseFrames);
        }
        if (!Building.HasInstance)
            throw new InvalidOperationException("The building screen did not open.");
        _baseWindows = UIManager.Instance!.WindowStack.Count;
    }

    private static bool TitleTakesTap => Title.HasInstance && Title.Instance!.touchCollider is { Enabled: true };

    private static void StaffTheBuilding()
    {
        var building = QVRecord.building;
        building.awareness = 100_000;
        while (building.level < Floors && building.nextCompany is { } next)
        {
            QVRecord.wealth.IncreaseWealth(next.priceType, next.priceValue, false);
            building.awareness = (int)Math.Max(building.awareness, next.needAwareness);
            if (!building.UpgradeCompany())
                break;
        }
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 90_000_000, false);
        var trainees = UnitTable.units[JobType.Trainee].Keys.ToArray();
        var given = 0;
        for (var floor = 1; floor <= building.level; floor++)
        {
            if (building.FindRoom_Floor(floor) is not { data: { } data } room)
                continue;
            room.upgradeStep = Math.Min(data.MaxUpgradeStep, Room.MAX_TRAINEE_SLOT_COUNT - Room.BaseTraineeSlots);
            room.level = data.GetCumulativeMaxLevel(room.upgradeStep) + 1;
            for (var slot = 0; slot < room.equipTraneeSlotCount; slot++)
            {
                var unit = new Unit(UnitTable.GetUnitData(trainees[given++ % trainees.Length]), null, 50, 50, 50);
                QVRecord.unitInven.AddUnit(unit, false);
                room.EquipTranee(slot, unit);
            }
            var coaches = UnitTable.FindUnitDatas(JobType.Trainer, (int)room.roomType, 3);
            if (coaches.Count > 0)
            {
                var coach = new Unit(coaches[0], room, 50, 50, 50);
                QVRecord.unitInven.AddUnit(coach, false);
                room.EquipTrainer(coach);
            }
        }
        for (var i = 0; i < BoostCharges; i++)
            QVRecord.boostRecord.Charge();
    }

    // ---- input -------------------------------------------------------------------------------

    public void Push(PointerAction action, Vector2 pixel) => Scene.Input.Push(new PointerEvent(0, action, pixel));

    private void Tap(Node node)
    {
        var pixel = PixelOf(node);
        Push(PointerAction.Move, pixel);
        Push(PointerAction.Down, pixel);
        Frame();
        Push(PointerAction.Up, pixel);
        Frame();
    }

    /// <summary>Where a node shows in the window, through the topmost camera that draws its layer.</summary>
    public Vector2 PixelOf(Node node) => Scene.Rendering.PixelOf(node);

    // ---- windows -----------------------------------------------------------------------------

    /// <summary>Every button of the building screen's top bar, fold-out menu and dock.</summary>
    public List<Opener> WindowOpeners()
    {
        var hud = Building.Instance!.Node.FindDeep("Hud") ?? throw new InvalidOperationException("The building screen has no interface.");
        var openers = new List<Opener>();
        var names = new Dictionary<string, int>();
        foreach (var button in hud.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var menu = button.Node.GetComponentInParent<DropdownMenu>();
            // The fold-out's own toggle opens no window.
            if (menu != null && button.Node == menu.Node)
                continue;
            var name = button.Node.Name;
            var seen = names.GetValueOrDefault(name);
            names[name] = seen + 1;
            openers.Add(new Opener(seen == 0 ? name : $"{name}{seen + 1}", button, menu));
        }
        return openers;
    }

    /// <summary>
    /// Clicks the opener and runs frames until a new window is on the stack. Returns the real time of
    /// the click and of the frame that first drew the window, in milliseconds; a fade that the window
    /// waits for is the game's design and is not counted. Negative when no window opened.
    /// </summary>
    public double TimeOpening(Opener opener)
    {
        var ui = UIManager.Instance!;
        if (opener.Menu is { } menu && !menu.IsOpen)
        {
            menu.ToggleMenu();
            for (var i = 0; i < MostOpeningFrames && menu.IsAnimating; i++)
                Tick(MenuStepSeconds);
            Frame();
        }
        var count = ui.WindowStack.Count;
        var top = ui.PeekWindow();
        var started = Stopwatch.GetTimestamp();
        opener.Button.Click();
        var clicked = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        for (var i = 0; i < MostOpeningFrames; i++)
        {
            started = Stopwatch.GetTimestamp();
            Frame();
            var frame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (ui.WindowStack.Count > count || ui.PeekWindow() != top)
            {
                var phases = host.LastFrame;
                LastOpening = $"click {clicked:0.00}, tick {phases.TickMs:0.00}, render {phases.RenderMs:0.00}, present {phases.PresentMs:0.00}, frames {i + 1}";
                return (i == 0 ? clicked : 0) + frame;
            }
            if (i > 0 && !ui.IsFading)
                break;
        }
        return -1;
    }

    /// <summary>
    /// Presses the back key until the stack is back to the building screen, then lets the window
    /// slide away. False when the window would not close.
    /// </summary>
    public bool CloseTop(int settleFrames, double settleSeconds)
    {
        var ui = UIManager.Instance!;
        for (var press = 0; press < MostBackPresses && ui.WindowStack.Count > _baseWindows; press++)
        {
            ui.OnBackButtonPressed();
            for (var i = 0; i < MostClosingFrames && (ui.IsFading || ui.WindowStack.Count > _baseWindows); i++)
                Tick(settleSeconds);
        }
        var closed = ui.WindowStack.Count == _baseWindows;
        for (var i = 0; i < settleFrames; i++)
            Tick(settleSeconds);
        Frame();
        return closed;
    }

    /// <summary>A frame of the game without its drawing, for the waits between two measured openings.</summary>
    private void Tick(double seconds)
    {
        for (var step = 0.0; step < seconds; step += PerfWorker.FrameStep)
            advanceClock();
        Scene.Tick();
    }
}
