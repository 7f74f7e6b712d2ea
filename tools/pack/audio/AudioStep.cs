/*
 * Turns synth sources into WAV files and registers them as audio resources. Run reads a file and
 * passes its text to Wave, which parses it, looks in the build cache and otherwise renders, checks
 * the peak and encodes. A source with mistakes yields null and is skipped, so the remaining files
 * are still checked.
 */
using GlowTrail.Engine;
using NAudio.Wave;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Renders content/audio/**.synth to 16-bit mono WAV, each packaged by its path under audio
/// without the extension ("effect/btn_main", "bgm/bgm_title").
/// </summary>
public static class AudioStep
{
    public const string Folder = "audio";
    public const string Extension = ".synth";

    public static void Run(IReadOnlyList<ContentFile> files, PackContext context)
    {
        foreach (var file in files)
        {
            var text = context.ReadText(file);
            if (text == null)
                continue;
            var wave = Wave(file, text, context);
            if (wave == null)
                continue;
            var name = file.NameIn(Folder);
            var output = $"audio/{name}.wav";
            context.WriteBytes(output, wave);
            context.Add(new ResourceEntry(name, ResourceKind.Audio, output), file);
        }
    }

    /// <summary>The WAV bytes of a source, from the cache when its text was rendered before.</summary>
    public static byte[]? Wave(ContentFile file, string text, PackContext context)
    {
        // Parsing comes before the cache lookup, so a source with mistakes is reported and never
        // reaches the cache.
        var source = SynthParser.Parse(file.RelativePath, text, context.Problems);
        if (source == null)
            return null;
        // The tool version is part of the key, so a new version does not reuse sounds rendered by
        // an old one.
        var key = BuildCache.Hash(context.ToolVersion, "synth", text);
        if (context.Cache.Get(Folder, key) is { } cached)
        {
            context.FromCache++;
            return cached;
        }
        var samples = SynthRenderer.Render(source);
        var peak = AudioLevel.Peak(samples);
        // Samples beyond 1 do not fit the 16-bit range. The check comes before the cache is
        // filled, so a sound that is too loud is not stored and is reported again on the next run.
        if (peak > 1f)
        {
            context.Problems.Add(file.RelativePath, source.VolumeLine, 1,
                $"The sound peaks at {peak:0.00} and would clip; lower the volumes until it stays at 1 or below.");
            return null;
        }
        var wave = Encode(samples);
        context.Cache.Put(Folder, key, wave);
        context.Made++;
        return wave;
    }

    public static byte[] Encode(float[] samples)
    {
        using var memory = new MemoryStream();
        // The writer has to be disposed before the bytes are taken, because that completes the
        // sizes in the WAV header. It closes the stream too, but ToArray still works on a closed
        // MemoryStream.
        using (var writer = new WaveFileWriter(memory, new WaveFormat(SynthRenderer.SampleRate, 16, 1)))
            writer.WriteSamples(samples, 0, samples.Length);
        return memory.ToArray();
    }
}
