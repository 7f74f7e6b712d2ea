using System.Runtime.InteropServices;
using GlowTrail.Engine;
using SDL;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>
/// Starts the game the way a player does: the build's settings, the data folder and its lock, the
/// log, the save, then the window. Whatever stops the game is told on stderr and, where a display
/// exists, in a message box.
/// </summary>
public static class Launcher
{
    /// <summary>A quit this long unanswered means the loop is stuck.</summary>
    private const long StuckQuitMilliseconds = 5000;

    public static int Run(IGameEntry entry) => Run(entry, Environment.GetEnvironmentVariable, AppContext.BaseDirectory);

    public static int Run(IGameEntry entry, Func<string, string?> environment, string programFolder)
    {
        FileLogSink? log = null;
        DesktopHost? host = null;
        var unhandled = new UnhandledExceptionEventHandler((_, e) =>
            log?.Fatal("An error on a worker thread stopped the game.", e.ExceptionObject as Exception));
        AppDomain.CurrentDomain.UnhandledException += unhandled;
        try
        {
            var settings = SettingsFile.Load(Path.Combine(programFolder, SettingsFile.FileName), environment);
            var folder = DataFolder.Create(DataFolder.Resolve(environment));
            using var running = SingleInstanceLock.TryAcquire(folder);
            if (running == null)
            {
                Tell($"Glow Trail is already running with the save in {folder}. Switch to that window, or close it before starting another.");
                return ExitCodes.AlreadyRunning;
            }
            log = FileLogSink.Open(folder);
            Logger.Attach(log);
            Logger.Info($"Glow Trail starting on {RuntimeInformation.OSDescription}; data in {folder}.");

            // With no server named, the game runs its own on loopback; its address reaches the client once it listens.
            using var server = LocalGameServer.StartWhenNoAddress(settings, folder, address => Config.BASE_URL = address);

            // A save that cannot be read opens empty and writes nothing; the game asks the player what to do.
            using var save = SaveFile.Open(folder);
            host = new DesktopHost(new HostOptions { DataFolder = folder, Settings = settings, Preferences = save });
            // A signal quits as closing the window does. One that comes well after the first, while a
            // stuck frame keeps the loop from quitting, ends the process the system's way; echoes of
            // the first (a terminal and a wrapper both passing Ctrl-C on) come at once and are not that.
            var signalled = host;
            long firstSignal = 0;
            void Quit(PosixSignalContext c)
            {
                var now = Environment.TickCount64;
                if (firstSignal == 0)
                    firstSignal = now;
                c.Cancel = now - firstSignal < StuckQuitMilliseconds;
                signalled.RequestQuit();
            }
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
            host.Start(entry);
            host.Run();
            if (host.LostUnsavedChanges)
            {
                Tell($"Glow Trail closed, but the last progress could not be saved. The log is at {log.Path}.");
                return ExitCodes.SaveFailed;
            }
            Logger.Info("Glow Trail closed.");
            return ExitCodes.Quit;
        }
        catch (NoDisplayException e)
        {
            log?.Fatal(e.Message, null);
            Console.Error.WriteLine($"Glow Trail needs a graphical display (a desktop session, or DISPLAY or WAYLAND_DISPLAY set): {e.Message}.");
            return ExitCodes.NoDisplay;
        }
        catch (SettingsException e)
        {
            Tell($"Glow Trail cannot start: {e.Message}");
            return ExitCodes.Failed;
        }
        catch (DataAccessException e)
        {
            log?.Fatal(e.Message, null);
            // In lines, as the message box does not wrap them.
            Tell($"Glow Trail cannot start: {e.Path} cannot be opened,\nas this account may not read or write it. Nothing was changed.\n"
                + $"Give your account access to it, or set {DataFolder.Variable} to another folder.");
            return ExitCodes.Failed;
        }
        catch (Exception e)
        {
            log?.Fatal("The game stopped.", e);
            var where = log != null ? $" The log is at {log.Path}." : "";
            Tell($"Glow Trail stopped because of an error: {e.Message}{where}");
            return ExitCodes.Failed;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= unhandled;
            host?.Dispose();
            if (log != null)
            {
                Logger.Detach(log);
                log.Dispose();
            }
        }
    }

    /// <summary>One line on stderr, and the same in a message box where there is a display to show one.</summary>
    private static unsafe void Tell(string message)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, HostOptions.GameTitle, message, null);
    }
}
