/*
 * Packs small trees and reads the result back through the engine's own loaders, so that packer and
 * engine are checked against each other. The tests cover the loaded pictures, sounds, terms,
 * tables and skeletons, the reuse of earlier results, playback through the scene's mixer, and the
 * error for a damaged file. PackagedResources is static: a test points it at the tree's output
 * before loading, and disposing the tree resets it.
 */
using GlowTrail.Engine;

namespace GlowTrail.Tools.Pack.Tests;

public sealed class PackRoundTripTests
{
    [Fact]
    public void A_packed_tree_loads_back_with_its_rectangles_borders_and_sounds()
    {
        using var tree = new FixtureTree()
            .With("art/ui/button.svg", FixtureTree.Button)
            .With("art/ui/square.svg", FixtureTree.Square)
            .With("art/logo.svg", FixtureTree.Square)
            .With("audio/effect/beep.synth", FixtureTree.Beep)
            .With("terms/main.tsv", FixtureTree.Terms)
            .With("tables/lobby.tsv", "id\tgold\n1\t500\n")
            .With("skeletons/figure.json", FixtureTree.Rig);
        var result = tree.Pack();
        Assert.Empty(result.Problems);

        PackagedResources.Use(ResourceFolder.Open(tree.Out));
        var button = SpriteLibrary.Find("ui/button")!; // the sheets are read on this first lookup
        Assert.Same(button, PackagedResources.Sprite("button"));
        // Pictures are packed at two pixels to a unit: the 60 × 40 button fills 120 × 80 pixels,
        // while its size and border stay in units. The source lists the border "10 8 12 6" as
        // left, top, right, bottom.
        Assert.Equal((120, 80), (button.Pixels.Width, button.Pixels.Height));
        Assert.Equal(new Thickness(Left: 10, Bottom: 6, Right: 12, Top: 8), button.Border);
        Assert.Equal(new System.Numerics.Vector2(60, 40), button.Size);
        Assert.Equal(new System.Numerics.Vector2(30, 30), PackagedResources.Sprite("ui/square")!.Size);
        Assert.NotNull(PackagedResources.Sprite("logo"));
        // Pictures directly under art go to another sheet than those in art/ui.
        Assert.NotSame(PackagedResources.Sprite("logo")!.Sheet, button.Sheet);

        // The edge is repeated one pixel out, so a scaled picture samples its own colour there.
        using var sheet = SkiaSharp.SKBitmap.FromImage(button.Sheet);
        // Half-way down, the left edge is clear of the rounded corners and therefore opaque.
        var mid = button.Pixels.Top + button.Pixels.Height / 2;
        Assert.Equal(sheet.GetPixel(button.Pixels.Left, mid), sheet.GetPixel(button.Pixels.Left - 1, mid));
        // Without this, two transparent pixels would satisfy the comparison above.
        Assert.NotEqual(0, sheet.GetPixel(button.Pixels.Left, mid).Alpha);

        var beep = PackagedResources.Clip("effect/beep")!;
        Assert.Equal(0.42, beep.Length, 2); // held, released, and a short tail
        var held = beep.Samples.AsSpan(0, (int)(0.3 * beep.SampleRate));
        // A sine's RMS is its amplitude over √2, here about 0.35; the span stops at 0.3 s to keep
        // the release out.
        Assert.Equal(0.5 / Math.Sqrt(2), AudioLevel.Rms(held), 2);
        Assert.Same(beep, PackagedResources.Clip("effect\\beep"));

        Assert.Equal(FixtureTree.Terms, PackagedResources.Terms("terms/main"));
        Assert.Equal(1, PackagedResources.AddTermSources());
        Assert.True(Localization.Contains("btn_no"));
        Assert.Equal("root", PackagedResources.Skeleton("skeletons/figure")!.Bones[0].Name);
        Assert.Same(PackagedResources.Skeleton("skeletons/figure"), PackagedResources.Load<SkeletonData>("skeletons\\figure"));
        // A table is stored as Base64 of its sealed bytes. The fixture seals by reversing, so
        // reversing again gives the text.
        var table = Convert.FromBase64String(PackagedResources.Text("Table/lobby")!);
        Assert.Equal("id\tgold\n1\t500\n", System.Text.Encoding.UTF8.GetString([.. table.Reverse()]));
        Assert.Null(PackagedResources.Clip("effect/missing"));
        // A name that exists as another kind of resource gives null, just like a missing one.
        Assert.Null(PackagedResources.Text("effect/beep"));
    }

