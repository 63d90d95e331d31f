using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The map's ranking button: every time it is shown it waits for the data and the game manager's set-up, then
/// shows the player's rank, or the "recvGlass" caption with the light and the icon while the daily rank reward
/// is due. Hiding it puts the light and the icon out; the next showing works them out again. Its tap opens
/// the competition lobby.
/// </summary>
public sealed class RankButtonCtrl : Component
{
    public GameObject? rankRewardLight;
    public GameObject? rewardIcon;
    public bool isInit;

    protected override void OnEnable()
    {
        if (!isInit) Init();
        StartRoutine(RefreshRoutine());
    }

    protected override void OnDisable() => SetRewardMarks(false);

    private void Init()
    {
        SetRewardMarks(false);
        isInit = true;
    }

    /// <summary>Waits for the data manager's object and its whole load chain, then for the game manager and its set-up.</summary>
    private IEnumerator RefreshRoutine()
    {
        if (DataMgr.instance is not { IsDataReady: true })
        {
            while (Runtime.Current.FindByName(DataMgr.objectName) == null) yield return null;
            while (DataMgr.instance is not { IsDataReady: true }) yield return null;
        }
        while (GameMgr.instance == null) yield return null;
        while (!GameMgr.instance.isInitComplete) yield return null;
        Refresh(GameMgr.instance);
    }

    /// <summary>
    /// Light, icon and caption as the reward and the player's record stand now. Without a record of the player the
    /// caption stays "---" even while the reward is due; a rank the leaderboard has not given yet shows "---".
    /// </summary>
    private void Refresh(GameMgr game)
    {
        SetRewardMarks(game.isRankRewardDue);
        if (PlatformMgr.instance?.myRankInfo == null) game.rankText.Text = GameMgr.noRankText;
        else game.SetRankCaption();
    }

    private void SetRewardMarks(bool show)
    {
        rankRewardLight?.SetActive(show);
        rewardIcon?.SetActive(show);
    }

    /// <summary>The button's tap: the competition lobby opens over the map.</summary>
    public void OpenRankStart()
    {
        var game = GameMgr.instance;
        if (game == null || !game.isInitComplete || game.mode != Mode.Farm || game.IsResultOpen()) return;
        var lobby = game.rankStartPanel.GameObject;
        if (!lobby.ActiveSelf) lobby.SetActive(true);
    }
}
