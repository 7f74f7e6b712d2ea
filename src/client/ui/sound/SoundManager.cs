using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Plays the one looping music track and the short effects, each effect on a pooled voice, and
/// keeps the music and effect volumes (0 to 1) in the preferences. Made from its template on first use.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>The ordinary button click.</summary>
    public const string BTN_CLICK = "btn_main";

    public const string BgmVolumeKey = "BGM_Volume";
    public const string SfxVolumeKey = "SFX_Volume";

    /// <summary>The most voices one clip may hold; a further play cuts off its voices in turn.</summary>
    public const int MaxVoicesPerClip = 5;

    private const float DefaultVolume = 1f;

    private static SoundManager? s_instance;

    public AudioSource? bgmSource;
    public Node? soundSourcePool;

    /// <summary>The most voices the manager will ever own.</summary>
    public int maxPoolSize = 20;

    private int m_currentPoolSize;
    private readonly Queue<SoundObject> m_soundObjectPool = new();
    private readonly Dictionary<AudioClip, ActiveSoundInfo> m_activeSoundInfo = [];
    private readonly Dictionary<string, AudioClip> m_sounds = new(StringComparer.Ordinal);
    private bool m_isInited;
    private float mMusic_Volume = DefaultVolume;
    private float mSFX_Volume = DefaultVolume;
    private string m_prevBgm = "";

    static SoundManager()
    {
        RegisterTemplates();
        StaticState.Register(() =>
        {
            s_instance = null;
            RegisterTemplates();
        });
    }

    /// <summary>The manager, made from the template "SoundManager" when there is none.</summary>
    public static SoundManager instance
    {
        get
        {
            if (HasInstance)
                return s_instance!;
            var scene = Scene.Current ?? throw new InvalidOperationException("The sound manager needs a running scene.");
            var template = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, TemplatePath)
                ?? throw new InvalidOperationException($"The template \"{TemplatePath}\" is not registered.");
            var node = template.Instantiate(scene.Root);
            s_instance = node.GetComponent<SoundManager>()
                ?? throw new InvalidOperationException($"The template \"{TemplatePath}\" has no sound manager.");
            return s_instance;
        }
    }

    public static bool HasInstance => s_instance != null && !s_instance.IsDestroyed && !s_instance.Node.IsDestroyed;

    public float Music_Volume
    {
        get => mMusic_Volume;
        set
        {
            mMusic_Volume = Math.Clamp(value, 0f, 1f);
            ApplyVolum();
        }
    }

    public float SFX_Volume
    {
        get => mSFX_Volume;
        set
        {
            mSFX_Volume = Math.Clamp(value, 0f, 1f);
            ApplyVolum();
        }
    }

    /// <summary>Idle voices waiting in the pool; for tests.</summary>
    public int IdleVoiceCount => m_soundObjectPool.Count;

    /// <summary>Voices owned so far, idle or playing.</summary>
    public int VoiceCount => m_currentPoolSize;

    protected override void Awake()
    {
        s_instance ??= this;
        init();
        // The windows' clicks and the building's theme music reach whichever manager is current.
        WindowSound.Player = static (name, isLoop, delay) => instance.PlaySound(name, isLoop, delay);
        BuildingServices.PlayBgm = static name => instance.PlayBgm(name, 1);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>The one-time set-up: the volumes from the preferences and the voices found in the template.</summary>
    public void init()
    {
        if (m_isInited)
            return;
        m_isInited = true;
        mMusic_Volume = Preferences.GetFloat(BgmVolumeKey, DefaultVolume);
        mSFX_Volume = Preferences.GetFloat(SfxVolumeKey, DefaultVolume);
        m_sounds.Clear();
        foreach (var voice in Node.GetComponentsInChildren<SoundObject>(includeInactive: true))
            m_soundObjectPool.Enqueue(voice);
        m_currentPoolSize = m_soundObjectPool.Count;
    }

    // ---- effects ---------------------------------------------------------------------------

    /// <summary>
    /// Plays an effect clip by name; the same clip starts at most once per
    /// <paramref name="sameSoundDelay"/> seconds of real time. Gives the voice, or null when nothing played.
    /// </summary>
    public SoundObject? PlaySound(string name, bool isLoop = false, double sameSoundDelay = 0.1)
    {
        if (mSFX_Volume <= 0)
            return null;
        var clip = _GetAudioClip(SoundType.effect, name);
        if (clip == null)
            return null;
        var now = RealTime;
        if (m_activeSoundInfo.TryGetValue(clip, out var info))
        {
            if (now < info.lastPlayTime + sameSoundDelay)
                return null;
        }
        else
        {
            info = new ActiveSoundInfo();
            m_activeSoundInfo[clip] = info;
        }
        var voices = info.activeSoundObjList;
        if (voices.Count >= MaxVoicesPerClip)
        {
            info.index = (info.index + 1) % MaxVoicesPerClip;
        }
        else
        {
            var fresh = GetSoundObject();
            if (fresh == null)
                return null;
            voices.Add(fresh);
            info.index = voices.Count - 1;
        }
        info.lastPlayTime = now;
        var voice = voices[info.index];
        voice.PlaySound(clip, () =>
        {
            voices.Remove(voice);
            m_soundObjectPool.Enqueue(voice);
        }, mSFX_Volume, isLoop);
        return voice;
    }

    /// <summary>Stops the voice that played the named effect last.</summary>
    public void StopSound(string name)
    {
        var clip = _GetAudioClip(SoundType.effect, name);
        if (clip == null || !m_activeSoundInfo.TryGetValue(clip, out var info))
            return;
        var voices = info.activeSoundObjList;
        if (info.index < 0 || info.index >= voices.Count)
            return;
        voices[info.index].StopSound(false);
    }

    /// <summary>Stops every voice that plays a looping clip; each goes back to the pool.</summary>
    public void StopAllLoopSound()
    {
        foreach (var info in m_activeSoundInfo.Values)
        {
            var voices = info.activeSoundObjList;
            // Stopping a voice takes it out of this list, so walk it from the end.
            for (var i = voices.Count - 1; i >= 0; i--)
                if (i < voices.Count && voices[i].audioSource is { Loop: true })
                    voices[i].StopSound(false);
        }
    }

    /// <summary>Forgets the loaded clips; they load again on their next play.</summary>
    public void SoundClear() => m_sounds.Clear();

    /// <summary>Stops every effect voice and puts each back in the pool once.</summary>
    private void StopSFX()
    {
        foreach (var info in m_activeSoundInfo.Values)
        {
            foreach (var voice in info.activeSoundObjList)
            {
                voice.StopSound(true);
                m_soundObjectPool.Enqueue(voice);
            }
            info.activeSoundObjList.Clear();
        }
    }

    private SoundObject? GetSoundObject()
    {
        if (m_soundObjectPool.Count > 0)
            return m_soundObjectPool.Dequeue();
        if (m_currentPoolSize >= maxPoolSize || soundSourcePool == null)
            return null;
        var template = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, SoundObject.TemplatePath);
        if (template == null)
            return null;
        var node = template.Instantiate(soundSourcePool);
        node.LocalPosition = default;
        m_currentPoolSize++;
        return node.GetComponent<SoundObject>();
    }

    // ---- music -----------------------------------------------------------------------------

    /// <summary>Switches the music to the named track; the track that plays already goes on as it is.</summary>
    public void PlayBgm(string name, float volume = 1f)
    {
        if (name != m_prevBgm)
        {
            var clip = _GetAudioClip(SoundType.bgm, name);
            if (clip != null && bgmSource != null)
            {
                bgmSource.Clip = clip;
                if (mMusic_Volume > 0)
                    StartBgm(volume);
            }
            // Recorded also when missing, so that asking for the old track again switches back to it.
            m_prevBgm = name;
            return;
        }
        if (bgmSource != null && !bgmSource.IsPlaying && mMusic_Volume > 0)
            PlayBgm(volume);
    }

    /// <summary>Starts the music source's current clip, looping.</summary>
    public void PlayBgm(float volume)
    {
        if (bgmSource?.Clip == null)
            return;
        StartBgm(volume);
    }

    public void StopBgm() => bgmSource?.Stop();

    public string GetPreBgmName() => m_prevBgm;

    private void StartBgm(float volume)
    {
        bgmSource!.Volume = mMusic_Volume * volume;
        bgmSource.Loop = true;
        bgmSource.Pitch = 1f;
        bgmSource.Play();
    }

    // ---- volumes ---------------------------------------------------------------------------

    private void ApplyVolum()
    {
        if (mMusic_Volume <= 0)
            StopBgm();
        else if (bgmSource != null && !bgmSource.IsPlaying)
            PlayBgm(1f);
        if (mSFX_Volume <= 0)
            StopSFX();
        Preferences.SetFloat(BgmVolumeKey, mMusic_Volume);
        Preferences.SetFloat(SfxVolumeKey, mSFX_Volume);
    }

    // ---- clips -----------------------------------------------------------------------------

    private AudioClip? _GetAudioClip(SoundType soundType, string name)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", EnumHelper.FastToString(soundType), name);
        if (m_sounds.TryGetValue(path, out var cached))
            return cached;
        var clip = ResourcesManager.LoadAsset<AudioClip>(AssetManager.AssetBundleType.Sound, path);
        if (clip != null)
            m_sounds[path] = clip;
        else
            ContentMisses.Report(ContentKind.Sound, path, nameof(SoundManager));
        return clip;
    }

    /// <summary>Real seconds since the scene started, unaffected by any time scale or frame cap.</summary>
    private double RealTime => Scene!.Clock.RealSeconds;

    /// <summary>Reparents the manager, at local position zero.</summary>
    public void setParent(Node parent)
    {
        Node.SetParent(parent);
        Node.LocalPosition = default;
    }

    /// <summary>Reparents the manager under a camera's node, at local position zero.</summary>
    public void setParent(Camera camera) => setParent(camera.Node);
}
