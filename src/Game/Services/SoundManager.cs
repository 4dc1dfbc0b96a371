using Engine;
using Engine.Audio;

namespace Vortane.QX;

/// <summary>
/// The game's one sound player: a looping music track and short effects on a pool of at most 20
/// voices, with the player's music and effect settings kept in the device preferences. Made from the
/// "SoundManager" resource on first use; survives scene loads.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const string ResourcePath = "SoundManager";
    public const string BgmVolumeKey = "BGM_Volume";
    public const string SfxVolumeKey = "SFX_Volume";
    public const string MuteBgmKey = "isMuteBGM";
    public const string MuteSfxKey = "isMuteSFX";

    public enum SoundType
    {
        bgm = 0,
        effect = 1,
        outofindex = 2,
    }

    private static SoundManager? s_instance;

    private readonly Queue<SoundObject> m_soundObjectPool = new();
    private readonly Dictionary<AudioClip, ActiveSoundInfo> m_activeSoundInfo = [];
    private readonly Dictionary<string, AudioClip> m_sounds = new(StringComparer.Ordinal);

    // Clip paths already reported missing, each warned of once a run.
    private static readonly HashSet<string> s_missing = new(StringComparer.Ordinal);
    private Transform? m_cachedTransform;
    private int m_currentPoolSize;
    private bool m_isInited;
    private bool m_isMuteBGM;
    private bool m_isMuteSFX;
    private float mMusic_Volume = 1f;
    private float mSFX_Volume = 1f;
    private string m_prevBgm = "";

    /// <summary>Parent of the voices made at run time; set by the resource.</summary>
    public SceneObject? soundSourcePool { get; set; }

    /// <summary>The music source; set by the resource.</summary>
    public AudioSource? bgmSource { get; set; }

    public int maxPoolSize { get; set; } = 20;

    /// <summary>The player, made from its resource when there is none; none when the resource is not registered.</summary>
    public static SoundManager? instance
    {
        get
        {
            if (!HasInstance)
                CreateSoundManager();
            return s_instance;
        }
    }

    public static bool HasInstance => s_instance is { IsDestroyed: false };

    public Transform cachedTransform => m_cachedTransform ??= Transform;

    public bool isMuteBGM
    {
        get => m_isMuteBGM;
        set
        {
            m_isMuteBGM = value;
            ApplyVolum();
        }
    }

    public bool isMuteSFX
    {
        get => m_isMuteSFX;
        set
        {
            m_isMuteSFX = value;
            ApplyVolum();
        }
    }

    public float Music_Volume
    {
        get => mMusic_Volume;
        set
        {
            mMusic_Volume = value;
            ApplyVolum();
        }
    }

    public float SFX_Volume
    {
        get => mSFX_Volume;
        set
        {
            mSFX_Volume = value;
            ApplyVolum();
        }
    }

    /// <summary>Makes the player from its resource when there is none.</summary>
    public static void CreateSoundManager()
    {
        if (HasInstance)
            return;
        s_instance = Resources.Instantiate(ResourcePath)?.GetComponent<SoundManager>();
    }

    public void LoadData()
    {
        mMusic_Volume = Preferences.GetFloat(BgmVolumeKey, 1f);
        mSFX_Volume = Preferences.GetFloat(SfxVolumeKey, 1f);
        isMuteBGM = Preferences.GetInt(MuteBgmKey, 0) == 1;
        isMuteSFX = Preferences.GetInt(MuteSfxKey, 0) == 1;
    }

    /// <summary>Writes the settings; the caller flushes the preference store.</summary>
    public void SaveData()
    {
        Preferences.SetFloat(BgmVolumeKey, mMusic_Volume);
        Preferences.SetFloat(SfxVolumeKey, mSFX_Volume);
        Preferences.SetInt(MuteBgmKey, m_isMuteBGM ? 1 : 0);
        Preferences.SetInt(MuteSfxKey, m_isMuteSFX ? 1 : 0);
    }

    /// <summary>Applies the settings at once: music stops, changes volume or starts again; muted effects stop.</summary>
    public void ApplyVolum()
    {
        if (bgmSource is not null)
        {
            if (mMusic_Volume <= 0f || m_isMuteBGM)
                bgmSource.Stop();
            else if (bgmSource.IsPlaying)
                bgmSource.Volume = mMusic_Volume;
            else
                PlayBgm(1f);
        }
        if (mSFX_Volume <= 0f || m_isMuteSFX)
            StopSFX();
    }

    /// <summary>Forgets the player and the sounds reported missing (tests and restarts).</summary>
    internal static void Reset()
    {
        s_instance = null;
        s_missing.Clear();
    }

    /// <summary>Empties the clip cache.</summary>
    public void LoadSound() => m_sounds.Clear();

    public void SoundClear() => m_sounds.Clear();

    public void init() => _init();

    public void setParent(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad();
        s_instance ??= this;
        _init();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private void _init()
    {
        if (m_isInited)
            return;
        m_isInited = true;
        LoadData();
        m_sounds.Clear();
    }

    /// <summary>The clip at "{type}/{name}", cached once found.</summary>
    private AudioClip? _GetAudioClip(SoundType type, string name)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", EnumHelper.FastToString(type), name);
        if (m_sounds.TryGetValue(path, out var cached))
            return cached;
        var clip = Resources.Load<AudioClip>(path);
        if (clip is not null)
            m_sounds[path] = clip;
        else if (s_missing.Add(path))
            Engine.Log.Warning($"[SoundManager] No sound '{path}'; nothing plays.");
        return clip;
    }
}
