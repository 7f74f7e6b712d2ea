using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One pooled voice of the sound manager. A clip that does not loop stops the voice by itself at
/// its end, which runs the end action once (the manager's: give the voice back to the pool).
/// </summary>
public sealed partial class SoundObject : Component
{
    public AudioSource? audioSource;

    private Action? m_endAction;
    private Routine? m_autoStop;

    public bool isPlaying => audioSource != null && audioSource.IsPlaying;

    /// <summary>Plays a clip on this voice, replacing the end action of what it played before without running it.</summary>
    public bool PlaySound(AudioClip audioClip, Action? endAction, float volum, bool isLoop)
    {
        if (audioSource == null)
            return false;
        m_endAction = endAction;
        audioSource.Clip = audioClip;
        audioSource.Volume = volum;
        audioSource.Loop = isLoop;
        audioSource.Play();
        StopRoutine(m_autoStop);
        m_autoStop = null;
        if (!isLoop && IsActiveAndEnabled)
            m_autoStop = StartRoutine(AutoStop());
        return true;
    }

    /// <summary>Plays the packaged clip at a path ("effect/btn_main"); false when there is none.</summary>
    public bool PlaySound(string soundPath, Action? endAction, float volum, bool isLoop) =>
        ResourcesManager.LoadAsset<AudioClip>(AssetManager.AssetBundleType.None, soundPath) is { } clip
        && PlaySound(clip, endAction, volum, isLoop);

    /// <summary>Stops the voice; unless <paramref name="skipCallback"/>, runs the end action once. The action is cleared either way.</summary>
    public void StopSound(bool skipCallback)
    {
        StopRoutine(m_autoStop);
        m_autoStop = null;
        audioSource?.Stop();
        var action = m_endAction;
        m_endAction = null;
        if (!skipCallback)
            action?.Invoke();
    }

    private IEnumerator<Wait> AutoStop()
    {
        while (audioSource!.IsPlaying)
        {
            var clip = audioSource.Clip!;
            yield return Wait.RealSeconds(Math.Max(0, clip.Length - audioSource.Time));
        }
        m_autoStop = null;
        StopSound(false);
    }
}
