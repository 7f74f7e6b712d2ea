using System.Numerics;
using GlowTrail.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace GlowTrail.Desktop.Tests;

/// <summary>The real host on SDL's offscreen video driver: a window without a display, drawn by raster.</summary>
public sealed unsafe class DesktopHostTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly ManualClock _clock = new(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(9));
    private readonly TemporaryFolder _folder = new();
    private readonly MemoryPreferenceStore _store = new();
    private readonly DesktopHost _host;
    private readonly Probe _probe;

    public DesktopHostTests()
    {
        StaticState.ResetAll();
        _host = new DesktopHost(new HostOptions
        {
            DataFolder = _folder.Path,
            Clock = _clock,
            Preferences = _store,
            VideoDriver = "offscreen",
            UseOpenGl = false,
            UseAudio = false,
        });
        Probe? probe = null;
        _host.Start(scene => probe = scene.Add(new Node("probe")).AddComponent<Probe>());
        _probe = probe!;
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
        _folder.Dispose();
    }

    /// <summary>Hears pause and quit, and saves in them as the game does, on the scene's clock.</summary>
    private sealed class Probe : Component
    {
        private IClock Clock => Scene!.Clock;

        public readonly List<string> Heard = [];

        protected override void OnApplicationPause(bool paused)
        {
            Heard.Add($"{(paused ? "pause" : "resume")} {Clock.LocalNow:HH:mm:ss}");
            if (paused)
                Preferences.SetString("LastPlayTime", Clock.LocalNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture));
        }

        protected override void OnApplicationQuit()
        {
            Heard.Add("quit");
            Preferences.SetInt("quitSaved", 1);
        }
    }

    private bool Step(double seconds = Frame)
    {
        _clock.Advance(seconds);
        return _host.RunFrame();
    }

    private static void Push(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        Assert.True(SDL_PushEvent(&e));
    }

    [Fact]
    public void The_window_is_portrait_and_the_scene_draws_at_its_pixel_size()
    {
        Step();
        var size = _host.PixelSize;
        Assert.True(size.Height > size.Width, $"{size.Width}×{size.Height}");
        Assert.Equal(size, _host.Scene.Viewport);
        Assert.Equal("raster", _host.RendererKind);
        Assert.Equal(1, _host.FramesDrawn);
    }

    [Fact]
    public void The_machine_services_answer_from_the_window_and_the_data_folder()
    {
        Step();
        var os = Platform.OS;
        var size = _host.PixelSize;
        Assert.Equal(new Rect(0, 0, size.Width, size.Height), os.SafeArea);
        Assert.Equal(Path.Combine(_folder.Path, "cache"), os.TemporaryCachePath);
        Assert.True(Directory.Exists(os.TemporaryCachePath));
        Assert.Equal(DeviceIdentity.LoadOrCreate(_folder.Path).DeviceId, os.DeviceUniqueId);
        Assert.Equal("0.1.0", os.ApplicationVersion);
        Assert.True(os.IsNetworkReachable, "a game without a server address plays against its own, always in reach");
        Assert.False(os.OpenUrl("file:///etc/passwd"));
        Assert.True(Platform.HasAudio && Platform.HasTextInput && Platform.HasWeb);
    }

    [Fact]
    public void A_field_turns_the_text_input_on_while_it_has_focus()
    {
        Step();
        Platform.TextInput.Begin(new Rect(20, 30, 200, 40));
        Step();
        Assert.True(_host.TextInputActive);
        Platform.TextInput.End();
        Assert.False(_host.TextInputActive);
    }

    [Fact]
    public void Escape_is_the_back_key_and_ctrl_v_pastes()
    {
        Step();
        var back = 0;
        var keys = new List<Key>();
        _host.Scene.InputRouter.BackPressed += () => back++;
        _host.Scene.InputRouter.KeyPressed += k => keys.Add(k.Key);
        // The interface camera that takes keys; a scene without one hears none.
        _host.Scene.Add(new Node("camera")).AddComponent<Camera>();
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_KEY_DOWN;
        e.key.down = true;
        e.key.key = SDL_Keycode.SDLK_ESCAPE;
        SDL_PushEvent(&e);
        e.key.key = SDL_Keycode.SDLK_V;
        e.key.mod = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_LGUI : SDL_Keymod.SDL_KMOD_LCTRL;
        SDL_PushEvent(&e);
        Step();
        Assert.Equal(1, back);
        Assert.Equal([Key.Paste], keys);
    }

    [Fact]
    public void A_press_reaches_the_scene_as_finger_zero_and_a_release_ends_it()
    {
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.button = (byte)SDL_BUTTON_LEFT;
        e.button.down = true;
        e.button.x = 30;
        e.button.y = 40;
        SDL_PushEvent(&e);
        Step();
        Assert.Equal(new Vector2(30, 40), _host.Scene.InputRouter.TouchOf(0)?.Pixel);

        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.down = false;
        SDL_PushEvent(&e);
        Step();
        Assert.Null(_host.Scene.InputRouter.TouchOf(0));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_but_animation_allocates_nothing()
    {
        new GlowTrail.Client.Screens.GameEntry().Start(_host.Scene, BuildSettings.Empty);
        for (var i = 0; i < 120; i++)
            Step();
        // The runtime's tiered compiler may allocate once while it swaps in faster code; an
        // allocation in the frame itself shows in every one of three runs of 60 frames.
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
                Step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.Equal(300, _host.FramesDrawn);
    }

    [Fact]
    public void Minimising_pauses_writes_the_pause_save_at_once_and_runs_no_frames_until_restored()
    {
        Step();
        var frames = _host.Scene.Time.FrameCount;
        Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        Step();
        Assert.True(_host.Scene.IsPaused);
        Assert.Equal(["pause 18:00:00"], _probe.Heard);
        Assert.Equal(PreferenceValue.Of("20260302180000"), _store.LoadAll()["LastPlayTime"]);

        Step(600);
        Step();
        Assert.Equal(frames, _host.Scene.Time.FrameCount);

        Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        Step();
        Assert.False(_host.Scene.IsPaused);
        Assert.Equal(["pause 18:00:00", "resume 18:10:00"], _probe.Heard);
        Assert.Equal(frames + 1, _host.Scene.Time.FrameCount);
    }

    [Fact]
    public void After_the_machine_slept_the_game_pauses_as_of_the_last_frame_and_resumes_now()
    {
        Step(1);
        Step(3600);
        Assert.Equal(["pause 18:00:01", "resume 19:00:01"], _probe.Heard);
        Assert.Equal(PreferenceValue.Of("20260302180001"), _store.LoadAll()["LastPlayTime"]);
        Assert.False(_host.Scene.IsPaused);

        // A slow frame is no sleep.
        Step(DesktopHost.SleepGapSeconds - 1);
        Assert.Equal(2, _probe.Heard.Count);
    }

    [Fact]
    public void Out_of_focus_it_keeps_ticking_but_draws_less_often()
    {
        Step();
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        Step();
        var drawn = _host.FramesDrawn;
        var ticks = _host.Scene.Time.FrameCount;
        for (var i = 0; i < 30; i++)
            Step(DesktopHost.UnfocusedFrameSeconds);
        Assert.Equal(ticks + 30, _host.Scene.Time.FrameCount);
        Assert.InRange(_host.FramesDrawn - drawn, 9, 11);

        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        drawn = _host.FramesDrawn;
        for (var i = 0; i < 10; i++)
            Step();
        Assert.Equal(drawn + 10, _host.FramesDrawn);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT)]
    public void Closing_quits_through_the_scene_and_writes_what_the_quit_saved(SDL_EventType close)
    {
        Step();
        Push(close);
        Assert.False(Step());
        Assert.True(_host.IsFinished);
        Assert.Equal(["quit"], _probe.Heard);
        Assert.Equal(PreferenceValue.Of(1), _store.LoadAll()["quitSaved"]);
        Assert.False(_host.LostUnsavedChanges);
        Assert.False(_host.RunFrame());
    }

    [Fact]
    public void A_quit_asked_from_another_thread_ends_the_loop_at_the_next_frame()
    {
        Step();
        var signal = new Thread(_host.RequestQuit);
        signal.Start();
        signal.Join();
        Assert.False(Step());
        Assert.Equal(["quit"], _probe.Heard);
    }

    [Fact]
    public void A_failing_save_shows_the_banner_until_a_retry_goes_through()
    {
        Step();
        _store.Fail = true;
        Preferences.SetInt("playCount", 3);
        Step();
        Assert.True(_host.ShowsSaveBanner);
        Step();
        Assert.True(_host.ShowsSaveBanner);
        SavePicture("save-banner.png");

        _store.Fail = false;
        Step();
        Assert.False(_host.ShowsSaveBanner);
        Assert.Equal(PreferenceValue.Of(3), _store.LoadAll()["playCount"]);
    }

    [Fact]
    public void Quitting_while_the_save_fails_is_reported_as_lost_progress()
    {
        Step();
        _store.Fail = true;
        Preferences.SetInt("playCount", 3);
        Push(SDL_EventType.SDL_EVENT_QUIT);
        Assert.False(Step());
        Assert.True(_host.LostUnsavedChanges);
    }

    /// <summary>Draws the frame as the window shows it into a picture under artifacts/, for a person to look at.</summary>
    private void SavePicture(string name)
    {
        var size = _host.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        _host.DrawScene(surface.Canvas);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "desktop");
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name));
        png.SaveTo(file);
    }
}
