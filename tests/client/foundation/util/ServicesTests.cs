/*
 * Covers small services that client code reaches through static members: scene singletons, enum
 * names, the asset cache, preferences and the log. Each test sets up what it needs, calls the
 * service and compares what comes back with the state left behind. Order matters for singletons:
 * Instance makes one on first use, makes another after the first is destroyed, and gives null once
 * the scene has quit.
 */
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class ServicesTests : FoundationTest
{
    private sealed class Director : Singleton<Director>
    {
    }

    private enum Mood
    {
        /// <summary>
        /// Starts at 1 and has no name for 5, which the test of unnamed values relies on.
        /// </summary>
        Calm = 1,
    }

    [Fact]
    public void A_singleton_is_made_once_named_by_its_type_and_gone_after_quit()
    {
        var first = Director.Instance!;
        Assert.Same(first, Director.Instance);
        Assert.Equal(typeof(Director).FullName, first.Node.Name);
        Assert.Single(Scene.Root.Children, n => n.Name == typeof(Director).FullName);

        Scene.Quit();
        // The node is still alive below, so null comes from the quit and not from a destroyed
        // object. Code that runs during shutdown must expect it.
        Assert.Null(Director.Instance);
        Assert.False(first.Node.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_singleton_is_replaced_by_a_new_one()
    {
        var first = Director.Instance!;
        Node.Destroy(first.Node);
        // The check follows a full frame, so nothing is claimed about HasInstance directly after
        // Destroy.
        Frame();
        Assert.False(Director.HasInstance);
        var second = Director.Instance!;
        Assert.NotSame(first, second);
        Assert.False(second.Node.IsDestroyed);
    }

    [Fact]
    public void A_singleton_already_in_the_scene_is_found()
    {
        // This name differs from the full type name that a newly made singleton gets, so the
        // component has to be found by its type.
        var node = Scene.Add(new Node("Director"));
        var placed = node.AddComponent<Director>();
        Assert.Same(placed, Director.Instance);
    }

    [Fact]
    public void Enum_names_are_cached_and_numbers_stand_for_unnamed_values()
    {
        Assert.Equal("Calm", EnumHelper.FastToString(Mood.Calm));
        Assert.Equal("5", EnumHelper.FastToString((Mood)5));
        // Same compares references, so the text for an unnamed value must be reused, not only
        // equal.
        Assert.Same(EnumHelper.FastToString((Mood)5), EnumHelper.FastToString((Mood)5));
        // An int compiles as an argument and is refused only at run time.
        Assert.Equal("Type Int32 is not an enumeration.", Assert.Throws<ArgumentException>(() => EnumHelper.FastToString(3)).Message);
    }

    [Fact]
    public void Cached_assets_are_found_by_either_slash_and_cleaned_by_group()
    {
        Templates.Register("UI/UIPopup/Test", () => new Node("test"));
        var a = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.Prefab, "UI\\UIPopup\\Test");
        Assert.NotNull(a);
        Assert.Same(a, ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.Prefab, "UI/UIPopup/Test"));
        // The same path is loaded under two more groups, and each group counts its own entry.
        ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.Prefab_Unit, "UI/UIPopup/Test");
        ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.Texture, "UI/UIPopup/Test");
        Assert.Null(ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.Prefab, "UI/UIPopup/Missing"));

        // Cleaning Prefab also empties Prefab_Unit but leaves Texture, hence the counts 0, 0 and
        // 1.
        ResourcesManager.CleanCached(AssetManager.AssetBundleType.Prefab);
        Assert.Equal(0, ResourcesManager.CachedCount(AssetManager.AssetBundleType.Prefab));
        Assert.Equal(0, ResourcesManager.CachedCount(AssetManager.AssetBundleType.Prefab_Unit));
        Assert.Equal(1, ResourcesManager.CachedCount(AssetManager.AssetBundleType.Texture));
    }

    [Fact]
    public void Loose_preferences_read_back()
    {
        Assert.False(PreferenceManager.IsUnzipUnitAsset);
        Assert.False(PreferenceManager.isValidCookieInfo());
        PreferenceManager.IsUnzipUnitAsset = true;
        PreferenceManager.SetCookieInfo("sid=1");
        // The flag is stored as the number 1 under this exact key, so renaming the key would lose
        // saved values.
        Assert.Equal(1, Preferences.GetInt("isUnzipUnitAsset"));
        Assert.Equal("sid=1", PreferenceManager.GetCookieInfo());
        Assert.True(PreferenceManager.isValidCookieInfo());
    }

    [Fact]
    public void Categorised_lines_go_to_the_log_as_warnings()
    {
        var sink = new ListSink();
        Logger.Attach(sink);
        Log.i(Log.Category.Http, "GET /user/version");
        // Without a category the line is marked Default, and a null message is written as empty
        // text, leaving the space after the bracket.
        Log.i(null);
        Assert.Equal([(LogLevel.Warning, "[Http] GET /user/version"), (LogLevel.Warning, "[Default] ")], sink.Lines);
    }

    private sealed class ListSink : ILogSink
    {
        public List<(LogLevel, string)> Lines { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));
    }
}
