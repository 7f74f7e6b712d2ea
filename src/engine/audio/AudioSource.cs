namespace GlowTrail.Engine;

/// <summary>
/// Plays one clip at a time through the scene's mixer. A source that is switched off or destroyed
/// falls silent. <see cref="Time"/> moves with the scene's real time, so code may wait for a clip's
/// end on the scene clock.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
            Position = 0;
        }
    }

    /// <summary>From 0 to 1; a change reaches a playing clip at once.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Playback speed: 1 plays the clip as it is, 2 an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Started and neither stopped, paused nor at its end.</summary>
    public bool IsPlaying => Mixer != null && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>The play position in seconds.</summary>
    public double Time
    {
        get => _clip == null ? 0 : Position / _clip.SampleRate;
        set => Position = _clip == null ? 0 : Math.Clamp(value * _clip.SampleRate, 0, _clip.Frames);
    }

    /// <summary>The play position in clip frames, with a fraction between two frames.</summary>
    internal double Position { get; set; }

    /// <summary>The mixer that plays this source, while it plays or is paused.</summary>
    internal AudioMixer? Mixer { get; set; }

    /// <summary>Plays the clip from its start. Does nothing without a clip or while switched off.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled)
            return;
        if (Mixer != null)
            Mixer.Remove(this, AudioRecordKind.Stopped);
        Position = 0;
        IsPaused = false;
        Scene!.Audio.Add(this);
    }

    public void Stop()
    {
        IsPaused = false;
        Mixer?.Remove(this, AudioRecordKind.Stopped);
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (Mixer != null)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
