using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The loading scene's one component: a restart of the game scene passes through it, waiting 1 s before "MainScene".</summary>
public sealed class LoadingCtrl : Component
{
    protected override void Start() => StartRoutine(LoadGameScene());

    private static IEnumerator LoadGameScene()
    {
        yield return new WaitForSeconds(1f);
        Runtime.Current.Scenes.LoadScene(TitleMgr.gameSceneName);
    }
}
