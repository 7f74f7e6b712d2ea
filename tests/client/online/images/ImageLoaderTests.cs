/*
 * Drives the image loader from request to shown texture against a loopback HTTP server, and checks
 * when it uses a local copy, when it downloads and what it leaves in the cache folder. Tests that
 * display a picture pass _called.Add as the callback, so the list holds each result in order of
 * completion. They then read pixels back from the texture of the one _photo widget. Downloads
 * finish asynchronously, so those tests pump frames until enough callbacks have come, while a
 * local copy is ready after a single Frame.
 */
using GlowTrail.Engine;
using SkiaSharp;

namespace GlowTrail.Client.Tests.Online.Images;

public sealed class ImageLoaderTests : NetworkTest
{
    private const int Side = 40;
    private readonly List<bool> _called = [];
    private readonly TextureWidget _photo = new();

    public ImageLoaderTests()
    {
        PackagedResources.LoadSprites();
        Scene.Add(new Node("Photo").With()).AddComponent(_photo);
    }

    /// <summary>
    /// An entry's file name is the MD5 of its full address, so a test can plant or look up a cached
    /// picture without going through the loader.
    /// </summary>
    private string Folder => Path.Combine(OS.TemporaryCachePath, ImageLoader.FolderName);

    /// <summary>
    /// Fills the whole square with one colour, so a sampled pixel tells which source a picture came
    /// from. PNG is lossless, which lets colours be compared exactly.
    /// </summary>
    private static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static SKColor PixelOf(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    [Fact]
    public async Task A_picture_is_downloaded_once_saved_by_its_digest_and_then_shown_from_memory()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(Png(SKColors.Red)));
        var url = server.Url("/face.png");
        ImageLoader.DisplayImage(_photo, url, 0, true, false, _called.Add);
        Assert.Same(ImageLoader.defaultPhoto, _photo.Texture);
        // Assert.Same also passes when both sides are null, so this makes the check above mean
        // that a real photo is shown while the download runs.
        Assert.NotNull(ImageLoader.defaultPhoto);
        await PumpUntil(() => _called.Count == 1);

        Assert.Equal(SKColors.Red, PixelOf(_photo.Texture!, 20, 20));
        Assert.True(File.Exists(Path.Combine(Folder, Util.MD5(url))));

