using LetterTown.Engine;
using LetterTown.Engine.Audio;

namespace LetterTown.Game;

/// <summary>
/// Plays every sound by clip name: effects on the engine's effect player (loaded once, at the end of the data
/// load), music on one looping audio source per music clip. The standard sounds are the constants below, each
/// the name of a synthesised clip. Reached through <see cref="instance"/>.
/// </summary>
public sealed class SoundMgr : Component
{
    public const string soundObjectName = "Sound";
    public const string noSoundPrefix = "NO SOUND -> ";

    public const string Button_Quiz = "Button_Quiz";
    public const string s_back = "s_back";
    public const string Item_Use = "Item_Use";
    public const string s_hint = "s_hint";
    public const string Quiz_Correct = "Quiz_Correct";
    public const string Quiz_Fail = "Quiz_Fail";
    public const string Quiz_Countdown = "Quiz_Countdown";
    public const string Quiz_Clear = "Quiz_Clear";
    public const string Build_Star = "Build_Star";
    public const string Build_Complete = "Build_Complete";
    public const string Button_touch = "Button_touch";
    public const string UI_Open = "UI_Open";
    public const string UI_Close = "UI_Close";
    public const string BGM_Main1 = "BGM_Main1";
    public const string BGM_Main2 = "BGM_Main2";
    public const string BGM_Stage = "BGM_Stage";
    public const string BGM_Rank = "BGM_Rank";

    public static SoundMgr? instance;

    /// <summary>Template path of the object copied once per music clip; it carries an <see cref="AudioSource"/>.</summary>
    public string soundPrefab = "";
    public float bgmVol = 1f;
    public float fxVol = 1f;
    public AudioSource? currentBgm;
    public Dictionary<string, AudioSource>? _sound;
    public List<AudioData>? _audioData;
    /// <summary>Effect clip names, set in the scene.</summary>
    public string[] _sfxAudioClip = Array.Empty<string>();
    /// <summary>Music clip names, set in the scene.</summary>
    public string[] _bgmAudioClip = Array.Empty<string>();

    protected override void Awake()
    {
        instance = this;
        DataMgr.loadSound = LoadSoundOfInstance;
    }

    /// <summary>A manager made after the data load ended (the load calls <see cref="LoadSound"/>) loads its sounds here.</summary>
    protected override void Start()
    {
        if (_sound == null && DataMgr.instance is { IsDataReady: true }) LoadSound();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (DataMgr.loadSound == LoadSoundOfInstance) DataMgr.loadSound = null;
    }

    private static void LoadSoundOfInstance() => instance?.LoadSound();

    /// <summary>Loads the effects, makes (or finds) the music sources, and sets both volumes from the sound setting.</summary>
    public void LoadSound()
    {
        var audio = AudioSystem.Current;
        var holder = Runtime.Current.FindByName(soundObjectName);
        if (holder == null) holder = new GameObject(soundObjectName, null, GameObject);

        _sound ??= new Dictionary<string, AudioSource>();
        _sound.Clear();
        _audioData ??= new List<AudioData>();
        _audioData.Clear();

        foreach (var name in _sfxAudioClip)
        {
            if (!audio.TryGetClip(name, out var clip))
            {
                Log.Warning(noSoundPrefix + name);
                continue;
            }
            audio.Backend.Load(clip);
            _audioData.Add(new AudioData(name, clip));
        }

        foreach (var name in _bgmAudioClip)
        {
            if (!audio.TryGetClip(name, out var clip))
            {
                Log.Warning(noSoundPrefix + name);
                continue;
            }
            var go = Runtime.Current.FindByName(name) ?? Runtime.Current.Templates.Instantiate(soundPrefab);
            var source = go?.GetComponent<AudioSource>();
            if (go == null || source == null)
            {
                Log.Error($"the sound template '{soundPrefab}' gives no audio source for {name}");
                continue;
            }
            go.SetParent(holder);
            source.Clip = clip;
            go.Name = name;
            _sound[name] = source;
        }

        bool soundOn = DataMgr.instance is not { isSoundOn: false };
        bgmVol = soundOn ? 1f : 0f;
        fxVol = soundOn ? 1f : 0f;
    }

    /// <summary>Stops the current music and starts the named one from its start at the music volume.</summary>
    public void PlayBgm(string name, bool loop = true)
    {
        if (DataMgr.instance is { isBgmOn: false }) return;
        currentBgm?.Stop();
        if (_sound == null || !_sound.TryGetValue(name, out var source))
        {
            Log.Warning(noSoundPrefix + name);
            return;
        }
        source.Volume = bgmVol;
        currentBgm = source;
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Plays the named effect at <paramref name="volume"/> times the effect volume; nothing while sound is off.</summary>
    public void PlaySfx(string name, bool loop = false, float volume = 1f)
    {
        if (fxVol == 0f) return;
        if (_audioData != null)
        {
            foreach (var data in _audioData)
            {
                if (data.name != name) continue;
                AudioSystem.Current.Effects.Play(data.ptr, fxVol * volume, loop);
                return;
            }
        }
        Log.Warning(noSoundPrefix + name);
        if (_sound != null && _sound.TryGetValue(name, out var source))
        {
            source.Volume = fxVol * volume;
            source.Loop = loop;
            source.Play();
            return;
        }
        Log.Warning(noSoundPrefix + name);
    }

    /// <summary>The settings' sound switch: both volumes become 1 or 0, and the music playing now follows at once.</summary>
    public void SetSoundOn(bool on)
    {
        bgmVol = on ? 1f : 0f;
        fxVol = on ? 1f : 0f;
        if (currentBgm != null) currentBgm.Volume = bgmVol;
    }
}
