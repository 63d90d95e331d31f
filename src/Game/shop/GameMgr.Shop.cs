namespace LetterTown.Game;

// The shop, glass and settings popups of the game manager: their buttons, the one rule of a popup over the map,
// and the open and close steps such a popup shares with the others.
public sealed partial class GameMgr
{
    public void OpenShop()
    {
        if (IsPopupOverMapOpen() || IsResultOpen()) return;
        shopPopupCtrl.GameObject.SetActive(true);
    }

    /// <summary>The top bar's glass counter and the map's free-glass button: the glass popup.</summary>
    public void OpenGlassPopup()
    {
        if (IsPopupOverMapOpen() || IsResultOpen()) return;
        glassPopupCtrl.GameObject.SetActive(true);
    }

    /// <summary>
    /// A popup over the map (and the quiz) is open: the settings, the shop, the letter-hint popup and, unless left
    /// out, the free-glass popup. No second one opens over it, and the competition clock stands still under all but
    /// the free-glass popup.
    /// </summary>
    public bool IsPopupOverMapOpen(bool withGlassPopup = true) =>
        settingPopupCtrl.GameObject.ActiveSelf || shopPopupCtrl.GameObject.ActiveSelf || letterHintPopupCtrl.GameObject.ActiveSelf
        || (withGlassPopup && glassPopupCtrl.GameObject.ActiveSelf);

    /// <summary>A popup over the map opens: the top bar keeps only the popup's own counter and the map HUD steps aside.</summary>
    public void ShowPopupOverMap(TopUI counter)
    {
        topUI.DisappearWithout(counter);
        SetMapHudActive(false);
    }

    /// <summary>A popup over the map has closed: the top bar and the map HUD come back.</summary>
    public void HidePopupOverMap(TopUI counter)
    {
        topUI.AppearWithout(counter);
        SetMapHudActive(true);
    }

    public void OpenSettingPopup()
    {
        if (!IsResultOpen()) settingPopupCtrl.GameObject.SetActive(true);
    }
}
