using System.Buffers.Binary;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

/// <summary>A fresh start with the sound manager on a headless host, preferences in memory and clips of known lengths.</summary>
public abstract class SoundTest : IDisposable
{
    private const int Rate = 44100;

    protected SoundTest()
    {
        StaticState.ResetAll();
        Store = new MemoryPreferenceStore();
        Preferences.Open(Store);
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected MemoryPreferenceStore Store { get; }

    protected AudioRecorder Sounds => Host.Sounds;

    /// <summary>Puts a quiet tone of that many seconds at a clip path ("effect/long").</summary>
    protected static void AddClip(string path, double seconds)
    {
        var frames = (int)(seconds * Rate);
        var wave = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(wave);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(4), wave.Length - 8);
        "WAVEfmt "u8.CopyTo(wave.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(20), 1); // integer samples
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(22), 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(28), Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(34), 16);
        "data"u8.CopyTo(wave.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(40), frames * 2);
        for (var i = 0; i < frames; i++)
            BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(44 + i * 2), (short)(3000 * Math.Sin(i * 0.05)));
        PackagedResources.Add(path, wave);
    }

    /// <summary>One frame of that many real seconds; the preferences changed in it are committed.</summary>
    protected void Frame(double seconds = HeadlessHost.DefaultFrameSeconds)
    {
        Host.Frame(seconds);
        Preferences.Commit();
    }

    /// <summary>The clips that sound now, by name.</summary>
    protected List<string> Playing() => [.. Host.Scene.Audio.Voices.Select(v => v.Clip!.Name)];

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
