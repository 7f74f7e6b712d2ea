namespace GlowTrail.Engine;

/// <summary>
/// Mixes the scene's playing sources. Play positions move with the scene's frame time (the capped,
/// unscaled seconds of each frame), so what the game waits for on its clock and what is heard agree.
/// Once a host pumps it, each frame's samples are mixed and handed to the host's sink, keeping a
/// little queued; without a host the positions move all the same and nothing is mixed.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Frames per second of the output until a sink says otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>The most sources sounding at once; a further one cuts off the oldest.</summary>
    public const int MaxVoices = 32;

    /// <summary>Seconds of audio the sink should hold: enough to ride out a slow frame.</summary>
    public const double TargetQueueSeconds = 0.06;

    /// <summary>Beyond this many target queues the sink is behind, and a frame's samples are dropped.</summary>
    private const int OverrunQueues = 4;

    private const int OutputChannels = 2;

    private readonly Scene _scene;
    private readonly List<AudioSource> _voices = [];
    private float[] _pending = [];
    private int _pendingFrames;
    private double _frameRemainder;
    private bool _pumped;
    private bool _hasOutput;

    internal AudioMixer(Scene scene)
    {
        _scene = scene;
        scene.AddPhaseHandler(FramePhase.EndOfFrame, Step);
    }

    /// <summary>Room for the longest frame and a full lead of silence, so that mixing never has to grow it.</summary>
    private void SizePending() =>
        EnsurePending((int)Math.Ceiling((FrameTime.MaxFrameSeconds + TargetQueueSeconds) * SampleRate) + 1);

    /// <summary>Output frames per second: the sink's, once one has been pumped.</summary>
    public int SampleRate { get; private set; } = DefaultSampleRate;

    /// <summary>Scales every voice; 0 silences the mix without stopping anything.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Sources playing or paused.</summary>
    public int VoiceCount => _voices.Count;

    public IReadOnlyList<AudioSource> Voices => _voices;

    public AudioRecorder Recorder { get; } = new();

    internal void Add(AudioSource source)
    {
        if (_voices.Count >= MaxVoices)
        {
            var victim = _voices.Find(static v => !v.Loop) ?? _voices[0];
            Remove(victim, AudioRecordKind.Stopped);
        }
        source.Mixer = this;
        _voices.Add(source);
        Recorder.Add(new AudioRecord(_scene.Time.RealTime, source.Clip!.Name, AudioRecordKind.Started, source.Volume, source.Loop));
    }

    internal void Remove(AudioSource source, AudioRecordKind why)
    {
        if (source.Mixer != this)
            return;
        source.Mixer = null;
        _voices.Remove(source);
        Recorder.Add(new AudioRecord(_scene.Time.RealTime, source.Clip?.Name ?? "", why, source.Volume, source.Loop));
    }

    /// <summary>
    /// The host hands this frame's samples to its output; call after each frame. The first call
    /// switches mixing on and takes the sink's sample rate.
    /// </summary>
    public void Pump(IAudioSink sink)
    {
        _pumped = true;
        if (!_hasOutput || sink.SampleRate != SampleRate)
        {
            _hasOutput = true;
            SampleRate = sink.SampleRate;
            _pendingFrames = 0;
            SizePending();
        }
        var target = (int)(TargetQueueSeconds * SampleRate);
        var queued = sink.QueuedFrames;
        if (queued > OverrunQueues * target)
        {
            _pendingFrames = 0;
            return;
        }
        if (queued + _pendingFrames < target)
        {
            // Starting, or after a stall: lead with silence rather than let the device run dry.
            var gap = target - queued - _pendingFrames;
            EnsurePending(_pendingFrames + gap);
            Array.Copy(_pending, 0, _pending, gap * OutputChannels, _pendingFrames * OutputChannels);
            Array.Clear(_pending, 0, gap * OutputChannels);
            _pendingFrames += gap;
        }
        sink.Write(_pending.AsSpan(0, _pendingFrames * OutputChannels));
        _pendingFrames = 0;
    }

    /// <summary>
    /// Mixes the next <paramref name="seconds"/> of every playing source into new samples
    /// (interleaved stereo at <see cref="SampleRate"/>) and moves them on: for measuring.
    /// </summary>
    public float[] RenderOffline(double seconds)
    {
        var frames = (int)Math.Round(seconds * SampleRate);
        var samples = new float[frames * OutputChannels];
        Mix(samples);
        return samples;
    }

    /// <summary>Mixes into interleaved stereo and moves every playing source on by that many frames.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / OutputChannels;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsPaused)
                continue;
            if (MixVoice(voice, stereo, frames))
                Remove(voice, AudioRecordKind.Ended);
        }
        SoftLimiter.Apply(stereo);
    }

    /// <summary>Adds one voice; true when it reached the end of a clip that does not loop.</summary>
    private bool MixVoice(AudioSource voice, Span<float> stereo, int frames)
    {
        var clip = voice.Clip!;
        var data = clip.Samples;
        var length = clip.Frames;
        var step = voice.Pitch * (double)clip.SampleRate / SampleRate;
        var gain = voice.Volume * MasterVolume;
        var pos = voice.Position;
        var stereoClip = clip.Channels == 2;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!voice.Loop)
                {
                    voice.Position = length;
                    return true;
                }
                pos %= length;
            }
            var i0 = (int)pos;
            var i1 = i0 + 1 < length ? i0 + 1 : voice.Loop ? 0 : i0;
            var t = (float)(pos - i0);
            float left, right;
            if (stereoClip)
            {
                left = data[i0 * 2] + (data[i1 * 2] - data[i0 * 2]) * t;
                right = data[i0 * 2 + 1] + (data[i1 * 2 + 1] - data[i0 * 2 + 1]) * t;
            }
            else
            {
                left = right = data[i0] + (data[i1] - data[i0]) * t;
            }
            stereo[f * 2] += left * gain;
            stereo[f * 2 + 1] += right * gain;
            pos += step;
        }
        voice.Position = pos;
        if (pos >= length && !voice.Loop)
        {
            voice.Position = length;
            return true;
        }
        return false;
    }

    /// <summary>Moves every playing source on by frames without mixing.</summary>
    private void Advance(int frames)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsPaused)
                continue;
            var clip = voice.Clip!;
            var pos = voice.Position + frames * (voice.Pitch * (double)clip.SampleRate / SampleRate);
            if (pos >= clip.Frames)
            {
                if (!voice.Loop)
                {
                    voice.Position = clip.Frames;
                    Remove(voice, AudioRecordKind.Ended);
                    continue;
                }
                pos %= clip.Frames;
            }
            voice.Position = pos;
        }
    }

    /// <summary>The frame's share: this frame's seconds of audio, mixed when a host listens.</summary>
    private void Step()
    {
        var exact = _scene.Time.UnscaledDeltaTime * (double)SampleRate + _frameRemainder;
        var frames = (int)exact;
        _frameRemainder = exact - frames;
        if (frames == 0)
            return;
        var listening = _hasOutput && _pumped;
        _pumped = false;
        if (!listening)
        {
            _pendingFrames = 0;
            Advance(frames);
            return;
        }
        EnsurePending(_pendingFrames + frames);
        Mix(_pending.AsSpan(_pendingFrames * OutputChannels, frames * OutputChannels));
        _pendingFrames += frames;
    }

    private void EnsurePending(int frames)
    {
        if (_pending.Length >= frames * OutputChannels)
            return;
        var grown = new float[Math.Max(frames * OutputChannels, _pending.Length * 2)];
        _pending.AsSpan(0, _pendingFrames * OutputChannels).CopyTo(grown);
        _pending = grown;
    }
}
