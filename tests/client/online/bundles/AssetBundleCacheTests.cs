/*
 * Checks how AssetManager finds, downloads, verifies and registers bundles in the cache folder.
 * Load passes a name, an address and a version, which is the MD5 of the expected file, and
 * _results collects the answers: 1 for success, 0 for failure, -1 for a time-out. Bundles already
 * in the cache answer inside the call, while downloads come from a LoopbackHttp server and need
 * PumpUntil to bring their results to the main loop. Registered bundles are then read back through
 * AssetManager or ResourcesManager.
 */
using System.IO.Compression;
using System.Text;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Bundles;

public sealed class AssetBundleCacheTests : NetworkTest
{
    private readonly List<object> _results = [];

    private string CacheFolder => Path.Combine(OS.TemporaryCachePath, "Assets");

    /// <summary>A bundle file: a zip holding one text under a path.</summary>
    private static byte[] Bundle(string path, string text)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = zip.CreateEntry(path).Open();
            entry.Write(Encoding.UTF8.GetBytes(text));
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Gives the hash in lower case, the form in which these tests pass versions.
    /// </summary>
    private static string Md5(byte[] bytes) => Util.MD5(bytes).ToLowerInvariant();

    private void Load(string name, string url, string version, float waitingTime = 5) =>
        AssetManager.LoadAsset(new AssetManager.AssetBundleRef(AssetManager.AssetType.AssetBundle, name, url, version), null, _results.Add, waitingTime);

    [Fact]
    public void A_cached_file_of_the_right_version_is_registered_at_once_and_the_resources_manager_prefers_it()
    {
        var bundle = Bundle("ui/greeting", "from the bundle");
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllBytes(Path.Combine(CacheFolder, "texture.bundle"), bundle);
        // The file's MD5 equals the version, so the answer comes inside the call and no frame or
        // server is needed.
        Load("texture", "http://127.0.0.1:9/never", Md5(bundle));

        Assert.Equal([1], _results);
        // The entry was stored as "ui/greeting", so the backslash in the lookup has to be treated
        // as a slash.
        Assert.Equal("from the bundle", ResourcesManager.LoadAsset<string>(AssetManager.AssetBundleType.Texture, "ui\\greeting"));
        Assert.Null(ResourcesManager.LoadAsset<string>(AssetManager.AssetBundleType.Sound, "ui/greeting"));

        // The version no longer matches, yet the answer is 1 at once, because the bundle is
        // already registered under that name.
        Load("texture", "http://127.0.0.1:9/never", "whatever");
        Assert.Equal([1, 1], _results);
    }

    [Fact]
    public async Task A_bundle_is_downloaded_checked_against_its_version_and_kept()
    {
        var bundle = Bundle("tables/a", "A");
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(bundle));
        Directory.CreateDirectory(CacheFolder);
        // Its MD5 differs from the wanted version, so the file must be replaced and not
        // registered.
        File.WriteAllText(Path.Combine(CacheFolder, "particle.bundle"), "an older file");

        Load("particle", server.Url("/bundles/particle?v=2"), Md5(bundle));
        await PumpUntil(() => _results.Count == 1);

        Assert.Equal([1], _results);
        // The address already has a query, so the random number is joined with "&". An address
        // without one gets "?" instead.
        Assert.Matches(@"^/bundles/particle\?v=2&rnd=0\.\d+", Assert.Single(server.Requests).PathAndQuery);
        Assert.Equal(bundle, File.ReadAllBytes(Path.Combine(CacheFolder, "particle.bundle")));
        Assert.Equal("A", AssetManager.GetAsset<string>(AssetManager.AssetBundleType.Particle, "tables/a"));
        // Exactly one file may remain, so a download must not leave a partial or temporary file
        // beside the finished one.
        Assert.Equal(["particle.bundle"], Directory.GetFiles(CacheFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("error")]
    [InlineData("stall")]
    public async Task A_download_that_is_cut_off_fails_or_stalls_leaves_no_file_and_registers_nothing(string how)
    {
        var bundle = Bundle("tables/a", "A");
        using var server = new LoopbackHttp(_ => how switch
        {
            "cut" => LoopbackHttp.Reply.Bytes(bundle[..(bundle.Length / 2)]),
            "error" => LoopbackHttp.Reply.Error(404),
            _ => LoopbackHttp.Reply.Stalled,
        });
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllText(Path.Combine(CacheFolder, "prefab.bundle"), "stale");

        Load("prefab", server.Url("/prefab"), Md5(bundle), waitingTime: 2);
        // The stale file is gone as soon as Load returns, before the server's answer has been
        // handled.
        Assert.False(File.Exists(Path.Combine(CacheFolder, "prefab.bundle")));
        if (how == "stall")
        {
            // The wait makes sure the request is under way before the clock moves. With a limit of
            // 2 s, nothing has been reported at 1.9 s and the time-out has come at 2.1 s.
            await server.NextRequest();
            Advance(1.9);
            Assert.Empty(_results);
            Advance(0.2);
        }
        else
        {
            await PumpUntil(() => _results.Count == 1);
        }

        Assert.Equal([how == "stall" ? -1 : 0], _results);
        Assert.Empty(Directory.GetFiles(CacheFolder));
        Assert.False(AssetManager.Instance.IsRegistered("prefab"));
        Assert.Null(AssetManager.GetAsset<string>(AssetManager.AssetBundleType.Prefab, "tables/a"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("sub/inner")]
    [InlineData("sub\\inner")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public async Task A_name_that_would_lead_out_of_the_cache_folder_is_refused(string name)
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes([1, 2, 3]));
        Load(name, server.Url("/x"), Md5([1, 2, 3]));
        // The refusal arrives as an ordinary failure, 0, and the empty request list below shows
        // that the name is rejected before anything is sent.
        await PumpUntil(() => _results.Count == 1);

        Assert.Equal([0], _results);
        Assert.Empty(server.Requests);
        // Searches the parent of the cache folder as well: "../outside" would land directly in
        // TemporaryCachePath, where a look at the Assets folder alone would miss it.
        Assert.Empty(Directory.GetFiles(OS.TemporaryCachePath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task Downloads_run_in_turn_and_lookups_use_the_lower_case_name()
    {
        var first = Bundle("a", "1");
        var second = Bundle("b", "2");
        using var server = new LoopbackHttp(seen => LoopbackHttp.Reply.Bytes(seen.PathAndQuery.StartsWith("/Texture", StringComparison.Ordinal) ? first : second));
        Load("Texture", server.Url("/Texture"), Md5(first));
        Load("sound", server.Url("/sound"), Md5(second));
        await PumpUntil(() => _results.Count == 2);

        Assert.Equal([1, 1], _results);
        // Cuts off the query, since it carries a random number, and compares the order in which
        // the server saw the paths.
        Assert.Equal(["/Texture", "/sound"], server.Requests.Select(r => r.PathAndQuery[..r.PathAndQuery.IndexOf('?', StringComparison.Ordinal)]));
        Assert.True(AssetManager.Instance.IsRegistered("Texture"));
        Assert.Null(AssetManager.LoadAssetBundle("Texture"));
        // The bundle is registered as "Texture", but this lookup asks for "texture" and finds
        // nothing. "sound" was lower case from the start, so its lookup succeeds.
        Assert.Null(AssetManager.GetAsset<string>(AssetManager.AssetBundleType.Texture, "a"));
        Assert.Equal("2", AssetManager.GetAsset<string>(AssetManager.AssetBundleType.Sound, "b"));
    }
}
