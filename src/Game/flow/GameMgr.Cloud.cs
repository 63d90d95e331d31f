using LetterTown.Engine;

namespace LetterTown.Game;

// The cloud save and load questions of the settings' buttons.
public sealed partial class GameMgr
{
    // lands with the cloud copy of the save; until then the buttons only say what they would do
    public void SaveUserDataToCloud() => Log.Info("GameMgr.SaveUserDataToCloud: would ask to copy the save to the cloud (lands with the cloud copy)");

    // lands with the cloud copy of the save; until then the buttons only say what they would do
    public void LoadUserDataFromCloud() => Log.Info("GameMgr.LoadUserDataFromCloud: would ask to restore the save from the cloud (lands with the cloud copy)");
}
