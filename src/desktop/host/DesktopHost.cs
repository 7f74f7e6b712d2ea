using GlowTrail.Engine;
using SDL;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// The game in a desktop window: one SDL window drawn by Skia (on OpenGL, else by raster), the frame
/// loop, input, audio out and the machine's services. <see cref="Start(IGameEntry)"/> opens the window
/// and builds the game; <see cref="Run"/> runs frames until the player quits, or a test calls
/// <see cref="RunFrame"/> itself on a hand-driven clock.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>The portrait screen's width over its height.</summary>
    public const float PortraitAspect = 640f / ScreenUnitsHigh;

    /// <summary>The portrait screen's height in interface units.</summary>
    private const float ScreenUnitsHigh = 1136;

    /// <summary>Window points kept free of the display's usable height for the title bar and frame.</summary>
    private const int DecorationPoints = 72;

    private const int MinimumWidthPoints = 270;
    private const int MinimumHeightPoints = 480;
    private const double DefaultRefreshHz = 60;

    /// <summary>Out of focus the game keeps earning at this rate and redraws at the slower one.</summary>
    public const double UnfocusedFrameSeconds = 1.0 / 30;

    public const double UnfocusedDrawSeconds = 1.0 / 10;

    /// <summary>A gap of real time between two frames this long means the machine (or the process) slept.</summary>
    public const double SleepGapSeconds = 5;

    /// <summary>Minimised and paused, the loop wakes this often to look for events.</summary>
    private const int MinimisedWaitMilliseconds = 250;

    /// <summary>SDL's switch for X11's extended input, which its headers do not name.</summary>
    internal const string X11ExtendedInputHint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>Wake this much before a frame is due and let vsync take up the rest.</summary>
    private const double PacingSlackSeconds = 0.002;

    private readonly HostOptions _options;
    private readonly HostClock _clock;
    private readonly SaveBanner _banner = new();
    private readonly Action<Exception?> _onCommitFailed;
    private readonly Action _commit = Preferences.Commit;
    private volatile bool _quitRequested;
    private SDL_Window* _window;
    private IWindowCanvas? _canvas;
    private SdlInput? _input;
    private SdlTextInput? _textInput;
    private DesktopOperatingSystem? _os;
    private IAudioSink? _audio;
    private WebClient? _web;
    private Scene? _scene;
    private bool _sdlStarted;
    private bool _finished;
    private bool _redraw = true;
    private double _lastFrameReal;
    private double _lastDrawReal = double.NegativeInfinity;
    private double _frameSeconds = 1 / DefaultRefreshHz;
    private DateTime _lastFrameUtc;
    private DateTime _lastFrameLocal;
    private int _pixelWidth;
    private int _pixelHeight;

    public DesktopHost(HostOptions options)
    {
        _options = options;
        _clock = new HostClock(options.Clock ?? new MachineClock());
        _onCommitFailed = e => _banner.Visible = e != null;
    }

    public Scene Scene => _scene ?? throw new InvalidOperationException("The host has not started.");

    /// <summary>"OpenGL" or "raster".</summary>
    public string RendererKind => _canvas?.Kind ?? "none";

    public bool IsMinimised { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public int FramesDrawn { get; private set; }

    /// <summary>Where the last pass's time went; for measuring.</summary>
    internal FramePhaseTimes LastFrame { get; private set; }

    /// <summary>The save banner is up: the last commit failed and is being retried.</summary>
    public bool ShowsSaveBanner => _banner.Visible;

    /// <summary>Set when the game ended with changes that could not be written.</summary>
    public bool LostUnsavedChanges { get; private set; }

    public Viewport PixelSize => new(_pixelWidth, _pixelHeight);

    /// <summary>SDL takes typed text and composition for the window now.</summary>
    public bool TextInputActive => _window != null && SDL_TextInputActive(_window);

    public void Start(IGameEntry entry) => Start(scene => entry.Start(scene, _options.Settings));

    /// <summary>Opens the window, sets the platform services and lets <paramref name="build"/> fill the scene.</summary>
    public void Start(Action<Scene> build)
    {
        if (_scene != null)
            throw new InvalidOperationException("The host has already started.");
        StartSdl();
        OpenWindow();

        _scene = new Scene(_clock);
        _scene.Viewport = new Viewport(_pixelWidth, _pixelHeight);
        _input = new SdlInput(_scene.Input) { PixelDensity = SDL_GetWindowPixelDensity(_window) };
        _textInput = new SdlTextInput(_window, () => _input.PixelDensity, () => _pixelHeight);
        _os = new DesktopOperatingSystem(_options.DataFolder, DeviceIdentity.LoadOrCreate(_options.DataFolder),
            () => new Viewport(_pixelWidth, _pixelHeight), _options.Settings.Text(SettingsFile.ServerAddress));
        _audio = OpenAudio();
        _web = new WebClient(_scene.Post);
        Platform.OS = _os;
        Platform.Audio = _audio;
        Platform.TextInput = _textInput;
        Platform.Web = _web;

        Preferences.Open(_options.Preferences ?? new MemoryPreferenceStore());
        Platform.SaveFile = _options.Preferences as ISaveFile;
        Preferences.CommitFailed += _onCommitFailed;
        _scene.AddPhaseHandler(FramePhase.Commit, _commit);

        build(_scene);
        _lastFrameReal = _clock.RealSeconds;
        StampCalendar();
        Logger.Info($"Window {_pixelWidth}×{_pixelHeight} pixels, drawn by {RendererKind}; audio {(_audio is SdlAudioSink ? "on" : "silent")}.");
    }

    private void StartSdl()
    {
        NativeHeap.KeepLargeBlocksApart();
        // The launcher turns Ctrl-C and SIGTERM into a quit of its own.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, _options.Title);
        // On X11 the input extension hands SDL each press and release a second time beside the core
        // event; when both arrive before SDL has matched them up (a quick click, a busy machine), one
        // click becomes two. The game reads one mouse and no raw touch, which the core events carry.
        SDL_SetHint(X11ExtendedInputHint, "0");
        if (_options.VideoDriver != null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, _options.VideoDriver);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new NoDisplayException(SDL_GetError() ?? "unknown");
        _sdlStarted = true;
    }

    private void OpenWindow()
    {
        var (width, height) = FittingSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        string? glFailure = null;
        if (_options.UseOpenGl)
        {
            GlWindowCanvas.RequestAttributes();
            _window = SDL_CreateWindow(_options.Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (_window != null)
            {
                _canvas = GlWindowCanvas.TryCreate(_window, out glFailure);
                if (_canvas == null)
                {
                    SDL_DestroyWindow(_window);
                    _window = null;
                }
            }
            else
            {
                glFailure = SDL_GetError();
            }
        }
        if (_window == null)
        {
            if (glFailure != null)
                Logger.Warning($"Drawing without OpenGL: {glFailure}.");
            _window = SDL_CreateWindow(_options.Title, width, height, flags);
            if (_window == null)
                throw new NoDisplayException(SDL_GetError() ?? "no window");
            _canvas = new RasterWindowCanvas(_window);
        }
        SDL_SetWindowMinimumSize(_window, MinimumWidthPoints, MinimumHeightPoints);
        // The sheets are read from here on (the icon is the first picture), at the detail this window
        // shows, and kept on the window's device where it draws on one.
        SheetPage.Device = _canvas as IPictureDevice;
        ReadWindowSize();
        PackagedResources.ScreenPixelsPerUnit = _pixelHeight / ScreenUnitsHigh;
        WindowIcon.Apply(_window);
        SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        ReadWindowSize();
    }

    /// <summary>The largest portrait window, in points, that fits the usable part of the primary display.</summary>
    private static (int Width, int Height) FittingSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (640, 1136);
        return FitPortrait(usable.w, usable.h);
    }

    internal static (int Width, int Height) FitPortrait(int usableWidth, int usableHeight)
    {
        var height = Math.Max(MinimumHeightPoints, usableHeight - DecorationPoints);
        var width = (int)MathF.Round(height * PortraitAspect);
        if (width > usableWidth)
        {
            width = Math.Max(MinimumWidthPoints, usableWidth);
            height = (int)MathF.Round(width / PortraitAspect);
        }
        return (width, height);
    }

    private IAudioSink OpenAudio()
    {
        if (_options.UseAudio)
        {
            AlsaMessages.Quiet();
            var sink = SdlAudioSink.TryOpen(out var failure);
            if (sink != null)
                return sink;
            Logger.Warning($"No sound: {failure}.");
        }
        return new SilentAudioSink(_clock);
    }

    private void ReadWindowSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(_window, &w, &h);
        _pixelWidth = w;
        _pixelHeight = h;
        if (_input != null)
            _input.PixelDensity = SDL_GetWindowPixelDensity(_window);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        _frameSeconds = 1 / (mode != null && mode->refresh_rate > 1 ? mode->refresh_rate : DefaultRefreshHz);
        if (_scene != null)
            _scene.Viewport = new Viewport(_pixelWidth, _pixelHeight);
        _redraw = true;
    }

    /// <summary>Asks the loop to quit at the next frame; safe from any thread (signal handlers).</summary>
    public void RequestQuit()
    {
        _quitRequested = true;
        if (!_sdlStarted)
            return;
        // Wakes a loop that waits for events while minimised.
        var wake = new SDL_Event();
        wake.type = (uint)SDL_EventType.SDL_EVENT_USER;
        SDL_PushEvent(&wake);
    }

    public bool IsFinished => _finished;

    /// <summary>
    /// One pass of the loop: events, then a frame unless minimised, then a drawing when one is due.
    /// False once the game has quit.
    /// </summary>
    public bool RunFrame()
    {
        var scene = Scene;
        if (_finished)
            return false;
        PollEvents();
        if (_quitRequested || _os!.QuitRequested)
        {
            Finish();
            return false;
        }
        var now = _clock.RealSeconds;
        if (!IsMinimised && now - _lastFrameReal > SleepGapSeconds)
            ResumeFromSleep();
        _lastFrameReal = now;
        if (IsMinimised)
            return true;

        var ticked = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.Tick();
        LastFrame = LastFrame with { TickMs = System.Diagnostics.Stopwatch.GetElapsedTime(ticked).TotalMilliseconds, RenderMs = 0, PresentMs = 0 };
        scene.Audio.Pump(_audio!);
        StampCalendar();
        if (_quitRequested || _os.QuitRequested)
        {
            Finish();
            return false;
        }
        if (_redraw || HasFocus || now - _lastDrawReal >= UnfocusedDrawSeconds - PacingSlackSeconds)
            Draw(now);
        return true;
    }

    /// <summary>Runs frames until the game quits, paced by vsync or, without it, by the clock.</summary>
    public void Run()
    {
        if (!SDL_ShowWindow(_window))
            Logger.Warning($"The window could not be shown: {SDL_GetError()}");
        var next = _clock.RealSeconds;
        while (RunFrame())
        {
            if (IsMinimised)
            {
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
                next = _clock.RealSeconds;
                continue;
            }
            next += HasFocus ? _frameSeconds : UnfocusedFrameSeconds;
            var wait = next - _clock.RealSeconds - PacingSlackSeconds;
            if (wait > 0)
                SDL_DelayPrecise((ulong)(wait * 1e9));
            else if (wait < -(HasFocus ? _frameSeconds : UnfocusedFrameSeconds))
                next = _clock.RealSeconds; // fell behind: start counting again rather than rush
        }
    }

    /// <summary>Shows the window without running the loop; for tests that call <see cref="RunFrame"/>.</summary>
    public void Show() => SDL_ShowWindow(_window);

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (_input!.Handle(e))
                continue;
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_TERMINATING:
                    _quitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Minimise(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    Minimise(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    HasFocus = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    HasFocus = false;
                    _input.CancelPointer();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                    or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    ReadWindowSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    _redraw = true;
                    break;
            }
        }
    }

    private void Minimise(bool minimised)
    {
        if (IsMinimised == minimised)
            return;
        IsMinimised = minimised;
        Logger.Info(minimised ? "Minimised: the game pauses." : "Restored: the game resumes.");
        if (minimised)
        {
            _input!.CancelPointer();
            Scene.Pause(true);
            // No frame runs while minimised, so what the pause saved is written now.
            Preferences.Commit();
        }
        else
        {
            Scene.Pause(false);
            _redraw = true;
        }
    }

    /// <summary>
    /// The machine slept between two frames: the game pauses as of the last frame before the sleep,
    /// so the time away counts as time away, and resumes now.
    /// </summary>
    private void ResumeFromSleep()
    {
        Logger.Info($"The machine slept for {_clock.RealSeconds - _lastFrameReal:0} s.");
        _input!.CancelPointer();
        _clock.Hold(_lastFrameUtc, _lastFrameLocal);
        try
        {
            Scene.Pause(true);
        }
        finally
        {
            _clock.Release();
        }
        Scene.Pause(false);
        _redraw = true;
    }

    private void StampCalendar()
    {
        _lastFrameUtc = _clock.UtcNow;
        _lastFrameLocal = _clock.LocalNow;
    }

    private void Draw(double now)
    {
        var canvas = _canvas!.Begin(_pixelWidth, _pixelHeight);
        if (canvas == null)
            return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawScene(canvas);
        var drawn = System.Diagnostics.Stopwatch.GetTimestamp();
        _canvas.Present();
        LastFrame = LastFrame with
        {
            RenderMs = System.Diagnostics.Stopwatch.GetElapsedTime(started, drawn).TotalMilliseconds,
            PresentMs = System.Diagnostics.Stopwatch.GetElapsedTime(drawn).TotalMilliseconds,
        };
        _lastDrawReal = now;
        _redraw = false;
        FramesDrawn++;
    }

    /// <summary>What a frame shows: the scene, and over it the host's own notices.</summary>
    internal void DrawScene(SkiaSharp.SKCanvas canvas)
    {
        Scene.Rendering.Render(canvas);
        _banner.Draw(canvas, Scene.Rendering.Area);
    }

    /// <summary>Sets the window's size in pixels at the density of one; a measuring tool's fixed frame.</summary>
    internal void SetPixelSize(int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SyncWindow(_window);
        ReadWindowSize();
    }

    /// <summary>What the drawing keeps on its device, in bytes.</summary>
    internal long DrawingCacheBytes => _canvas?.CachedBytes ?? 0;

    /// <summary>Asks the window manager to minimise the window, as the player's button does.</summary>
    internal void MinimiseWindow() => SDL_MinimizeWindow(_window);

    /// <summary>Draws a recorded frame on the window's own surface and presents it, in place of the scene.</summary>
    internal void Replay(SkiaSharp.SKPicture picture)
    {
        var canvas = _canvas!.Begin(_pixelWidth, _pixelHeight);
        if (canvas == null)
            return;
        canvas.DrawPicture(picture);
        _canvas.Present();
    }

    /// <summary>The game quits: every component hears it, and what it saved is written before the window goes.</summary>
    private void Finish()
    {
        if (_finished)
            return;
        _finished = true;
        Logger.Info($"{FramesDrawn} frames drawn and {Scene.Time.FrameCount} run in {Scene.Time.RealTime:0.0} s.");
        Scene.Quit();
        Preferences.Commit();
        LostUnsavedChanges = Preferences.HasPendingChanges;
        if (LostUnsavedChanges)
            Logger.Error("The game ended with progress that could not be saved.");
    }

    public void Dispose()
    {
        Preferences.CommitFailed -= _onCommitFailed;
        if (_scene != null)
        {
            _scene.RemovePhaseHandler(FramePhase.Commit, _commit);
            _scene.Dispose();
        }
        _web?.Dispose();
        (_audio as IDisposable)?.Dispose();
        _textInput?.End();
        if (SheetPage.Device == _canvas)
            SheetPage.Device = null;
        _canvas?.Dispose();
        _banner.Dispose();
        if (_window != null)
            SDL_DestroyWindow(_window);
        if (_sdlStarted)
            SDL_Quit();
        _window = null;
        _sdlStarted = false;
    }
}
