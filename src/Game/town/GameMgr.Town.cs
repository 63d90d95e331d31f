using System.Collections;
using System.Numerics;
using LetterTown.Engine;

namespace LetterTown.Game;

// The town map of the game manager: the camera focus, the building colliders, the speech bubbles and the pigeons.
// Until the town lands with its issue, all but the camera focus only log.
public sealed partial class GameMgr
{
    public Routine? randomSpeechRoutine;

    /// <summary>Moves the focus object the map camera eases toward, at the given follow speed.</summary>
    public void SetCamFocusPosition(Vector3 position, float speed)
    {
        cam.moveSpeed = speed;
        camFocus.Transform.Position = position;
    }

    public void SetBuildingCollidersEnabled(bool enabled) =>
        Log.Info($"GameMgr.SetBuildingCollidersEnabled({enabled}): would switch the buildings' colliders (lands with the town)");

    public void ShowRandomHint() => Log.Info("GameMgr.ShowRandomHint: would start the random speech bubbles (lands with the town)");

    private IEnumerator PigeonRoutine()
    {
        Log.Info("GameMgr.PigeonRoutine: would send pigeon flocks over the map (lands with the town)");
        yield break;
    }
}
