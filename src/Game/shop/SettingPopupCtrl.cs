using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The settings popup; until it lands with its issue, opening it only logs and closes it again.</summary>
public sealed class SettingPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("SettingPopupCtrl: would open the settings (lands with its issue)");
        GameObject.SetActive(false);
    }
}
