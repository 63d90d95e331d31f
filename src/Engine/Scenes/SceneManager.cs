namespace LetterTown.Engine.Scenes;

/// <summary>
/// Scene builders by name and the scene switch. A load requested during a frame happens in that frame's
/// scene-switch phase (after drawing and end-of-frame routines): every root not kept across loads is torn
/// down (all disabled before any destroyed), then the new scene's builder runs inside one build, so every
/// Awake of the new scene comes before any OnEnable.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.SceneSwitch, Switch);
    }

    /// <summary>Name of the scene built last; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Switches to the scene at the end of this frame. An unknown name is logged and changes nothing.</summary>
    public void LoadScene(string name) => Request(name, allowActivation: true);

    /// <summary>Loads the scene in the background; it switches once activation is allowed (see <see cref="SceneLoadOperation"/>).</summary>
    public SceneLoadOperation? LoadSceneAsync(string name) => Request(name, allowActivation: false);

    private SceneLoadOperation? Request(string name, bool allowActivation)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return null;
        }
        if (_pending != null) Log.Warning($"scene load '{_pending.SceneName}' replaced by '{name}' before it switched");
        _pending = new SceneLoadOperation(name, allowActivation);
        return _pending;
    }

    /// <summary>Builds the scene now, outside the frame (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.ContainsKey(name)) { Log.Error($"scene '{name}' is not registered"); return; }
        Build(name);
    }

    private void Switch()
    {
        var op = _pending;
        if (op == null) return;
        if (!op.AllowActivation)
        {
            op.Progress = SceneLoadOperation.HeldProgress;
            return;
        }
        _pending = null;
        Build(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void Build(string name)
    {
        var doomed = new List<GameObject>();
        foreach (var root in _runtime.Roots)
            if (!root.Persistent) doomed.Add(root);
        _runtime.DestroyAll(doomed);
        ActiveScene = name;
        try { _runtime.Build(_builders[name]); }
        catch (Exception e) { Log.Exception(e, $"building scene '{name}'"); }
    }
}
