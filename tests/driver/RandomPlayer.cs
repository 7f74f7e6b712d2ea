using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Screens;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Driver;

/// <summary>
/// A player who does anything at all, many thousand times: taps anywhere and on whatever takes a
/// tap, drags, turns the wheel, presses back, pauses and resumes, resizes the window, changes the
/// language, sets the calendar forwards and back, waits, quits and comes back, while the ads and
/// the game server misbehave (<see cref="RandomServices"/>). After every input it checks that
/// nothing was logged as an error, nothing threw out of a frame and no balance went below zero,
/// and now and then that a bounded way home (back key, closing popups, answering questions) leads
/// to the building screen with no popup. Every input comes from the seed, so a fault found at
/// input N of seed S is found again by running S to N.
/// </summary>
public sealed class RandomPlayer : IDisposable
{
    /// <summary>How often, in inputs, the player checks that the way home is still open.</summary>
    public const int HomeCheckEvery = 500;

    /// <summary>The most steps the way home may take before the building screen counts as lost.</summary>
    private const int HomeSteps = 120;

    private const double SettleFrameSeconds = 0.25;

    /// <summary>At most this many faults are kept in full; the count goes on.</summary>
    private const int KeptFaults = 50;

    private static readonly string[] s_answerButtons = ["Close", "Back", "BackButton", "No", "Cancel", "Yes", "Ok", "OK", "Confirm", "Done", "Button", "Receive", "Collect"];

    private readonly Random _random;
    private readonly RandomServices _services;
    private readonly Driver _game;
    private readonly List<string> _errors = [];
    private readonly List<string> _faults = [];
    private int _input;
    private readonly bool _late;

    /// <summary>Starts the player on a new save in <paramref name="dataFolder"/>, else in a folder of its own.</summary>
    public RandomPlayer(int seed, bool lateSave, string? dataFolder = null)
    {
        Seed = seed;
        _late = lateSave;
        _random = new Random(seed);
        var cache = Path.Combine(Path.GetTempPath(), "glowtrail-random-" + Guid.NewGuid().ToString("N"));
        _services = new RandomServices(_random, seed, cache);
        Logger.ErrorLogged += OnError;
        _game = dataFolder == null ? Driver.Start(Entry) : Driver.Start(dataFolder, Entry);
        Enter();
        if (lateSave)
        {
            LateSave.Apply();
            QVRecord.SaveData();
            _game.Frame();
            _game.Restart(secondsAway: 60);
            Enter();
        }
        Check("the start");
    }

    public int Seed { get; }

    public int Inputs => _input;

    /// <summary>Every fault found, each with the seed and the input it followed.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public int FaultCount { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>The names of the top windows the player has been in.</summary>
    public SortedSet<string> WindowsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Seconds spent on each kind of input, to see where a long run's time goes.</summary>
    public Dictionary<string, double> Timings { get; } = [];

    public int RewardedAdsShown => _services.AdsShown;

    public int ServerRequests => _services.Requests;

    private static UIManager? Manager => UIManager.HasInstance ? UIManager.Instance : null;

