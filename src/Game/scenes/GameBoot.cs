using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Registers the game's scenes and templates on a runtime and opens the title scene.</summary>
public static class GameBoot
{
    /// <summary>The host's choices; set before <see cref="Start"/>.</summary>
    public static GameOptions Options { get; set; } = new();

    public static void Start(Runtime runtime)
    {
        GameClips.RegisterAll();
        runtime.Templates.Register(DataMgr.templatePath, () =>
        {
            var go = new GameObject(DataMgr.objectName);
            go.AddComponent<DataMgr>();
            return go;
        });
        runtime.Scenes.Register(TitleScene.Name, TitleScene.Build);
        runtime.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        runtime.Scenes.Register(MainScene.Name, MainScene.Build);
        runtime.Scenes.LoadSceneNow(TitleScene.Name);
    }
}
