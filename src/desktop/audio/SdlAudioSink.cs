/*
 * Plays interleaved stereo samples by queueing them on an SDL stream tied to the default playback
 * device. TryOpen brings up the audio subsystem and the stream together, and Dispose takes both
 * down in reverse order. Between the two, Write adds samples and QueuedFrames tells how much is
 * still waiting.
 */
using GlowTrail.Engine;
using SDL;
using static SDL.SDL3;

namespace GlowTrail.Desktop;

/// <summary>The default playback device through an SDL audio stream: stereo float samples at 48 kHz.</summary>
internal sealed unsafe class SdlAudioSink : IAudioSink, IDisposable
{
    public const int Rate = 48000;
    private const int Channels = 2;
    /// <summary>
    /// One float for each channel: 2 × 4 = 8 bytes.
    /// </summary>
    private const int BytesPerFrame = Channels * sizeof(float);

    private SDL_AudioStream* _stream;

    private SdlAudioSink(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>The sink, or null with the reason when there is no device to play on.</summary>
    public static SdlAudioSink? TryOpen(out string? failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError();
            return null;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null)
        {
            failure = SDL_GetError();
            // Balances the successful init above, so a failed open leaves no audio subsystem
            // running on its account.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        // SDL opens the device paused; without this, samples would queue up unheard.
        SDL_ResumeAudioStreamDevice(stream);
        failure = null;
        return new SdlAudioSink(stream);
    }

    public int SampleRate => Rate;

    /// <summary>
    /// SDL answers in bytes, or -1 on failure, which the clamp turns into 0. 3840 bytes are 480
    /// frames, or 10 ms.
    /// </summary>
    public int QueuedFrames => _stream == null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(_stream)) / BytesPerFrame;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (_stream == null || interleavedStereo.IsEmpty)
            return;
        // SDL copies the samples during the call, so the span needs pinning no longer than that.
        fixed (float* samples = interleavedStereo)
            SDL_PutAudioStreamData(_stream, (IntPtr)samples, interleavedStereo.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (_stream == null)
            return;
        SDL_DestroyAudioStream(_stream);
        // With null here, a later Write does nothing, QueuedFrames is 0 and a second Dispose
        // returns early.
        _stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
