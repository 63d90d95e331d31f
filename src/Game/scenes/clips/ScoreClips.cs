using System.Numerics;

namespace LetterTown.Game;

/// <summary>
/// The competition: the result's two titles in each language, its new-best mark and its two buttons, and the
/// lobby's start and boast buttons.
/// </summary>
public static class ScoreClips
{
    /// <summary>The light behind the "best" badge of a new best score.</summary>
    public static readonly StayAnimations NewBest = StayAnimations.Of("score_best");
    public static readonly StayAnimations GoMain = StayAnimations.Of("score_main");
    public static readonly ButtonAnimations GoMainButton = ButtonAnimations.Of("score_main");
    public static readonly StayAnimations Boast = StayAnimations.Of("score_boast");
    public static readonly ButtonAnimations BoastButton = ButtonAnimations.Of("score_boast");
    public static readonly StayAnimations LobbyStart = StayAnimations.Of("lobby_start");
    public static readonly ButtonAnimations LobbyStartButton = ButtonAnimations.Of("lobby_start");
    public static readonly StayAnimations LobbyBoast = StayAnimations.Of("lobby_boast");
    public static readonly ButtonAnimations LobbyBoastButton = ButtonAnimations.Of("lobby_boast");

    internal static void AddTo(ClipSet set)
    {
        TitleBanners.Add(set, "score_text_1", "score_text_2", "score_title_kor", "score_subtitle_kor", ring: true);
        TitleBanners.Add(set, "score_engtext_1", "score_engtext_2", "score_title_eng", "score_subtitle_eng", ring: true);
        AddNewBest(set);
        foreach (var (names, button, face, icon) in new[]
                 {
                     (GoMain, GoMainButton, "ui_button_blue", "icon_home"),
                     (Boast, BoastButton, "ui_button_pink", "icon_share"),
                     (LobbyStart, LobbyStartButton, "ui_button_green", "icon_play"),
                     (LobbyBoast, LobbyBoastButton, "ui_button_pink", "icon_share"),
                 })
        {
            var look = Look.Of("button", face, 300, 110).With("icon", icon, new Vector2(-102, 4), 64, 64);
            Widgets.Staying(set, names, look);
            Widgets.Button(set, button, look);
        }
    }

    /// <summary>Golden rays spin open behind the badge with a burst of stars, then sway and breathe.</summary>
    private static void AddNewBest(ClipSet set)
    {
        var rays = Look.Of("rays", ClipFx.Rays, Vector2.Zero, 340, 340, ClipColors.Sun.WithAlpha(0.85f));
        set.Add(NewBest.Start, rays.Clip(0.65f)
            .ComeIn(rays, 0f, 0.45f, new BodyPose(Vector2.Zero, Rotation: -60f))
            .Burst("star", 8, Vector2.Zero, new Vector2(190), 0.18f, 0.65f, 40f));
        set.Add(NewBest.Middle, rays.Clip(ClipTimes.RewardIdle).Sway(rays, ClipTimes.RewardIdle, 9f));
        set.Add(NewBest.End, rays.Clip(ClipTimes.StayEnd).PopOut(rays, 0f, ClipTimes.StayEnd));
    }
}
