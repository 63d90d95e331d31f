using System.Numerics;
using System.Text;
using LetterTown.Engine;

namespace LetterTown.Game;

// The pool of short-lived effect objects, and the on-screen log of errors in test builds.
public sealed partial class GameMgr
{
    public const int maxDebugLogLines = 10;
    public const int hintExplosionCount = 2;
    public const int rightExplosionCount = 10;

    /// <summary>Every object the pool has made, in the order made; an inactive one is idle.</summary>
    public List<GameObject> objPool = new();
    public List<string> debugLogLines = new();

    private static readonly Vector3 ExplosionScale = new(100, 100, 1);

    /// <summary>
    /// A ready, active copy named <paramref name="name"/> under <paramref name="parent"/>: an idle one when the pool
    /// has it, else a new one from <paramref name="template"/> (a template path), or from the template at the path
    /// <paramref name="name"/> when none is given. Null (and a log line) when no template can be made.
    /// </summary>
    public GameObject? GetObj(string name, string? template, Vector3 position, GameObject parent, bool isLocal)
    {
        var obj = FindIdle(name);
        if (obj != null)
        {
            obj.SetActive(true);
            var world = obj.Transform.Position;
            obj.SetParent(parent);
            obj.Transform.Position = world;
        }
        else
        {
            obj = MakeCopy(name, template, position, parent);
            if (obj == null) return null;
        }
        if (isLocal) obj.Transform.LocalPosition = position;
        else obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Makes one more pooled copy unless an idle one of that name exists; a fresh copy is active.</summary>
    public void AddObj(string name, string? template, Vector3 position, GameObject parent, Vector3 scale)
    {
        if (FindIdle(name) != null) return;
        var obj = MakeCopy(name, template, position, parent);
        if (obj != null) obj.Transform.LocalScale = scale;
    }

    public void HideAllPooled()
    {
        foreach (var obj in objPool) obj.SetActive(false);
    }

    private GameObject? FindIdle(string name)
    {
        foreach (var obj in objPool)
            if (!obj.IsDestroyed && !obj.ActiveSelf && obj.Name == name) return obj;
        return null;
    }

    private GameObject? MakeCopy(string name, string? template, Vector3 position, GameObject parent)
    {
        var obj = Runtime.Current.Templates.Instantiate(template ?? name);
        if (obj == null)
        {
            Log.Error($"GameMgr.GetObj: no template '{template ?? name}' for pooled '{name}'");
            return null;
        }
        obj.Transform.Position = position;
        obj.Transform.LocalRotation = 0f;
        var world = obj.Transform.Position;
        obj.SetParent(parent);
        obj.Transform.Position = world;
        obj.Name = template == null ? name : TemplateName(template);
        objPool.Add(obj);
        return obj;
    }

    /// <summary>A template's name: the last part of its path.</summary>
    private static string TemplateName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The scene's explosions are made in advance: two hint bursts and ten right-answer bursts, all idle.</summary>
    private void FillPool()
    {
        for (int i = 0; i < hintExplosionCount; i++)
            AddObj(TemplateName(hintExplosionPrefab), hintExplosionPrefab, Vector3.Zero, hintExplosionParent, ExplosionScale);
        for (int i = 0; i < rightExplosionCount; i++)
            AddObj(TemplateName(rightExplosionPrefab), rightExplosionPrefab, Vector3.Zero, hintExplosionParent, ExplosionScale);
        HideAllPooled();
    }

    /// <summary>Adds a line to the on-screen log (test builds only); the last 10 lines show.</summary>
    public void ShowDebugLog(string line)
    {
        if (DataMgr.instance is not { isTestMode: true }) return;
        debugLogLines.Add(line);
        if (debugLogLines.Count > maxDebugLogLines) debugLogLines.RemoveAt(0);
        var text = new StringBuilder("\n========");
        foreach (var l in debugLogLines) text.Append('\n').Append(l);
        debugText.Text = text.ToString();
    }

    /// <summary>The engine log's callback: errors and exceptions reach the on-screen log.</summary>
    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        ShowDebugLog("logString : " + message + "\nstackTrace : " + stackTrace + "\ntype : " + type);
    }

    /// <summary>Log lines from other threads are shown on the main thread.</summary>
    private void OnLogListener(LogType type, string message, string? stackTrace)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        if (instance != this) return;
        if (Environment.CurrentManagedThreadId == mainThreadId) OnLogMessage(message, stackTrace ?? "", type);
        else if (Runtime.Exists) Runtime.Current.Dispatcher.Post(() => OnLogMessage(message, stackTrace ?? "", type));
    }
}
