using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// A panel made of animated parts (the tutorial panel, the frames of popups): showing it plays each part's appear
/// animation; hiding plays the disappear animations and deactivates the panel 1 s later.
/// </summary>
public sealed class UICtrl : Component
{
    public SpineAniCtrl[] spines = [];
    public bool isInit;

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
        if (!isInit)
        {
            spines = GameObject.GetComponentsInChildren<SpineAniCtrl>().ToArray();
            isInit = true;
        }
        GameObject.SetActive(true);
        foreach (var part in spines)
            if (!part.isAutoAppear) part.Appear();
    }

    public void Disappear()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopAllRoutines();
        foreach (var part in spines) part.Disappear();
        StartRoutine(DeactivateLater());
    }

    private IEnumerator DeactivateLater()
    {
        yield return waitOne;
        GameObject.SetActive(false);
    }
}
