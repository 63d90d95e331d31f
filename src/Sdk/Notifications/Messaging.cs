using System.Text.Json.Nodes;
using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// The push-messaging stand-in: topic subscriptions recorded in the schedule file under the data folder,
/// a registration token (made once and kept there) reported on the frame after the first token handler is
/// added, and messages that arrive through <see cref="Deliver"/> (the local server). Results and events
/// arrive on the main thread on a later frame.
/// </summary>
public sealed class Messaging
{
    public const int MaxTopicLength = 900;
    private const string TopicsPart = "topics", TokenPart = "token";

    private readonly SdkPump _pump;
    private readonly string _path;
    private readonly List<string> _topics = new();
    private Action<string>? _tokenReceived;

    public IReadOnlyList<string> Topics => _topics;
    public string Token { get; }

    public event Action<RemoteMessage>? MessageReceived;

    /// <summary>The registration token; the first handler added gets it on the next frame.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            bool first = _tokenReceived == null;
            _tokenReceived += value;
            if (first && value != null) _pump.After(0, () => _tokenReceived?.Invoke(Token));
        }
        remove => _tokenReceived -= value;
    }

    public Messaging(string dataFolder, Runtime? runtime = null)
    {
        _path = NotificationFile.PathIn(dataFolder);
        _pump = SdkPump.For(runtime ?? Runtime.Current);
        var root = NotificationFile.Read(_path);
        if (root[TopicsPart] is JsonArray topics)
            foreach (var t in topics)
                if (t is JsonValue v && v.TryGetValue<string>(out var topic) && IsValidTopic(topic) && !_topics.Contains(topic)) _topics.Add(topic);
        var token = root[TokenPart] is JsonValue tv && tv.TryGetValue<string>(out var saved) ? saved : null;
        if (string.IsNullOrEmpty(token))
        {
            token = Guid.NewGuid().ToString("N");
            NotificationFile.Write(_path, (TokenPart, token));
        }
        Token = token;
    }

    /// <summary>A topic name: 1 to 900 of A-Z a-z 0-9 - _ . ~ %.</summary>
    public static bool IsValidTopic(string? topic) =>
        !string.IsNullOrEmpty(topic) && topic.Length <= MaxTopicLength
        && topic.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~' or '%');

    public void Subscribe(string topic, Action<SdkResult>? onComplete = null) => Change(topic, subscribe: true, onComplete);

    public void Unsubscribe(string topic, Action<SdkResult>? onComplete = null) => Change(topic, subscribe: false, onComplete);

    /// <summary>A message arrives from the server; <see cref="MessageReceived"/> reports it on a later frame.</summary>
    public void Deliver(RemoteMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        _pump.After(0, () => MessageReceived?.Invoke(message));
    }

    private void Change(string topic, bool subscribe, Action<SdkResult>? onComplete)
    {
        var request = new SdkRequest<SdkResult>(_pump, onComplete, 0, () => SdkResult.Ok);
        request.AnswerAfter(0, () =>
        {
            if (!IsValidTopic(topic)) return SdkResult.Fail($"Invalid topic name '{topic}'");
            var next = new List<string>(_topics);
            next.Remove(topic);
            if (subscribe) next.Add(topic);
            if (!NotificationFile.Write(_path, (TopicsPart, new JsonArray(next.Select(t => (JsonNode)t).ToArray()))))
                return SdkResult.Fail("The subscription could not be stored");
            _topics.Clear();
            _topics.AddRange(next);
            return SdkResult.Ok;
        });
    }
}
