using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Input;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;
using LetterTown.Sdk;

namespace LetterTown.Game;

// The game manager's frame callback: the back key, and the screen's touches routed by mode. On the map a finger
// drags the camera, two fingers pinch-zoom it (the wheel too), a long press picks a building for its skin menu and a
// tap answers from a person or an animal; in a quiz a tap moves the answer cursor and a dragged glass is dropped.
public sealed partial class GameMgr
{
    public const string buildingTag = "Building";
    public const string humanTag = "Human";
    public const string animalTag = "Animal";
    public const string interactionLayer = "InteractionObj";

    /// <summary>How long a finger must stay on a building before it is picked for its skin menu.</summary>
    public const float longPressSeconds = 0.3f;
    /// <summary>A drag this long (world units) cancels a long press.</summary>
    public const float dragCancelDistance = 0.3f;
    /// <summary>Orthographic size change per pixel of change in the two fingers' distance (spreading zooms in).</summary>
    public const float pinchZoomPerPixel = -0.05f;
    /// <summary>One wheel notch counts as the fingers spreading by this many pixels.</summary>
    public const float wheelPinchPixels = 20f;
    /// <summary>In a quiz, a finger that moved further than this from its start is no tap on a letter cell.</summary>
    public const float quizTapSlop = 50f;
    public const float touchFollowSpeed = 15f;

    private static readonly Vector3 SelectorOffset = new(2.5f, -2.5f, 0f);
    private static readonly Vector2 SelectorGrow = new(5f, 5f);

    private static readonly Dictionary<string, string> AnimalSounds = new()
    {
        ["4"] = "4_dog",
        ["5"] = "5_chicken", ["5_other"] = "5_chicken",
        ["19_1"] = "19_duck", ["19_2"] = "19_duck",
        ["33_1"] = "33_goat", ["33_2"] = "33_goat", ["33_3"] = "33_goat",
        ["36_1"] = "36_cat",
        ["40"] = "40_pig", ["40_1"] = "40_pig",
        ["43"] = "43_cow", ["43_1"] = "43_cow", ["43_2"] = "43_cow",
        ["45"] = "45_rabbit", ["45_2"] = "45_rabbit",
        ["47"] = "47_sheep", ["47_1"] = "47_sheep", ["47_2"] = "47_sheep",
        ["58_1"] = "58_horse", ["58_2"] = "58_horse", ["58_3"] = "58_horse",
        ["62_1"] = "62_stork", ["62_2"] = "62_stork",
        ["64_1"] = "64_ostrich", ["64_2"] = "64_ostrich", ["64_3"] = "64_ostrich",
        ["65_1"] = "65_bull", ["65_2"] = "65_bull",
    };

    /// <summary>Per finger slot 0 and 1: the slot's touch was accepted and has not ended.</summary>
    public readonly bool[] _isTouchIng = new bool[2];
    /// <summary>Last screen position per slot (pixels, z 0).</summary>
    public readonly Vector3[] touchPos = new Vector3[2];
    /// <summary>Where slot 0's drag is anchored: its first screen position, or where the finger was when the touch count last fell to one.</summary>
    public Vector3 startPos;
    /// <summary>The camera's position when the drag was anchored.</summary>
    public Vector3 camStartPos;
    public Transform? pressedBuilding;
    public float pressTime;
    public float lastPinchDist;
    /// <summary>The pinch has had its first frame; cleared on every release. Only the pinch sets it, so the camera's zoom
    /// set-up at start-up cannot make the first pinch skip its first frame and jump.</summary>
    public bool isPinching;
    /// <summary>In a quiz: the finger moved more than <see cref="quizTapSlop"/> from its start.</summary>
    public bool isTouchMoved;
    /// <summary>The glass hint waits for the cell its drag is released on.</summary>
    public bool isGlassHintArmed;
    /// <summary>This frame the first finger ended and the second took over slot 0.</summary>
    private bool secondTookSlot0;