    private void Entry(Scene scene)
    {
        _services.Install();
        global::Config.BASE_URL = "http://127.0.0.1:9";
        Consent.Remember();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    /// <summary>Past the title and the first start's tutorial, to the building screen.</summary>
    private void Enter()
    {
        if (!GoHome())
            Fault("the building screen was not reached after a start");
    }

    /// <summary>Plays <paramref name="count"/> more inputs, checking after each.</summary>
    public void Play(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _input++;
            var what = "";
            try
            {
                var started = Stopwatch.GetTimestamp();
                what = Step();
                var kind = what.Split(' ')[0].TrimEnd(':');
                Timings[kind] = Timings.GetValueOrDefault(kind) + Stopwatch.GetElapsedTime(started).TotalSeconds;
                _services.Deliver(_game.Scene);
                _game.Frame();
                if (_services.OS.QuitAsked)
                {
                    _services.OS.QuitAsked = false;
                    Restart(_random.Next(0, 3) * 3600.0);
                }
            }
            catch (Exception e)
            {
                Fault($"{what} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
            Check(what);
            WindowsSeen.Add(TopName());
            if (_input % HomeCheckEvery == 0)
                CheckHome();
        }
    }

    /// <summary>The way home, as a check: the building screen with no popup, within a bounded number of steps.</summary>
    public void CheckHome()
    {
        try
        {
            if (!GoHome())
                Fault($"the building screen could not be reached again (windows: {string.Join(" ", Manager?.WindowStack.Select(w => w.Name) ?? [])}, " +
                    $"fading: {Manager?.IsFading}, busy: {Loading.IsBusy}, paused: {_game.Scene.IsPaused})");
        }
        catch (Exception e)
        {
            Fault($"going home threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        Check("going home");
    }

    // ---- inputs -------------------------------------------------------------------------

    private string Step()
    {
        var roll = _random.NextDouble();
        var host = _game.Host;
        if (roll < 0.30)
        {
            var at = AnyPixel();
            host.Tap(at);
            return $"tap at {at}";
        }
        if (roll < 0.62)
            return TapSomething();
        if (roll < 0.70)
        {
            var from = AnyPixel();
            var to = _random.NextDouble() < 0.5 ? AnyPixel() : from + new Vector2(0, (float)(_random.NextDouble() - 0.5) * 800);
            host.Drag(from, to, holdSeconds: _random.NextDouble() < 0.3 ? 0.4 : 0, moveSeconds: 0.05 + _random.NextDouble() * 0.4);
            return $"drag {from} to {to}";
        }
        if (roll < 0.74)
        {
            var at = AnyPixel();
            var steps = (float)(_random.Next(-5, 6) * (_random.NextDouble() < 0.5 ? 1 : 0.25));
            host.Scene.Input.Push(new WheelEvent(at, steps));
            host.Frame();
            return $"wheel {steps} at {at}";
        }
        if (roll < 0.82)
        {
            host.Key(Key.Back);
            return "back key";
        }
        if (roll < 0.87)
        {
            var seconds = _random.NextDouble() < 0.8 ? _random.NextDouble() * 3 : _random.NextDouble() * 60;
            Settle(seconds);
            return $"wait {seconds:0.0} s";
        }
        if (roll < 0.895)
        {
            // Minimised: the pause saves, the save is written, time passes, the game resumes.
            host.Scene.Pause(true);
            Preferences.Commit();
            var away = _random.NextDouble() < 0.5 ? _random.NextDouble() * 120 : _random.NextDouble() * 8 * 3600;
            host.Clock.Advance(away);
            host.Scene.Pause(false);
            host.Frame();
            return $"pause for {away:0} s";
        }
        if (roll < 0.91)
        {
            var (w, h) = _random.Next(4) switch
            {
                0 => (640, 1136),
                1 => (1136, 640),
                2 => (_random.Next(200, 2000), _random.Next(200, 2000)),
                _ => (_random.Next(1, 120), _random.Next(1, 120)),
            };
            host.Resize(w, h);
            host.Frame();
            return $"resize to {w}x{h}";
        }
        if (roll < 0.92)
        {
            var languages = Localization.Languages;
            var language = languages[_random.Next(languages.Count)];
            Localization.SetLanguage(language);
            host.Frame();
            return $"language {language}";
        }
        if (roll < 0.94)
        {
            var hours = _random.NextDouble() < 0.7 ? _random.NextDouble() * 72 : -_random.NextDouble() * 48;
            host.Clock.ShiftCalendar(TimeSpan.FromHours(hours));
            host.Frame();
            return $"calendar {hours:+0.0;-0.0} h";
        }
        if (roll < 0.955)
        {
            _services.OS.IsNetworkReachable = !_services.OS.IsNetworkReachable;
            return _services.OS.IsNetworkReachable ? "network on" : "network off";
        }
        if (roll < 0.97)
        {
            _services.ReleaseStalls();
            return "stalled replies dropped";
        }
        if (roll < 0.995)
            return UseServer();
        if (roll < 0.9965)
        {
            host.Draw();
            return "draw";
        }
        var awayHours = _random.Next(0, 30);
        Restart(awayHours * 3600.0);
        return $"quit and come back after {awayHours} h";
    }

    /// <summary>Lets <paramref name="seconds"/> pass in frames of at most a quarter second, as a slow machine runs them.</summary>
    private void Settle(double seconds)
    {
        for (var left = seconds; left > 1e-9; left -= SettleFrameSeconds)
            _game.Host.Frame(Math.Min(SettleFrameSeconds, left));
    }

    /// <summary>
    /// One of the game's uses of its server, from the settings' buttons as a player presses them:
    /// a cloud save, a cloud load or a coupon, signed in first, the question before it answered yes.
    /// </summary>
    private string UseServer()
    {
        var manager = Manager;
        if (manager == null || !Building.HasInstance || Loading.IsBusy)
            return "server (not now)";
        if (!QVRecord.IsAuthenticated)
        {
            QVRecord.LoginGameService(null);
            Settle(0.5);
        }
        var settings = manager.FindWindow(UIManager.UIWindowType.SettingPopup) ?? manager.SpawnUIScreen(UIManager.UIWindowType.SettingPopup, true, []);
        Settle(0.5);
        var menu = settings?.GetComponentInChildren<ServiceMenu>();
        if (menu == null)
            return "server (no settings)";
        var use = _random.Next(3);
        switch (use)
        {
            case 0:
                menu.OnClickSave();
                break;
            case 1:
                menu.OnClickLoad();
                break;
            default:
                menu.OnClickCoupon();
                Settle(0.5);
                if (manager.FindWindow(UIManager.UIWindowType.CouponPopup)?.GetComponent<CouponPopup>() is { inputPopup: { } field } coupon)
                {
                    field.Text = _random.Next(3) switch { 0 => "WELCOME", 1 => "", _ => new string('x', _random.Next(1, 300)) };
                    coupon.OnClickOK();
                }
                break;
        }
        Settle(0.5);
        if (use < 2 && manager.PeekWindow() is { } question && question.GetComponent<YesNoPopup>() != null && question.FindDeep("Yes") is { } yes)
            _game.Host.Tap(yes);
        return use switch { 0 => "server: cloud save", 1 => "server: cloud load", _ => "server: coupon" };
    }

    private Vector2 AnyPixel()
    {
        var view = _game.Scene.Viewport;
        return new Vector2((float)(_random.NextDouble() * view.Width), (float)(_random.NextDouble() * view.Height));
    }

    /// <summary>Taps the middle of one of the things on screen that take a tap, or anywhere when there are none.</summary>
    private string TapSomething()
    {
        var targets = new List<BoxCollider>();
        foreach (var collider in _game.Scene.Root.GetComponentsInChildren<BoxCollider>())
            if (collider.Enabled && collider.Node.ActiveInHierarchy)
                targets.Add(collider);
        if (targets.Count == 0)
        {
            _game.Host.Tap(AnyPixel());
            return "tap (nothing to tap)";
        }
        var target = targets[_random.Next(targets.Count)];
        Vector2 at;
        try
        {
            at = _game.Host.PixelOf(target.Node);
        }
        catch (InvalidOperationException)
        {
            at = AnyPixel();
        }
        _game.Host.Tap(at);
        return $"tap on {PathOf(target.Node)}";
    }

    private void Restart(double secondsAway)
    {
        Restarts++;
        _services.ReleaseStalls();
        _services.Deliver(_game.Scene);
        _game.Restart(secondsAway);
        _game.Host.Resize(640, 1136);
        Enter();
    }

    // ---- the way home --------------------------------------------------------------------

    /// <summary>Whether the building screen is up with nothing above it and the interface free.</summary>
    public static bool AtHome()
    {
        var manager = Manager;
        if (manager == null || Loading.IsBusy || manager.IsFading || manager.WindowStack.Count != 1)
            return false;
        return manager.PeekWindow()?.Name == EnumHelper.FastToString(UIManager.UIWindowType.Building) && Building.HasInstance;
    }

    /// <summary>
    /// Back key, closing popups and answering questions, each followed by a second of play, until
    /// the building screen is up; true when it is within the bound.
    /// </summary>
    private bool GoHome()
    {
        var host = _game.Host;
        host.Resize(640, 1136);
        string? lastTop = null;
        var sameTop = 0;
        for (var step = 0; step < HomeSteps; step++)
        {
            _services.Deliver(_game.Scene);
            if (AtHome())
            {
                // Steady for a moment: nothing opens by itself right after.
                Settle(1);
                _services.Deliver(_game.Scene);
                if (AtHome())
                    return true;
            }
            if (step > HomeSteps / 2)
                _services.ReleaseStalls();
            if (Title.HasInstance && Title.Instance!.touchCollider is { Enabled: true } && Title.Instance.Node.ActiveInHierarchy)
            {
                host.Tap(Title.Instance.Node.FindDeep("TouchArea")!);
                Settle(1);
                continue;
            }
            // A screen change under the fade cover takes no back key: it is waited out.
            if (Manager?.IsFading == true)
            {
                Settle(0.5);
                continue;
            }
            var top = TopName();
            sameTop = top == lastTop ? sameTop + 1 : 0;
            lastTop = top;
            // A question the back key does not close is answered by its buttons, one after another,
            // between presses of the back key.
            if (sameTop >= 2 && sameTop % 2 == 0 && Manager?.PeekWindow() is { } window && AnswerButton(window, sameTop / 2) is { } button)
                host.Tap(button);
            else
                host.Key(Key.Back);
            Settle(1);
            if (_services.OS.QuitAsked)
            {
                _services.OS.QuitAsked = false;
                Restarts++;
                _game.Restart(60);
            }
        }
        return AtHome();
    }

    private static Node? AnswerButton(Node window, int attempt)
    {
        var buttons = new List<Node>();
        foreach (var name in s_answerButtons)
            if (window.FindDeep(name) is { } node && node.ActiveInHierarchy && node.GetComponent<BoxCollider>() is { Enabled: true })
                buttons.Add(node);
        if (buttons.Count == 0)
        {
            foreach (var collider in window.GetComponentsInChildren<BoxCollider>())
                if (collider.Enabled && collider.Node.ActiveInHierarchy)
                    buttons.Add(collider.Node);
        }
        return buttons.Count == 0 ? null : buttons[attempt % buttons.Count];
    }

    private static string TopName() => Manager?.PeekWindow()?.Name ?? (Title.HasInstance ? "Title" : "none");

    // ---- checks -------------------------------------------------------------------------

    private void OnError(string message, Exception? e) => _errors.Add(message + (e == null ? "" : "\n" + e));

    private void Check(string what)
    {
        foreach (var error in _errors)
            Fault($"after {what}: an error was logged: {error}");
        _errors.Clear();
        if (!QVRecord.Inited)
            return;
        foreach (var type in QVWealth.Types)
        {
            if (QVRecord.wealth.GetWealth(type) < 0)
                Fault($"after {what}: {type} is {QVRecord.wealth.GetWealth(type)}");
        }
        if (QVRecord.building.awareness < 0)
            Fault($"after {what}: awareness is {QVRecord.building.awareness}");
        if (QVRecord.unitInven.inventorySize < 0)
            Fault($"after {what}: the roster's size is {QVRecord.unitInven.inventorySize}");
    }

    private void Fault(string text)
    {
        FaultCount++;
        if (_faults.Count < KeptFaults)
            _faults.Add($"seed {Seed}{(_late ? " (late save)" : "")}, input {_input}: {text}");
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && names.Count < 6; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    public void Dispose()
    {
        Logger.ErrorLogged -= OnError;
        _services.ReleaseStalls();
        _game.Dispose();
        _services.Dispose();
    }

    /// <summary>The consent answered on an earlier run, so that the title does not wait for it.</summary>
    private static class Consent
    {
        public static void Remember() => Preferences.SetInt(LocalConsent.StateKey, LocalConsent.Personalized);
    }

    /// <summary>The two lines a run prints: how many inputs were played and how many faults found.</summary>
    public static string Summary(int inputs, int faults) =>
        string.Create(CultureInfo.InvariantCulture, $"random_inputs: {inputs}\nrandom_faults: {faults}");
}
