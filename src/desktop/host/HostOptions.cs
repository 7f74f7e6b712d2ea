using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>What a desktop host is started with; the game's launcher and the tests fill it differently.</summary>
public sealed class HostOptions
{
    public const string GameTitle = "Glow Trail";

    public string Title { get; init; } = GameTitle;

    /// <summary>The data folder: the device identity and the cache live here.</summary>
    public required string DataFolder { get; init; }

    public BuildSettings Settings { get; init; } = BuildSettings.Empty;

    /// <summary>The clock the scene runs on; the machine's own unless a test drives it.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Where the preferences are kept; in memory when not given. A store that is also an <see cref="ISaveFile"/> becomes <see cref="Platform.SaveFile"/>.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>SDL's video driver by name ("offscreen" for tests); SDL chooses when null.</summary>
    public string? VideoDriver { get; init; }

    /// <summary>False draws with Skia's raster even where OpenGL works.</summary>
    public bool UseOpenGl { get; init; } = true;

    /// <summary>False runs silent without looking for an audio device.</summary>
    public bool UseAudio { get; init; } = true;
}
