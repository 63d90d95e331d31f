using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Reminder notifications; until they land with their issue, switching them only logs.</summary>
public sealed class PushMgr : Component
{
    public static PushMgr? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetPush(bool on) =>
        Log.Info(on ? "PushMgr.SetPush(true): would schedule the reminders (lands with notifications)"
                    : "PushMgr.SetPush(false): would cancel the reminders (lands with notifications)");

    // the settings' switch, after the flag is stored; lands with notifications
    public void SwitchPush() => Log.Info("PushMgr.SwitchPush: would follow the notification switch (lands with notifications)");
}
