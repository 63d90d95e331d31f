using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The spotlight of the build mode: the map darkens except a hole that closes in on one building and follows it,
/// and opens wide again when the build mode ends. While it is up the HUD and the star bubble are away.
/// </summary>
public sealed class BuildingFocusCtrl : Component
{
    public RectTransform unmaskRt = null!;
    public Transform? target;
    public Vector3 focusScale = new(0.6f, 0.6f, 0.6f);
    public Vector3 releaseScale = new(4f, 4f, 4f);
    public float duration = 0.5f;

    private WaitForSeconds? waitHide;
    private Action<Vector3>? writeScale;

    /// <summary>Closes the spotlight on the building whose shown skin is given.</summary>
    public void SetFocus(Transform skinTransform)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        StopAllRoutines();
        Tween.KillAll(unmaskRt.GameObject);
        target = skinTransform.Parent ?? skinTransform;
        StartRoutine(GameMgr.FollowOnCanvas(unmaskRt, target));
        unmaskRt.LocalScale = releaseScale;
        ScaleHole(releaseScale, focusScale);
    }

    /// <summary>Opens the spotlight wide and hides it; nothing when it is not up.</summary>
    public void ReleaseFocus()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopAllRoutines();
        Tween.KillAll(unmaskRt.GameObject);
        ScaleHole(unmaskRt.LocalScale, releaseScale);
        StartRoutine(HideRoutine());
    }

    protected override void OnEnable()
    {
        var game = GameMgr.instance;
        if (game == null) return;
        game.topUI.DisappearAll();
        game.mainUI.SetActive(false);
        game.starPop.SetActive(false);
    }

    protected override void OnDisable()
    {
        Tween.KillAll(unmaskRt.GameObject);
        var game = GameMgr.instance;
        if (game == null) return;
        game.topUI.AppearAll();
        game.mainUI.SetActive(true);
        game.starPop.SetActive(true);
    }

    private void ScaleHole(Vector3 from, Vector3 to)
    {
        writeScale ??= v => unmaskRt.LocalScale = v;
        Tween.Value(unmaskRt.GameObject, from, to, duration, writeScale).SetEase(Ease.OutCubic);
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide ??= new WaitForSeconds(duration);
        GameObject.SetActive(false);
    }
}
