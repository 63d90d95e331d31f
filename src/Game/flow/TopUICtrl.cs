using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The top bar (glass, letter hint, star and settings). Showing it plays each part's appear animation; hiding plays
/// the disappear animations and deactivates the bar 1 s later, unless it is shown again first.
/// </summary>
public sealed class TopUICtrl : Component
{
    public SpineAniCtrl[] _spine = [];
    public SpineButtonCtrl[] _button = [];
    public SpineButtonCtrl letterHintButton = null!;
    public SpineAniCtrl leterHintAni = null!;
    public bool isInit;
    /// <summary>The free-glass timer under the glass counter: it comes and goes with the glass part.</summary>
    public GameObject? glassTimer;

    private static readonly WaitForSeconds waitOne = new(1f);

    public void SetActive(bool show)
    {
        if (show)
        {
            GameObject.SetActive(true);
            Appear();
        }
        else Disappear();
    }

    public void Appear()
    {
        StopAllRoutines();
        if (!isInit) Init();
        GameObject.SetActive(true);
        foreach (var part in _spine)
            if (!part.isAutoAppear) part.Appear();
        glassTimer?.SetActive(true);
    }

    public void Disappear()
    {
        StopAllRoutines();
        foreach (var part in _spine) part.Disappear();
        glassTimer?.SetActive(false);
        if (GameObject.ActiveInHierarchy) StartRoutine(DeactivateLater());
    }

    public void AppearAll()
    {
        foreach (var part in _spine) part.Appear();
        glassTimer?.SetActive(true);
    }

    public void DisappearAll()
    {
        foreach (var part in _spine) part.Disappear();
        glassTimer?.SetActive(false);
    }

    /// <summary>Shows every part but the one at <paramref name="index"/> (a popup's own counter stays as it is).</summary>
    public void AppearWithout(TopUI index)
    {
        for (int i = 0; i < _spine.Length; i++)
            if (i != (int)index) _spine[i].Appear();
        if (index != TopUI.Glass) glassTimer?.SetActive(true);
    }

    public void DisappearWithout(TopUI index)
    {
        for (int i = 0; i < _spine.Length; i++)
            if (i != (int)index) _spine[i].Disappear();
        if (index != TopUI.Glass) glassTimer?.SetActive(false);
    }

    public void SetButtonInteractable(bool on)
    {
        foreach (var button in _button) button.interactable = on;
    }

    /// <summary>The parts are the animated widgets on the bar and its active descendants, in hierarchy order.</summary>
    private void Init()
    {
        _spine = GameObject.GetComponentsInChildren<SpineAniCtrl>().ToArray();
        isInit = true;
    }

    private IEnumerator DeactivateLater()
    {
        yield return waitOne;
        GameObject.SetActive(false);
    }
}
