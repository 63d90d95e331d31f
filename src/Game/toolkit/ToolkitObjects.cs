using LetterTown.Engine;
using LetterTown.Engine.Audio;

namespace LetterTown.Game;

/// <summary>
/// The toolkit's managers as scene objects: the shared helpers and the popup stack of a scene, and the sound
/// manager that lives from the title on (put it under the data manager's object, which is kept across loads).
/// </summary>
public static class ToolkitObjects
{
    public const string soundTemplatePath = "Prefabs/Sound";

    /// <summary>Every effect clip the game plays: the standard sounds, the click, the voices and the animals.</summary>
    public static readonly string[] effectClips =
    [
        SoundMgr.Button_Quiz, SoundMgr.s_back, SoundMgr.Item_Use, SoundMgr.s_hint, SoundMgr.Quiz_Correct, SoundMgr.Quiz_Fail,
        SoundMgr.Quiz_Countdown, SoundMgr.Quiz_Clear, SoundMgr.Build_Star, SoundMgr.Build_Complete, SoundMgr.Button_touch,
        SoundMgr.UI_Open, SoundMgr.UI_Close, buttonClick, "Glass_Get", "Reward_Get", "Timer_Warning",
        "voice", "voice2", "4_dog", "5_chicken", "19_duck", "33_goat", "36_cat", "40_pig", "43_cow", "45_rabbit",
        "47_sheep", "58_horse", "62_stork", "64_ostrich", "65_bull",
    ];

    /// <summary>The looping music clips.</summary>
    public static readonly string[] musicClips = [SoundMgr.BGM_Main1, SoundMgr.BGM_Main2, SoundMgr.BGM_Stage, SoundMgr.BGM_Rank];

    /// <summary>The click sound of the skeleton buttons that have one.</summary>
    public const string buttonClick = "Button_Click";

    /// <summary>A "CommonMgr" object with the shared helpers.</summary>
    public static CommonMgr CreateCommonMgr(GameObject? parent = null) =>
        Create<CommonMgr>(nameof(CommonMgr), parent);

    /// <summary>A "PopupMgr" object with the popup stack; create it before any popup's close button is enabled.</summary>
    public static PopupMgr CreatePopupMgr(GameObject? parent = null) =>
        Create<PopupMgr>(nameof(PopupMgr), parent);

    /// <summary>A "SoundMgr" object with the game's clip lists; registers the template of its music sources.</summary>
    public static SoundMgr CreateSoundMgr(GameObject? parent = null)
    {
        Runtime.Current.Templates.Register(soundTemplatePath, () =>
        {
            var go = new GameObject("SoundSource");
            go.AddComponent<AudioSource>();
            return go;
        });
        return Create<SoundMgr>(nameof(SoundMgr), parent, mgr =>
        {
            mgr.soundPrefab = soundTemplatePath;
            mgr._sfxAudioClip = effectClips;
            mgr._bgmAudioClip = musicClips;
        });
    }

    private static T Create<T>(string name, GameObject? parent, Action<T>? configure = null) where T : Component, new()
    {
        T made = null!;
        Runtime.Current.Build(() =>
        {
            made = new GameObject(name, null, parent).AddComponent<T>();
            configure?.Invoke(made);
        });
        return made;
    }
}
