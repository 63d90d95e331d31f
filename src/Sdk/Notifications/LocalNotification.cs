namespace LetterTown.Sdk;

/// <summary>
/// A local notification: its title and text and when it fires. A fire time of kind UTC is taken as it is;
/// a local or unspecified one is in the wall clock's local time. <see cref="Id"/> is given by the service
/// when scheduling, unless the caller set one. With a <see cref="RepeatInterval"/> it fires again after each
/// interval until cancelled. The ticker text and large icon are what a phone's status bar shows; the action
/// fields are what its lock screen offers.
/// </summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    public string Id { get; init; } = "";
    public string SoundName { get; init; } = "";
    public IReadOnlyDictionary<string, string> UserInfo { get; init; } = new Dictionary<string, string>();
    /// <summary>Null: it fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }
    public string TickerText { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public bool HasAction { get; init; }
    public string AlertAction { get; init; } = "";
}
