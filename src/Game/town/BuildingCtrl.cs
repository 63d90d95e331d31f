using System.Collections;
using System.Globalization;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// A construction's building on the map. Its children are its skins (0 the building site, 1 the standard design,
/// 2 and 3 the extra designs); exactly one is shown, the one the construction's saved skin names. Showing a skin also
/// shows the add-ons of that skin and keeps only the newest house, garage and villa standing.
/// </summary>
public sealed class BuildingCtrl : Component
{
    private static readonly Vector3 Squashed = new(1f, 0.6f, 1f);
    private static readonly Vector3 Stretched = new(0.8f, 1.2f, 1f);
    private static readonly WaitForSeconds PopStep = new(0.05f);

    public BoxCollider? coll;
    public ConstructionInfo? info;
    public Transform? currentSkin;
    public List<GameObject> _skin = new();

    private bool isCollEnabled = true;

    /// <summary>One-time set-up at scene start: collects the skins, finds the construction, shows its saved skin.</summary>
    public void SetObj()
    {
        _skin.Clear();
        foreach (var child in Transform.Children)
        {
            _skin.Add(child.GameObject);
            child.GameObject.SetActive(false);
        }
        currentSkin = null;
        coll = null;
        info = null;
        var data = DataMgr.instance;
        if (data != null && int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            info = ConstructionInfo.Find(data._constructionData, id);
        if (info == null)
        {
            Log.Error($"BuildingCtrl: no construction for the building '{Name}'");
            return;
        }
        if (_skin.Count == 0)
        {
            Log.Error($"BuildingCtrl: the building '{Name}' has no skins");
            return;
        }
        SetSkin(info.Skin, true);
    }

    /// <summary>Shows skin <paramref name="idx"/> (the last one when it has fewer); the pop plays unless <paramref name="isInit"/>.</summary>
    public void SetSkin(int idx, bool isInit)
    {
        if (_skin.Count == 0) return;
        if (idx != 0 && idx > _skin.Count - 1) idx = _skin.Count - 1;
        if (idx < 0) idx = 0;
        var next = _skin[idx];
        if (idx != 0 && currentSkin == next.Transform) return;

        currentSkin?.GameObject.SetActive(false);
        currentSkin = next.Transform;
        next.SetActive(true);
        coll = next.GetComponent<BoxCollider>();
        if (coll != null) coll.Enabled = isCollEnabled;
        currentSkin.LocalScale = Vector3.One;

        // A building hidden by a newer one of its kind takes the skin without a pop: its object cannot run one.
        if (!isInit && GameObject.ActiveInHierarchy)
        {
            StopAllRoutines();
            StartRoutine(PopAni());
        }
        SetAddOns(idx);
        CheckUniqueBuilding();
    }

    /// <summary>Stores a skin index as the construction's saved skin; -1 stores the one shown.</summary>
    public void SaveSkin(int idx)
    {
        if (info == null) return;
        if (idx == -1) idx = currentSkin == null ? 0 : _skin.IndexOf(currentSkin.GameObject);
        info.Skin = idx;
    }

    /// <summary>Shows the saved skin again, with the pop when it differs from the one shown.</summary>
    public void RollBackSkin()
    {
        if (info != null) SetSkin(info.Skin, false);
    }

    /// <summary>Switches the touch collider of the shown skin; a skin shown later takes the same state.</summary>
    public void SetColliderEnabled(bool enabled)
    {
        isCollEnabled = enabled;
        if (coll != null) coll.Enabled = enabled;
    }

    private void SetAddOns(int idx)
    {
        var parent = GameMgr.instance?.addOnParent;
        if (parent == null || info == null) return;
        var id = info.id.ToString(CultureInfo.InvariantCulture);
        ShowAddOn(parent, id, idx != 0);
        ShowAddOn(parent, id + "_1", idx == 1);
        ShowAddOn(parent, id + "_2", idx == 2 && _skin.Count > 2);
        ShowAddOn(parent, id + "_3", idx == 3 && _skin.Count > 3);
    }

    private static void ShowAddOn(GameObject parent, string name, bool show)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject.Name != name) continue;
            child.GameObject.SetActive(show);
            return;
        }
    }

    /// <summary>Of the built houses, garages and villas, only the newest of each kind stays on the map.</summary>
    private void CheckUniqueBuilding()
    {
        var game = GameMgr.instance;
        if (game == null || info == null || currentSkin == null || currentSkin.GameObject == _skin[0]) return;
        switch (info.type)
        {
            case ConstructionType.house: game.currentHouse = KeepNewest(game.currentHouse); break;
            case ConstructionType.garage: game.currentGarage = KeepNewest(game.currentGarage); break;
            case ConstructionType.villa: game.currentVilla = KeepNewest(game.currentVilla); break;
        }
    }

    private BuildingCtrl KeepNewest(BuildingCtrl? slot)
    {
        if (slot == null || slot == this) return this;
        if (info!.id < slot.info!.id)
        {
            GameObject.SetActive(false);
            return slot;
        }
        slot.GameObject.SetActive(false);
        return this;
    }

    private IEnumerator PopAni()
    {
        var skin = currentSkin!;
        Tween.KillAll(skin.GameObject);
        skin.LocalScale = Vector3.One;
        Tween.LocalScale(skin, Squashed, 0.05f).SetEase(Ease.OutCubic);
        yield return PopStep;
        Tween.LocalScale(skin, Stretched, 0.05f).SetEase(Ease.OutCubic);
        yield return PopStep;
        Tween.LocalScale(skin, Vector3.One, 0.2f).SetEase(Ease.OutBounce);
    }
}
