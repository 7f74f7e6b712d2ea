using GlowTrail.Client.UI;

namespace GlowTrail.Tools.Gallery;

/// <summary>Where the pictures go, and which languages and windows to picture (all when none are named).</summary>
public sealed record GalleryOptions(string Folder)
{
    public IReadOnlyList<LanguageCode> Languages { get; init; } = Enum.GetValues<LanguageCode>();

    /// <summary>Window type names; empty for every window.</summary>
    public IReadOnlyCollection<string> Windows { get; init; } = [];

    /// <summary>Registers further templates after the game's at every fresh start (for the gallery's own tests).</summary>
    public Action? Register { get; init; }

    /// <summary>Samples beyond those the game lists.</summary>
    public IReadOnlyList<WindowSample> Samples { get; init; } = [];

    public static GalleryOptions? Parse(IReadOnlyList<string> args)
    {
        string? folder = null;
        var languages = new List<LanguageCode>();
        var windows = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--language" when i + 1 < args.Count && Enum.TryParse<LanguageCode>(args[i + 1], out var code):
                    languages.Add(code);
                    i++;
                    break;
                case "--window" when i + 1 < args.Count:
                    windows.Add(args[++i]);
                    break;
                case var arg when !arg.StartsWith("--", StringComparison.Ordinal) && folder == null:
                    folder = arg;
                    break;
                default:
                    return null;
            }
        }
        if (folder == null)
            return null;
        return new GalleryOptions(folder)
        {
            Languages = languages.Count > 0 ? languages : Enum.GetValues<LanguageCode>(),
            Windows = windows,
        };
    }
}