        // Clearing the texture makes the second call prove that it sets the picture again, within
        // one frame and without a second request.
        _photo.Texture = null;
        ImageLoader.DisplayImage(_photo, url, 0, false, false, _called.Add);
        Frame();
        Assert.Equal([true, true], _called);
        Assert.Single(server.Requests);
        Assert.Equal(SKColors.Red, PixelOf(_photo.Texture!, 20, 20));
    }

    [Fact]
    public void A_saved_file_is_read_instead_of_downloaded_and_one_unused_for_a_week_is_deleted()
    {
        // The server would answer in blue, so the green pixel below can only come from the planted
        // file.
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(Png(SKColors.Blue)));
        var kept = server.Url("/kept.png");
        var old = server.Url("/old.png");
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, Util.MD5(kept)), Png(SKColors.Green));
        File.WriteAllBytes(Path.Combine(Folder, Util.MD5(old)), Png(SKColors.Green));
        // The two ages lie just either side of seven days and are set as last access, not last
        // write. Only the kept address is requested, so the old file has to go without being asked
        // for.
        File.SetLastAccessTimeUtc(Path.Combine(Folder, Util.MD5(kept)), Host.Clock.UtcNow.AddDays(-6.9));
        File.SetLastAccessTimeUtc(Path.Combine(Folder, Util.MD5(old)), Host.Clock.UtcNow.AddDays(-7.1));

        ImageLoader.DisplayImage(_photo, kept, 0, false, false, _called.Add);
        Frame();
        Assert.Equal([true], _called);
        Assert.Empty(server.Requests);
        Assert.Equal(SKColors.Green, PixelOf(_photo.Texture!, 1, 1));
        Assert.False(File.Exists(Path.Combine(Folder, Util.MD5(old))));
    }

    [Fact]
    public async Task A_failed_download_reports_false_and_leaves_the_default_photo()
    {
        // Covers two kinds of failure: an error status, and a successful reply whose body does not
        // decode as a picture.
        using var server = new LoopbackHttp(seen => seen.PathAndQuery == "/gone.png" ? LoopbackHttp.Reply.Error(404) : LoopbackHttp.Reply.Ok("not a picture"));
        ImageLoader.DisplayImage(_photo, server.Url("/gone.png"), 0, true, false, _called.Add);
        ImageLoader.DisplayImage(_photo, server.Url("/text.png"), 0, true, false, _called.Add);
        await PumpUntil(() => _called.Count == 2);

        Assert.Equal([false, false], _called);
        Assert.Same(ImageLoader.defaultPhoto, _photo.Texture);
        // Passes when the folder was never made and when it is empty. A file left by a failed
        // download would be taken for a saved picture later.
        Assert.False(Directory.Exists(Folder) && Directory.GetFiles(Folder).Length > 0);
    }

    [Fact]
    public async Task A_cached_file_that_cannot_be_read_is_downloaded_again()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(Png(SKColors.Red)));
        var url = server.Url("/broken.png");
        Directory.CreateDirectory(Folder);
        // The entry exists under the right name but does not decode, so finding the file is not
        // enough; the loader has to fall back to the server and report only the final success.
        File.WriteAllText(Path.Combine(Folder, Util.MD5(url)), "cut off");

        ImageLoader.DisplayImage(_photo, url, 0, false, false, _called.Add);
        await PumpUntil(() => _called.Count == 1);

        Assert.Equal([true], _called);
        Assert.Single(server.Requests);
        Assert.Equal(SKColors.Red, PixelOf(_photo.Texture!, 20, 20));
        // Decoding the entry from disk shows that the download replaced the damaged file.
        using var again = SKBitmap.Decode(Path.Combine(Folder, Util.MD5(url)));
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.2f, true)]
    public async Task Rounded_corners_clear_what_lies_outside_the_arcs(float radius, bool cleared)
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(Png(SKColors.Red)));
        ImageLoader.DisplayImage(_photo, server.Url("/r.png"), radius, false, false, _called.Add);
        await PumpUntil(() => _called.Count == 1);

        var picture = _photo.Texture!;
        // With a side of 40 the corner pixels are at 0 and 39. They stay opaque at radius 0.01 and
        // are fully transparent at 0.2.
        foreach (var (x, y) in new[] { (0, 0), (Side - 1, 0), (0, Side - 1), (Side - 1, Side - 1) })
            Assert.Equal(cleared ? (byte)0 : (byte)255, PixelOf(picture, x, y).Alpha);
        Assert.Equal(SKColors.Red, PixelOf(picture, Side / 2, Side / 2));
        // The middles of the top and left edges lie between the arcs, so they stay filled at
        // either radius.
        Assert.Equal(SKColors.Red, PixelOf(picture, Side / 2, 0));
        Assert.Equal(SKColors.Red, PixelOf(picture, 0, Side / 2));
    }

    [Fact]
    public async Task A_prefetch_deals_the_addresses_to_five_workers_and_calls_back_once_all_have_finished()
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Reply.Bytes(Png(SKColors.Red)));
        var urls = Enumerable.Range(0, 7).Select(i => server.Url($"/p{i}.png")).ToArray();
        var done = 0;
        ImageLoader.CacheImages(urls, () => done++);

        // Seven addresses dealt in turn to five workers make 2, 2, 1, 1, 1. Each worker has taken
        // its first by the time the call returns, which leaves 1, 1, 0, 0, 0.
        Assert.Equal([1, 1, 0, 0, 0], Enumerable.Range(0, 5).Select(ImageLoader.Instance.PrefetchLeft));
        await PumpUntil(() => done == 1);
        // Gives a second callback the chance to arrive, so that a count of one means exactly once.
        Frame();
        Assert.Equal(1, done);
        Assert.Equal(7, server.Requests.Count);
        Assert.All(urls, url => Assert.True(ImageLoader.IsCached(url)));
    }

    [Fact]
    public void An_empty_address_only_shows_the_default_photo_and_never_calls_back()
    {
        ImageLoader.DisplayImage(_photo, "", 0, true, false, _called.Add);
        // A callback put off to the next frame would show up here, before the list is checked to
        // be empty.
        Frame();
        Assert.Same(ImageLoader.defaultPhoto, _photo.Texture);
        Assert.Empty(_called);
    }
}
