using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The game's start on a runtime: what it registers, and the first scene.</summary>
public static class GameBoot
{
    /// <summary>The name of the game's folders and window.</summary>
    public const string AppName = "LetterTown";

    /// <summary>The game's screens are laid out on 720 x 1280, matched by width up to 9:16 and by height on wider screens.</summary>
    public static readonly CanvasRule CanvasRule = new(new Vector2(720f, 1280f), 0.5625f);

    /// <summary>The host's choices; set before <see cref="Start"/>.</summary>
    public static GameOptions Options { get; set; } = new();

    /// <summary>Registers the game's scenes and templates and opens the title scene.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        runtime.Scenes.LoadSceneNow(TitleScene.Name);
    }

    /// <summary>The game's canvas rule, animation clips, the data manager's template and the three scenes, ready to be opened.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.CanvasRule = CanvasRule;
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
    }
}
