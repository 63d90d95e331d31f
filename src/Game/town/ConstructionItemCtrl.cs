using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One row of the construction list: a construction's icon, name, state caption and star progress. The current
/// construction's row spends stars on it, a built one's row opens its designs or takes the camera to it, and a
/// locked one's row is greyed out and does nothing.
/// </summary>
public sealed class ConstructionItemCtrl : Component
{
    public const string frameIng = "word_quest__box_green";
    public const string frameComplete = "word_quest__box_yellow";
    public const string frameLock = "word_quest__box_gray";
    public const float flyTime = 0.5f;

    public Image frame = null!;
    public Image icon = null!;
    public Label nameText = null!;
    public Label descText = null!;
    public Label starText = null!;
    public ConstructionStarCtrl starHolder = null!;
    public GameObject lockIcon = null!;
    public Transform starDestPos = null!;
    public Button button = null!;
    public ConstructionInfo? info;
    public Progress state;
    public Color lockNameColor = Color.FromRgb(0x585757);
    public Color lockDescColor = Color.FromRgb(0xC9C8C8);
    public ConstructionPopupCtrl popup = null!;

    /// <summary>The construction the star in the air was spent on: the row may show another one by the time it lands.</summary>
    private ConstructionInfo? flightInfo;
    private Action? useStar;
    private Action? goToBuilding;
    private Action? onStarArrived;
    private Action? onStarArrivedComplete;

    /// <summary>Binds the row to a construction; the grid calls it whenever the row's cell shows an item.</summary>
    public void Init(ConstructionInfo info, ConstructionPopupCtrl popup)
    {
        this.popup = popup;
        this.info = info;
        state = info.GetProgress(DataMgr.instance!.CurrentConstructionId);
        nameText.Text = info.name ?? "";
        Refresh();
    }

    /// <summary>Draws the row for its state and gives its button the one action of that state.</summary>
    public void Refresh()
    {
        button.OnClick.RemoveAllListeners();
        if (info == null) return;
        bool locked = state == Progress.Lock;
        frame.Sprite = state switch { Progress.Ing => frameIng, Progress.Complete => frameComplete, _ => frameLock };
        icon.Sprite = locked ? $"quest_icon_gray__no.{info.id}" : $"quest_icon__no.{info.id}";
        nameText.Color = locked ? lockNameColor : Color.White;
        descText.Color = locked ? lockDescColor : Color.White;
        descText.Text = DataMgr.GetLocalText(state switch { Progress.Ing => "obtain", Progress.Complete => "changable", _ => "lock" });
        lockIcon.SetActive(locked);
        starHolder.GameObject.SetActive(state == Progress.Ing);
        button.Interactable = !locked;
        if (state == Progress.Ing)
        {
            RefreshStarText();
            button.OnClick.AddListener(useStar ??= UseStar);
        }
        else if (state == Progress.Complete) button.OnClick.AddListener(goToBuilding ??= GoToBuilding);
    }

    public void RefreshStarText()
    {
        if (info != null) starText.Text = $"{info.UsedStar}/{info.NeedStar}";
    }

    /// <summary>The current construction's row: spends what it still needs, as far as the player has stars, and flies a star in.</summary>
    public void UseStar()
    {
        var data = DataMgr.instance;
        var game = GameMgr.instance;
        if (info == null || data == null || game == null) return;
        if (IsBusy()) return;
        // a row bound before the current construction moved on spends nothing
        if (info.id != data.CurrentConstructionId) return;
        if (info.UsedStar >= info.NeedStar) return;
        if (data.Star < 1)
        {
            game.ShowTutorial(true);
            return;
        }
        int spend = Math.Min(info.NeedStar - info.UsedStar, data.Star);
        info.UsedStar += spend;
        data.Star -= spend;
        flightInfo = info;
        onStarArrived ??= OnStarArrived;
        onStarArrivedComplete ??= OnStarArrivedComplete;
        game.starFly.Set(starDestPos, flyTime, info.UsedStar == info.NeedStar ? onStarArrivedComplete : onStarArrived);
    }

    /// <summary>A built construction's row: its designs when it has more than one, otherwise the camera goes to it.</summary>
    public void GoToBuilding()
    {
        var game = GameMgr.instance;
        if (info == null || game == null) return;
        if (IsBusy()) return;
        SoundMgr.instance?.PlaySfx(SoundMgr.Button_touch, false, 1f);
        var skin = game.GetBuildingTr(info);
        var building = skin?.Parent;
        if (skin == null || building == null)
        {
            Log.Warning($"ConstructionItemCtrl: construction {info.id} has no building on the map");
            return;
        }
        if (info.skin != SkinType.before && building.GameObject.GetComponent<BuildingCtrl>() is { _skin.Count: > 2 })
            popup.HideAndShowBuildMenu(() => game.ShowBuildMenu(skin, false));
        else popup.HideAndMoveToBuilding(() => game.SetCamFocusPosition(building.Position, 5f));
    }

    /// <summary>A star in the air, a closing popup or a build menu on its way: the row's taps wait.</summary>
    private bool IsBusy() => PopupMgr.instance is { _backKeyLocker.Count: > 0 } || popup.isHiding || popup.isBuildMenuPending;

    private void OnStarArrived()
    {
        ShowLanding();
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Star, false, 1f);
    }

    private void OnStarArrivedComplete()
    {
        ShowLanding();
        if (flightInfo != null) CompleteConstruction(flightInfo);
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Star, false, 1f);
    }

    /// <summary>The row shows the new progress and its star jumps, when it still shows the construction the star was spent on.</summary>
    private void ShowLanding()
    {
        if (info == null || info != flightInfo) return;
        RefreshStarText();
        starHolder.Ani();
    }

    /// <summary>The construction is built: the next one becomes current, and the popup leaves for the build-complete screen.</summary>
    private void CompleteConstruction(ConstructionInfo built)
    {
        var data = DataMgr.instance!;
        data.CurrentConstructionId += 1;
        built.Skin = (int)SkinType.original;
        popup.ShowBuildMenuLater(built);
    }
}
