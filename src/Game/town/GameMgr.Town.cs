using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

// The town map of the game manager: the camera focus, the add-ons and the one-of-a-kind slots, the building
// colliders, the construction list, the farmer's random speech bubbles and the pigeons.
public sealed partial class GameMgr
{
    public Routine? randomSpeechRoutine;
    public ConstructionPopupCtrl constructionPopupCtrl = null!;
    /// <summary>Template path of a pigeon flock (a pooled flock is named after its template).</summary>
    public string pigeonPrefab = "";
    /// <summary>Where the flocks fly: a holder on the map.</summary>
    public GameObject pigeonParent = null!;

    /// <summary>The pigeons' waits, by whole seconds (0 to 15), made once.</summary>
    private static readonly WaitForSeconds[] waitSeconds = Enumerable.Range(0, 16).Select(s => new WaitForSeconds(s)).ToArray();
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

    /// <summary>
    /// Whether a pass that has sent <paramref name="sent"/> flocks sends one more: a bound from 1 to 3 is drawn
    /// afresh before every flock, so a pass sends one flock, a second with probability 2/3 and a third with 2/9.
    /// </summary>
    public static bool IsAnotherFlockDue(int sent, IRandom random) => sent < random.Range(1, 4);

    // now and then one to three flocks cross the map, all the same way, 1 to 2 s apart; 5 to 15 s between passes
    private IEnumerator PigeonRoutine()
    {
        var template = TemplateName(pigeonPrefab);
        while (GameObject.ActiveInHierarchy)
        {
            yield return waitSeconds[App.Random.Range(5, 16)];
            var dir = (Direction)App.Random.Range(0, 4);
            for (int count = 0; IsAnotherFlockDue(count, App.Random); count++)
            {
                var flock = GetObj(template, pigeonPrefab, Vector3.Zero, pigeonParent, true);
                if (flock != null)
                {
                    flock.Transform.LocalScale = Vector3.One;
                    flock.GetComponent<PigeonCtrl>()?.Set(dir);
                }
                yield return waitSeconds[App.Random.Range(1, 3)];
            }
        }
    }
}
