using LetterTown.Engine;
using LetterTown.Sdk;

namespace LetterTown.Game;

public sealed partial class PlatformMgr
{
    /// <summary>The last cloud write was not stored; the next synchronisation then reports a failure.</summary>
    private bool isWriteDropped;

    /// <summary>The store is initialised: reads give what it holds and writes are stored.</summary>
    public bool IsCloudReady => Cloud.IsInitialized;

    public void InitCloudSevice()
    {
        if (!Cloud.IsInitialized) Cloud.Initialize();
    }

    /// <summary>The text under the key; null when there is none, or while the store is not initialised (which starts it).</summary>
    public string? ReadStringFromCloud(CLOUD_DATA key)
    {
        if (!Cloud.IsInitialized)
        {
            Cloud.Initialize();
            return null;
        }
        return Cloud.GetString(key.ToString());
    }

    /// <summary>Stores the text under the key. False when it was not stored: the store was not initialised (which starts it) or the write failed.</summary>
    public bool SaveStringToCloud(CLOUD_DATA key, string value)
    {
        isWriteDropped = !Store(key, () => Cloud.SetString(key.ToString(), value), "write");
        return !isWriteDropped;
    }

    /// <summary>Removes the key. False when it was not removed: the store was not initialised (which starts it) or the removal failed.</summary>
    public bool RemoveKeyFromCloud(CLOUD_DATA key) => Store(key, () => Cloud.Remove(key.ToString()), "removal");

    private bool Store(CLOUD_DATA key, Func<bool> change, string what)
    {
        if (!Cloud.IsInitialized)
        {
            Cloud.Initialize();
            Log.Warning($"cloud {what} of {key} dropped: the store is not initialised yet");
            return false;
        }
        if (change()) return true;
        Log.Warning($"cloud {what} of {key} failed");
        return false;
    }

    /// <summary>Synchronises when initialised, otherwise starts the initialisation (and reports a write it dropped as a failed save).</summary>
    public void SynchroniseDataWithCloud()
    {
        if (Cloud.IsInitialized)
        {
            Cloud.Synchronize();
            return;
        }
        Cloud.Initialize();
        if (!isWriteDropped) return;
        isWriteDropped = false;
        ShowNotice("saveFail");
    }

    private void OnCloudInitialized(bool success) =>
        Log.Info(success ? "Successfully store in-memory keys and values." : "Failed to store in-memory keys and values.");

    private void OnCloudSynchronized(bool success)
    {
        bool saved = success && !isWriteDropped;
        isWriteDropped = false;
        if (saved)
        {
            Log.Info("Successfully synchronised in-memory keys and values.");
            ShowNotice("saveSuccess");
        }
        else
        {
            Log.Info(success
                ? "Synchronised in-memory keys and values, but the last write was not stored."
                : "Failed to synchronise in-memory keys and values.");
            ShowNotice("saveFail");
        }
    }

    private void OnCloudChangedExternally(CloudChange change)
    {
        Log.Info("Cloud key-value store has been changed.");
        Log.Info($"Reason: {change.Reason}.");
        Log.Info($"Total keys changed: {change.Keys.Count}.");
        Log.Info("Pick a value from old and new and set the value to cloud for resolving conflict.");
    }

    /// <summary>Queues the notice in the game scene's notice popup (there is none outside the game scene).</summary>
    private static void ShowNotice(string textKey)
    {
        var text = DataMgr.GetLocalText(textKey);
        Log.Info("cloud save notice: " + text);
        GameMgr.instance?.ShowNotice(text, null);
    }
}
