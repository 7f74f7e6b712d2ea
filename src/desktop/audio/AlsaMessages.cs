using System.Runtime.InteropServices;

namespace GlowTrail.Desktop;

/// <summary>
/// On Linux the ALSA library, which the audio backend loads, writes its own complaints straight to
/// the standard error: a machine without a sound card gets eight lines of them at start. The game
/// says what matters in its own log ("No sound: …"), so the library's messages go to a handler
/// that drops them. Where there is no ALSA library there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs the quiet handler; call it before the audio backend starts.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        // The library stays loaded: the backend opens the same one, and the handler is its setting.
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Drop);
    }

    /// <summary>
    /// The library's handler takes a printf format and its arguments; the fixed arguments are
    /// all this one declares, and it reads none of them.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
