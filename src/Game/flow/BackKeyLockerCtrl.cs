/*
 * Registers its object with the popup manager as a back-key locker while enabled, waiting until
 * that manager exists.
 */
using System.Collections;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Silences the back key while its object is enabled.</summary>
public sealed class BackKeyLockerCtrl : Component
{
    private Routine? lockRoutine;

    protected override void OnEnable() => lockRoutine = StartRoutine(AddLockWhenReady());

    protected override void OnDisable()
    {
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
        // Ends a wait still in progress, which would otherwise add the lock after the object was
        // disabled.
        StopRoutine(lockRoutine);
        lockRoutine = null;
    }

    private IEnumerator AddLockWhenReady()
    {
        while (PopupMgr.instance == null) yield return null;
        PopupMgr.instance.AddBackKeyLocker(GameObject);
    }
}
