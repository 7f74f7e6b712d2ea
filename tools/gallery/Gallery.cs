using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Tools.Gallery;

/// <summary>
/// Opens every window's samples one at a time, each in a fresh scene over a plain backdrop, in each
/// language with the game's records fresh, and writes what a player would see. Everything the
/// pictures needed and did not find, and every text that does not fit, is a problem.
/// </summary>
public static class Gallery
{
    /// <summary>The language tag of each language slot, by which the terms' columns are found.</summary>
    private static readonly Dictionary<LanguageCode, string> s_tags = new()
    {
        [LanguageCode.KO] = "ko",
        [LanguageCode.JA] = "ja",
        [LanguageCode.EN] = "en",
        [LanguageCode.ZH_CN] = "zh-Hans",
        [LanguageCode.ZH_TW] = "zh-Hant",
        [LanguageCode.es_ES] = "es",
    };

    public static GalleryResult Run(GalleryOptions options)
    {
        var problems = new List<string>();
        var pictures = 0;
        var samples = FindSamples(options);
        var first = true;
        foreach (var language in options.Languages)
        {
            Start(options);
            if (Localization.Match(s_tags[language]) is not { } name || !Localization.SetLanguage(name))
            {
                problems.Add($"{language}: no terms are written in this language.");
                continue;
            }
            if (first)
                problems.AddRange(WindowsWithoutSamples(samples));
            first = false;
            foreach (var sample in samples)
            {
                if (options.Windows.Count > 0 && !options.Windows.Contains(EnumHelper.FastToString(sample.Type)))
                    continue;
                var where = $"{language}/{sample.FileName}.png";
                foreach (var problem in Take(sample, Path.Combine(options.Folder, language.ToString(), sample.FileName + ".png")))
                    problems.Add($"{where}: {problem}");
                pictures++;
            }
        }
        StaticState.ResetAll();
        return new GalleryResult(pictures, problems);
    }

    /// <summary>The samples of every feature of the game, and any the options add.</summary>
    private static List<WindowSample> FindSamples(GalleryOptions options)
    {
        var samples = new List<WindowSample>();
        foreach (var type in typeof(ClientTemplates).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (type.IsAbstract || !typeof(IWindowSamples).IsAssignableFrom(type))
                continue;
            if (type.GetConstructor(Type.EmptyTypes) is not { } constructor)
                continue;
            samples.AddRange(((IWindowSamples)constructor.Invoke(null)).Samples());
        }
        samples.AddRange(options.Samples);
        return samples;
    }

    /// <summary>A fresh start in memory: the templates, the terms, the tables and new records.</summary>
    private static void Start(GalleryOptions options)
    {
        StaticState.ResetAll();
        Preferences.Open(new MemoryPreferenceStore());
        ClientTemplates.RegisterAll();
        options.Register?.Invoke();
        PackagedResources.AddTermSources();
        QVRecord.Init();
    }

    private static IEnumerable<string> WindowsWithoutSamples(List<WindowSample> samples)
    {
        foreach (var type in Enum.GetValues<UIManager.UIWindowType>())
        {
            if (type == UIManager.UIWindowType.EndUIScreen || Templates.Find(UIManager.TemplatePath(type)) == null)
                continue;
            if (!samples.Any(s => s.Type == type))
                yield return $"{UIManager.TemplatePath(type)} has a template and no samples: list them beside it in an {nameof(IWindowSamples)}.";
        }
    }

    /// <summary>Opens one sample, lets it settle, checks it and writes its picture.</summary>
    private static List<string> Take(WindowSample sample, string file)
    {
        var problems = new List<string>();
        void OnError(string message, Exception? e) => problems.Add("error: " + message + (e == null ? "" : " " + e.GetType().Name));
        Logger.ErrorLogged += OnError;
        ContentMisses.Clear();
        Localization.ClearMissing();
        try
        {
            using var host = new HeadlessHost();
            host.Scene.Add(UIManager.InterfaceTemplate());
            host.Frame();
            var manager = UIManager.Instance!;
            manager.uiRoot!.Node.AddChild(Backdrop.Build());
            _ = SoundManager.instance;
            var type = sample.Type;
            var data = sample.Data();
            var window = type < UIManager.UIWindowType.EndUIScreen
                ? manager.ChangeUIScreen(type, true, data)
                : manager.SpawnUIScreen(type, true, data);
            if (window == null)
            {
                problems.Add($"{UIManager.TemplatePath(type)} has no template.");
                return problems;
            }
            sample.Fill?.Invoke(window);
            host.Advance(sample.Seconds);
            PictureChecks.Check(window, problems.Add);
            host.SavePng(file);
        }
        catch (Exception e)
        {
            problems.Add($"error: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Logger.ErrorLogged -= OnError;
        }
        foreach (var miss in ContentMisses.All)
            problems.Add($"missing {miss.Kind.ToString().ToLowerInvariant()} \"{miss.Name}\" ({miss.Where})");
        foreach (var term in Localization.MissingTerms)
            problems.Add($"missing term {term}");
        return problems;
    }
}
