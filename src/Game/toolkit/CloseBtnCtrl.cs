using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Keeps a popup's close button on the popup stack while it is enabled.</summary>
public sealed class CloseBtnCtrl : Component
{
    protected override void OnEnable()
    {
        if (PopupMgr.instance == null)
        {
            Log.Warning($"close button '{Name}' enabled before the popup manager exists");
            return;
        }
        PopupMgr.instance.AddCloseBtnAtList(GameObject);
    }

    protected override void OnDisable() => RemoveCloseBtnAtList();

    /// <summary>Takes the button off the stack; popups that close by their own handler call it.</summary>
    public void RemoveCloseBtnAtList() => PopupMgr.instance?.RemoveCloseBtnAtList(GameObject);
}
