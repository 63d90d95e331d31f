using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The popup that asks the player to rate the game in the store. The game manager opens it when the stage
/// result closes at the stage kept in the preference "reviewStage" (8 when absent). "Later" moves the prompt
/// once, to stage 51, and then switches it off (0); "rate" opens the store page and leaves the popup open and
/// the preference as it was; the close button and the back key only close it. It slides in from the right over
/// a fading dimmer and slides out to the left, disabling itself 0.5 s after <see cref="Hide"/>.
/// </summary>
public sealed class ReviewPopupCtrl : SlidePopupCtrl
{
    public const string reviewStagePref = GameMgr.reviewStagePref;
    public const int firstReviewStage = 8;
    public const int laterReviewStage = 51;
    public const int noReviewStage = 0;

    public Label descText = null!;
    public Label nextText = null!;
    public Label goReviewText = null!;
    public SpineButtonCtrl nextBtn = null!;
    public SpineButtonCtrl goReviewBtn = null!;
    public SpineButtonCtrl closeBtn = null!;
    public Image? iconImg;
    public bool isInit;
    /// <summary>Opens the store page; null: the platform's opener (http and https only, no shell).</summary>
    public Func<string, bool>? openUrl;

    protected override void OnEnable()
    {
        descText.Text = DataMgr.GetLocalText("askReview");
        nextText.Text = DataMgr.GetLocalText("nextTime");
        goReviewText.Text = DataMgr.GetLocalText("goReview");
        if (iconImg != null) iconImg.Sprite = DataMgr.instance is { isEnglish: true } ? "icon_eng_b_128" : "icon_kor_b_128";
        if (!isInit) Init();
        SlideIn();
    }

    private void Init()
    {
        nextBtn.onPointerClick.AddListener(OnClickNext);
        goReviewBtn.onPointerClick.AddListener(OnClickGoReview);
        closeBtn.onPointerClick.AddListener(OnClickClose);
        isInit = true;
    }

    /// <summary>Slides the popup out; it disables itself 0.5 s later. A second call while it leaves does nothing.</summary>
    public void Hide() => SlideOut();

    /// <summary>"Later": the first time the prompt moves to stage 51, after that it is off. A tap while the popup leaves counts for nothing.</summary>
    public void OnClickNext()
    {
        if (isHiding) return;
        var prefs = App.Preferences;
        int stage = prefs.GetInt(reviewStagePref, firstReviewStage);
        prefs.SetInt(reviewStagePref, stage == firstReviewStage ? laterReviewStage : noReviewStage);
        prefs.Save();
        Hide();
    }

    /// <summary>"Rate": opens the store page; the popup stays open and the prompt's stage is left as it was.</summary>
    public void OnClickGoReview()
    {
        if (isHiding) return;
        GameSettings.OpenStorePage(openUrl ?? App.Info.OpenUrl);
    }

    public void OnClickClose()
    {
        Hide();
        PopupMgr.instance?.RemoveCloseBtnAtList(closeBtn.GameObject);
    }
}
