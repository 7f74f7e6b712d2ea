using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// The one place where windows ask for a sound effect. The sound manager plugs its
/// PlaySound(name, false, 0.1) in when it wakes, so windows also work, silently, without one.
/// </summary>
public static class WindowSound
{
    /// <summary>The ordinary button click.</summary>
    public const string Click = "btn_main";

    /// <summary>A clip starts at most once in this many seconds of real time.</summary>
    public const double SameSoundDelay = 0.1;

    static WindowSound() => StaticState.Register(() => Player = null);

    /// <summary>Plays a named effect (looped: never); the sound manager sets this when it starts.</summary>
    public static Action<string, bool, double>? Player { get; set; }

    public static void Play(string name) => Player?.Invoke(name, false, SameSoundDelay);
}
