namespace LetterTown.Sdk;

/// <summary>
/// A local notification: its title and text and when it fires. A fire time of kind UTC is taken as it is;
/// a local or unspecified one is in the wall clock's local time. <see cref="Id"/> is given by the service
/// when scheduling, unless the caller set one.
/// </summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    public string Id { get; init; } = "";
    public string SoundName { get; init; } = "";
    public IReadOnlyDictionary<string, string> UserInfo { get; init; } = new Dictionary<string, string>();
}