    /// <summary>The frame callback: the back key closes the top popup unless a lock is held; then the touches.</summary>
    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.GetKeyDown(Key.Back))
        {
            var popups = PopupMgr.instance;
            if (popups != null && popups._backKeyLocker.Count == 0) popups.ClosePopup();
        }

        int count = input.TouchCount;
        secondTookSlot0 = false;
        if (count == 1) RouteSingleTouch(input.GetTouch(0));
        else if (count >= 2)
        {
            RouteTouch(input.GetTouch(0), 0);
            // both fingers may lift on one frame (a desktop pinch does): the second then ends the slot it took over
            RouteTouch(input.GetTouch(1), secondTookSlot0 ? 0 : 1);
        }
        else if (input.WheelDelta != 0f) OnWheel(input.WheelDelta);
    }

    private void RouteSingleTouch(Touch touch)
    {
        var position = new Vector3(touch.Position, 0f);
        if (touch.Phase == TouchPhase.Began)
        {
            if ((mode != Mode.Quiz || IsPopupOpen()) && IsOverUi(touch.FingerId)) return;
            OnTouchMove(position, true, 0);
            return;
        }
        int slot = _isTouchIng[0] ? 0 : _isTouchIng[1] ? 1 : -1;
        if (slot >= 0) RouteLaterPhase(touch.Phase, position, slot);
    }

    private void RouteTouch(Touch touch, int slot)
    {
        var position = new Vector3(touch.Position, 0f);
        if (touch.Phase == TouchPhase.Began)
        {
            OnTouchMove(position, false, slot);
            return;
        }
        if (_isTouchIng[slot]) RouteLaterPhase(touch.Phase, position, slot);
    }

    private void RouteLaterPhase(TouchPhase phase, Vector3 position, int slot)
    {
        if (phase == TouchPhase.Ended) OnTouchEnd(position, slot);
        else if (phase == TouchPhase.Canceled) OnTouchCancel(slot);
        else OnTouchMove(position, false, slot);
    }

    private static bool IsPopupOpen() => PopupMgr.instance is { _closeBtns.Count: > 0 };

    private static bool IsOverUi(int fingerId) => UiSystem.Of(Runtime.Current)?.IsPointerOverUI(fingerId) == true;

    /// <summary>A touch began, moved or stayed; <paramref name="position"/> in screen pixels (z 0), <paramref name="slot"/> 0 or 1.</summary>
    public void OnTouchMove(Vector3 position, bool isBegan, int slot)
    {
        if (eventPanel.GameObject.ActiveInHierarchy) return;
        if (mode == Mode.Farm) OnMapTouchMove(position, isBegan, slot);
        else if (mode == Mode.Quiz) OnQuizTouchMove(position, isBegan, slot);
    }

    private void OnMapTouchMove(Vector3 position, bool isBegan, int slot)
    {
        var hit = CastWorld(position, null);
        bool onBuilding = hit != null && hit.Tag == buildingTag;
        if (isBegan)
        {
            if (onBuilding)
            {
                selectedBuilding = null;
                pressedBuilding = hit!.Transform;
                pressTime = 0f;
            }
        }
        else if (onBuilding && hit!.Transform == pressedBuilding)
        {
            pressTime += Runtime.Current.Time.Delta;
            if (pressTime >= longPressSeconds && selectedBuilding != pressedBuilding)
            {
                if (DataMgr.instance is { isVibeOn: true }) Haptics.Selection(pressedBuilding);
                selectedBuilding = pressedBuilding;
            }
        }

        if (!_isTouchIng[slot])
        {
            RegisterSlot(position, slot);
            return;
        }
        touchPos[slot] = position;
        if (_isTouchIng[0] && _isTouchIng[1]) Pinch();
        else if (slot == 0) Drag();
    }

    private void Pinch()
    {
        ClearBuildingPress();
        float dist = Vector2.Distance(Flat(touchPos[0]), Flat(touchPos[1]));
        if (!isPinching)
        {
            isPinching = true;
            lastPinchDist = dist;
            var view = Camera.Main;
            if (view != null)
                SetCamFocusPosition((view.ScreenToWorld(Flat(touchPos[0])) + view.ScreenToWorld(Flat(touchPos[1]))) * 0.5f, touchFollowSpeed);
        }
        cam.SetZoom((dist - lastPinchDist) * pinchZoomPerPixel);
        lastPinchDist = dist;
    }

    private void Drag()
    {
        var view = Camera.Main;
        if (view == null) return;
        var delta = view.ScreenToWorld(Flat(startPos)) - view.ScreenToWorld(Flat(touchPos[0]));
        SetCamFocusPosition(camStartPos + delta, touchFollowSpeed);
        if (delta.Length() >= dragCancelDistance) ClearBuildingPress();
    }

    /// <summary>The wheel is a pinch by a fixed step per notch (away from the user zooms in), on the bare map only.</summary>
    private void OnWheel(float notches)
    {
        if (mode != Mode.Farm || IsPopupOpen() || eventPanel.GameObject.ActiveInHierarchy) return;
        cam.SetZoom(notches * wheelPinchPixels * pinchZoomPerPixel);
    }

    private void OnQuizTouchMove(Vector3 position, bool isBegan, int slot)
    {
        if (!isBegan)
        {
            var cell = CastCell(position);
            if (!isGlassHintArmed) selector.SetActive(false);
            else if (isQuizPlayAvailable)
            {
                SetHintCursorPosition(position);
                if (cell != null && !cell.isFix) FrameCell(cell);
                else selector.SetActive(false);
            }
            else
            {
                DisarmGlassHint();
                ReleaseGlassButton();
            }
            CheckTouchMoved(position);
        }
        if (_isTouchIng[slot]) touchPos[slot] = position;
        else RegisterSlot(position, slot);
    }

    private void RegisterSlot(Vector3 position, int slot)
    {
        _isTouchIng[slot] = true;
        if (slot == 0) AnchorDrag(position);
        touchPos[slot] = position;
    }

    private void AnchorDrag(Vector3 position)
    {
        startPos = position;
        camStartPos = cam.Transform.Position;
    }

    /// <summary>Sets <see cref="isTouchMoved"/> once the finger is more than <see cref="quizTapSlop"/> pixels from its start.</summary>
    public void CheckTouchMoved(Vector3 position)
    {
        if (Vector2.Distance(Flat(startPos), Flat(position)) > quizTapSlop) isTouchMoved = true;
    }

    /// <summary>A touch ended: a building picked by a long press opens its skin menu, else a tap on the map or on a letter cell.</summary>
    public void OnTouchEnd(Vector3 position, int slot)
    {
        EndSlot(slot);
        // a glass carried by a finger that lifts where it cannot be dropped (no round to play, or a popup such as the
        // leave question over the board) is put back: it must not wait for a later tap, nor open the guide under a popup
        if (isGlassHintArmed && !(mode == Mode.Quiz && isQuizPlayAvailable && !IsPopupOpen()))
        {
            DisarmGlassHint();
            ReleaseGlassButton();
        }
        if (mode == Mode.Farm)
        {
            if (selectedBuilding != null)
            {
                var building = selectedBuilding.Parent?.GameObject.GetComponent<BuildingCtrl>();
                if (building is { info: not null } && building.info.skin != SkinType.before && building._skin.Count > 2)
                    SwitchBuildMode();
                ClearBuildingPress();
            }
            else TapMapObject(position);
        }
        else if (mode == Mode.Quiz && isQuizPlayAvailable) ReleaseOnQuiz(position);
        isPinching = false;
        isTouchMoved = false;
    }

    /// <summary>A touch the system took away (or a lost window focus): it ends with no tap, no long press and no glass drop.</summary>
    public void OnTouchCancel(int slot)
    {
        EndSlot(slot);
        ClearBuildingPress();
        if (isGlassHintArmed)
        {
            DisarmGlassHint();
            ReleaseGlassButton();
        }
        isPinching = false;
        isTouchMoved = false;
    }

    /// <summary>Frees a slot; a finger still down takes over slot 0 and the drag is anchored again where it is, so the camera stays put.</summary>
    private void EndSlot(int slot)
    {
        _isTouchIng[slot] = false;
        int other = 1 - slot;
        if (!_isTouchIng[other]) return;
        if (other == 1)
        {
            _isTouchIng[1] = false;
            _isTouchIng[0] = true;
            touchPos[0] = touchPos[1];
            secondTookSlot0 = true;
        }
        AnchorDrag(touchPos[0]);
    }

    private void ClearBuildingPress()
    {
        selectedBuilding = null;
        pressedBuilding = null;
        pressTime = 0f;
    }

    private void TapMapObject(Vector3 position)
    {
        var hit = CastWorld(position, interactionLayer);
        if (hit == null) return;
        if (hit.Tag == humanTag) speechBubbleCtrl.Active(hit.Transform);
        else if (hit.Tag == animalTag) PlayAnimalSound(hit.GameObject);
    }

    private void ReleaseOnQuiz(Vector3 position)
    {
        var cell = CastCell(position);
        if (isGlassHintArmed)
        {
            DisarmGlassHint();
            var data = DataMgr.instance;
            if (data == null || data.Glass <= 0) return;
            // one glass for exactly one letter shown; a drop that reveals nothing opens the guide instead
            if (cell is { isFix: false, line: not null } && SetForceAnswer(cell.line.lineIndex, Array.IndexOf(cell.line._answerChar, cell)))
                data.Glass -= 1;
            else OpenGlassGuide();
            return;
        }
        if (cell != null && !isTouchMoved) cell.line?.TouchAnswerChar(cell);
    }

    private void DisarmGlassHint()
    {
        isGlassHintArmed = false;
        selector.SetActive(false);
        HideHintCursor();
    }

    private void FrameCell(AnswerCharCtrl cell)
    {
        var scale = canvasRt.LossyScale;
        selector.Transform.Position = cell.Transform.Position + new Vector3(SelectorOffset.X * scale.X, SelectorOffset.Y * scale.Y, 0f);
        if (selector.Transform is RectTransform frame) frame.SizeDelta = cell.image.RectTransform.Size + SelectorGrow;
        selector.SetActive(true);
    }

    /// <summary>The front-most world collider under a screen point, on <paramref name="layer"/> when one is given.</summary>
    private static BoxCollider? CastWorld(Vector3 screen, string? layer)
    {
        var view = Camera.Main;
        if (view == null) return null;
        var world = view.ScreenToWorld(Flat(screen));
        return Physics.Raycast(new Vector2(world.X, world.Y), layer);
    }

    /// <summary>The quiz letter cell under a screen point: the topmost UI element or an ancestor tagged "Char" with its cell.</summary>
    private static AnswerCharCtrl? CastCell(Vector3 screen)
    {
        var ui = UiSystem.Of(Runtime.Current);
        for (var go = ui?.RaycastTopmost(Flat(screen)); go != null; go = go.Parent)
        {
            var cell = go.GetComponent<AnswerCharCtrl>();
            if (cell != null) return go.Tag == AnswerCharCtrl.charTag ? cell : null;
        }
        return null;
    }

    /// <summary>Plays an animal's sound by its object's name; any other name plays nothing.</summary>
    public void PlayAnimalSound(GameObject animal)
    {
        if (AnimalSounds.TryGetValue(animal.Name, out var sound)) SoundMgr.instance?.PlaySfx(sound, false, 1f);
    }

    /// <summary>The anchored position, relative to the canvas centre, at which UI sits over a world point of the map.</summary>
    public Vector2 ConvertWorldPosToCanvasPos(Vector3 worldPos)
    {
        var v = cam.cam.WorldToViewport(worldPos);
        var size = canvasRt.Size;
        return new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    /// <summary>
    /// A routine for the caller to start on one of its components: every frame it keeps the UI rectangle over the
    /// world object, or over the point <paramref name="offset"/> (world units) from it; with no object, or no game
    /// manager when it starts, the rectangle stays where it is.
    /// </summary>
    public static IEnumerator FollowOnCanvas(RectTransform rt, Transform? target, Vector3 offset = default)
    {
        var game = instance;
        while (true)
        {
            if (game != null && target != null) rt.AnchoredPosition = game.ConvertWorldPosToCanvasPos(target.Position + offset);
            yield return null;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
