using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// The bubble over the current construction's building: it shows the stars spent against the stars needed, and a
/// tap spends the player's stars on that construction and flies one star into it. When the construction is
/// complete, the build menu opens over the finished building. Parked far off screen while hidden.
/// </summary>
public sealed class StarPopCtrl : Component
{
    public const string starGetAnimation = "build_star_get";
    public const float flyTime = 0.5f;
    public const float pulseTime = 0.5f;
    public const float pulseScale = 1.1f;
    public static readonly Vector2 parkedPosition = new(100000f, 100000f);
    /// <summary>The height up the site's picture, as a part of it, where the bubble stands.</summary>
    public const float tailHeight = 1f / 3f;

    private static readonly WaitForSeconds waitPulse = new(pulseTime);
    private static readonly WaitForSeconds waitBuildMenu = new(0.5f);

    public RectTransform rt = null!;
    public Label starText = null!;
    public Transform starDestPos = null!;
    public SpineButtonCtrl button = null!;
    public bool isActive;
    public Transform? buildingTr;
    public ConstructionInfo? info;

    private Routine? followRoutine;
    private Routine? pulseRoutine;
    private Action<Vector3>? writeScale;
    private Action? onStarArrived;
    private Action? onConstructionComplete;

    /// <summary>Shows the bubble over the current construction (once, however often it is asked), or parks it.</summary>
    public void SetActive(bool show)
    {
        if (show)
        {
            // showing again restarts the follow and the pulse instead of running them twice, and with no
            // construction left to build nothing keeps moving the parked bubble back over the last one
            StopRoutine(followRoutine);
            StopRoutine(pulseRoutine);
            Tween.KillAll(rt.GameObject);
            info = CurrentConstruction();
            if (info != null && !GameObject.ActiveSelf) GameObject.SetActive(true);
            // a canvas that is going away (the scene unloading) keeps its bubble parked
            if (info != null && GameObject.ActiveInHierarchy)
            {
                var site = GameMgr.instance?.GetBuildingTr(info);
                buildingTr = site?.Parent;
                followRoutine = StartRoutine(GameMgr.FollowOnCanvas(rt, buildingTr, SiteFoot(site)));
                pulseRoutine = StartRoutine(PulseRoutine());
                RefreshStarText();
                isActive = true;
                return;
            }
        }
        else
        {
            StopAllRoutines();
            Tween.KillAll(rt.GameObject);
        }
        rt.AnchoredPosition = parkedPosition;
        isActive = false;
    }

    protected override void OnDisable() => Tween.KillAll(rt.GameObject);

    /// <summary>The bubble's tap: spends what the construction still needs, as far as the player has stars, and flies a star in.</summary>
    public void UseStar()
    {
        var data = DataMgr.instance;
        var game = GameMgr.instance;
        if (data == null || game == null) return;
        // a tap that comes after this construction was completed (and before the bubble moved on) does nothing
        if (info == null || info.id != data.CurrentConstructionId) return;
        if (PopupMgr.instance is { _backKeyLocker.Count: > 0 }) return;
        if (info.UsedStar > info.NeedStar) info.UsedStar = info.NeedStar;
        if (data.Star < 1)
        {
            game.ShowTutorial(true);
            return;
        }
        game.SetCamFocusPosition(game.cam.Transform.Position, 3f);
        if (info.UsedStar < info.NeedStar)
        {
            int spend = Math.Min(info.NeedStar - info.UsedStar, data.Star);
            info.UsedStar += spend;
            data.Star -= spend;
        }
        onStarArrived ??= OnStarArrived;
        onConstructionComplete ??= OnConstructionComplete;
        game.starFly.Set(starDestPos, flyTime, info.UsedStar == info.NeedStar ? onConstructionComplete : onStarArrived);
    }

    public void RefreshStarText()
    {
        if (info != null) starText.Text = $"{info.UsedStar}/{info.NeedStar}";
    }

    /// <summary>
    /// Where the bubble stands, from the building's origin: a third of the way up the site's picture, over the barrier.
    /// The origin is at the top of the plot, and a bubble standing there would hide the building of the row above.
    /// </summary>
    private static Vector3 SiteFoot(Transform? site)
    {
        var picture = site?.GameObject.GetComponent<SpriteRenderer>();
        if (picture == null || !picture.TryGetSize(out var size)) return Vector3.Zero;
        return new Vector3(0f, site!.LocalPosition.Y + (tailHeight - picture.Pivot.Y) * size.Y, 0f);
    }

    /// <summary>The first construction whose id is the current one; none after the last one is built.</summary>
    public static ConstructionInfo? CurrentConstruction()
    {
        var data = DataMgr.instance;
        return data == null ? null : ConstructionInfo.Find(data._constructionData, data.CurrentConstructionId);
    }

    private void OnStarArrived()
    {
        RefreshStarText();
        PlayStarGet();
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Star, false, 1f);
        MarkListForRebuild();
    }

    private void OnConstructionComplete()
    {
        RefreshStarText();
        PlayStarGet();
        var built = info;
        var data = DataMgr.instance;
        if (built != null && data != null)
        {
            data.CurrentConstructionId += 1;
            built.Skin = (int)SkinType.original;
            if (GameObject.ActiveInHierarchy) StartRoutine(ShowBuildMenuRoutine(built));
        }
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Star, false, 1f);
        MarkListForRebuild();
    }

    private IEnumerator ShowBuildMenuRoutine(ConstructionInfo built)
    {
        yield return waitBuildMenu;
        var game = GameMgr.instance;
        var skin = game?.GetBuildingTr(built);
        if (game == null || skin == null)
        {
            Log.Warning($"StarPopCtrl: construction {built.id} has no building on the map; no build menu");
            yield break;
        }
        game.ShowBuildMenu(skin, true);
    }

    private void PlayStarGet()
    {
        button.CheckInit();
        var state = button.spineAnimationState;
        if (state == null) return;
        state.TimeScale = 1f;
        state.SetAnimation(0, starGetAnimation, false);
    }

    /// <summary>The construction list builds its rows again the next time it opens.</summary>
    private static void MarkListForRebuild()
    {
        if (GameMgr.instance?.constructionPopupCtrl is { } list) list.isUseStar = true;
    }

    private IEnumerator PulseRoutine()
    {
        writeScale ??= v => rt.LocalScale = v;
        var small = Vector3.One;
        var big = new Vector3(pulseScale, pulseScale, pulseScale);
        while (true)
        {
            Tween.Value(rt.GameObject, small, big, pulseTime, writeScale);
            yield return waitPulse;
            Tween.Value(rt.GameObject, big, small, pulseTime, writeScale);
            yield return waitPulse;
        }
    }
}
