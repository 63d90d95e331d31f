using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>Every skeleton animation of the game, by name.</summary>
public static class GameClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, SkeletonClip>> _all = new(Build);

    /// <summary>The clips, written once on first use.</summary>
    public static IReadOnlyDictionary<string, SkeletonClip> All => _all.Value;

    /// <summary>Starts writing the clips on a worker, so that registering them later finds them ready.</summary>
    public static void Prepare() => Task.Run(() => _all.Value);

    /// <summary>Registers every clip with the skeleton library; calling it again registers the same clips again.</summary>
    public static void RegisterAll()
    {
        foreach (var (name, clip) in All) SkeletonClips.Register(name, clip);
    }

    private static IReadOnlyDictionary<string, SkeletonClip> Build()
    {
        var set = new ClipSet();
        MainUiClips.AddTo(set);
        TutorialClips.AddTo(set);
        ResultClips.AddTo(set);
        ScoreClips.AddTo(set);
        RewardClips.AddTo(set);
        TownClips.AddTo(set);
        QuizClips.AddTo(set);
        SettingClips.AddTo(set);
        PopupClips.AddTo(set);
        return set.Clips;
    }
}