    [Fact]
    public void An_unchanged_tree_is_not_packed_again_and_a_change_redoes_only_that_source()
    {
        using var tree = new FixtureTree()
            .With("art/ui/button.svg", FixtureTree.Button)
            .With("audio/effect/beep.synth", FixtureTree.Beep)
            .With("audio/effect/boop.synth", FixtureTree.Beep.Replace("A4", "C5"));
        var install = Path.Combine(tree.Root, "bin", "resources");
        var first = tree.Pack(install);
        // Made counts the sources packed anew and FromCache those reused: three and none on a
        // first run.
        Assert.Equal((false, 3, 0), (first.UpToDate, first.Made, first.FromCache));

        var again = tree.Pack(install);
        Assert.True(again.UpToDate);

        tree.With("audio/effect/boop.synth", FixtureTree.Beep.Replace("A4", "D5"));
        File.Delete(Path.Combine(tree.Content, "audio/effect/beep.synth"));
        var changed = tree.Pack(install);
        // Only the edited boop is made again and the button comes from the cache; the deleted beep
        // counts in neither.
        Assert.Equal((false, 1, 1), (changed.UpToDate, changed.Made, changed.FromCache));
        // The install folder follows deletions too, so a removed sound does not linger there.
        Assert.False(File.Exists(Path.Combine(install, "audio/effect/beep.wav")));
        Assert.Equal(File.ReadAllBytes(Path.Combine(tree.Out, "audio/effect/boop.wav")), File.ReadAllBytes(Path.Combine(install, "audio/effect/boop.wav")));
    }

    /// <summary>
    /// Gives the mixer a 48000 Hz output and discards what is written, so the test needs no sound
    /// hardware.
    /// </summary>
    private sealed class Device : IAudioSink
    {
        public int SampleRate => 48000;

        public int QueuedFrames => 0;

        public void Write(ReadOnlySpan<float> interleavedStereo) { }
    }

    [Fact]
    public void A_packaged_sound_plays_through_a_source_at_its_level_on_a_device_of_another_rate()
    {
        using var tree = new FixtureTree().With("audio/effect/beep.synth", FixtureTree.Beep);
        Assert.Empty(tree.Pack().Problems);
        PackagedResources.Use(ResourceFolder.Open(tree.Out));
        using var scene = new Scene(new ManualClock());
        // The mixer meets the device before the source plays, so the clip is rendered for the
        // device's rate.
        scene.Audio.Pump(new Device());
        var source = scene.Add(new Node("voice")).AddComponent(new AudioSource { Clip = PackagedResources.Clip("effect/beep"), Volume = 0.5f });

        source.Play();
        // 0.25 s stays within the 0.3 s hold, so the release cannot lower the measured level.
        var held = scene.Audio.RenderOffline(0.25);
        Assert.Equal(0.5 * 0.5 / Math.Sqrt(2), AudioLevel.Rms(held), 2); // the sine at 0.5, at half volume
        Assert.Equal(0.25, source.Time, 3);
        // This brings the total to 0.5 s, past the clip's 0.42 s, so the source must have ended.
        scene.Audio.RenderOffline(0.25);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioRecordKind.Ended, scene.Audio.Recorder.Records[^1].Kind);
    }

    [Theory]
    [InlineData("audio/effect/beep.wav", "effect/beep")]
    [InlineData("sheets/ui_0.png", "sheets/ui")]
    [InlineData("sheets/ui.json", "sheets/ui")]
    [InlineData("skeletons/figure.json", "skeletons/figure")]
    [InlineData("index.json", "index.json")]
    public void A_damaged_packaged_file_is_an_error_that_names_it(string file, string path)
    {
        using var tree = new FixtureTree()
            .With("audio/effect/beep.synth", FixtureTree.Beep)
            .With("art/ui/button.svg", FixtureTree.Button)
            .With("skeletons/figure.json", FixtureTree.Rig);
        Assert.Empty(tree.Pack().Problems);
        File.WriteAllText(Path.Combine(tree.Out, file), "{ damaged");

        // Resources are read on demand, so the damage may surface at any of these calls; the first
        // to meet it throws and the rest are skipped. The message must give both the resource path
        // and the file name, as with "sheets/ui" and "ui_0.png".
        var error = Assert.Throws<ResourceException>(() =>
        {
            PackagedResources.Use(ResourceFolder.Open(tree.Out));
            PackagedResources.Clip("effect/beep");
            PackagedResources.LoadSprites();
            PackagedResources.Skeleton("skeletons/figure");
        });
        Assert.Contains(path, error.Message);
        Assert.Contains(Path.GetFileName(file), error.Message);
    }
}
