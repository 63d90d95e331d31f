using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

// The town map of the game manager: the camera focus, the add-ons and the one-of-a-kind slots, the building
// colliders, the farmer's random speech bubbles and the pigeons. The pigeons only log until they land.
public sealed partial class GameMgr
{
    public Routine? randomSpeechRoutine;
    /// <summary>Parent of the map's add-ons: the animals and people that appear with a building or one of its designs.</summary>
    public GameObject addOnParent = null!;
    /// <summary>The one house, garage and villa kept standing: the newest built one of each kind.</summary>
    public BuildingCtrl? currentHouse, currentGarage, currentVilla;

    /// <summary>Moves the focus object the map camera eases toward, at the given follow speed.</summary>
    public void SetCamFocusPosition(Vector3 position, float speed)
    {
        cam.moveSpeed = speed;
        camFocus.Transform.Position = position;
    }

    /// <summary>Switches the touch collider of every building's shown skin.</summary>
    public void SetBuildingCollidersEnabled(bool enabled)
    {
        foreach (var building in buildings) building.SetColliderEnabled(enabled);
    }

    /// <summary>(Re)starts the farmer's random tips on the map.</summary>
    public void ShowRandomHint()
    {
        StopRoutine(randomSpeechRoutine);
        randomSpeechRoutine = StartRoutine(RandomSpeechBubbleRoutine());
    }

    public void StopRandomHint()
    {
        StopRoutine(randomSpeechRoutine);
        randomSpeechRoutine = null;
    }

    // now and then the farmer speaks a tip: 2 to 9 s after the start, then 14 to 38 s apart
    private IEnumerator RandomSpeechBubbleRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(App.Random.Range(2, 10));
            speechBubbleCtrl.Active(null);
            yield return new WaitForSeconds(App.Random.Range(12, 30));
        }
    }

    private IEnumerator PigeonRoutine()
    {
        Log.Info("GameMgr.PigeonRoutine: would send pigeon flocks over the map (lands with the town)");
        yield break;
    }
}
