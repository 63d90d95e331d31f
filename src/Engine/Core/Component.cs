namespace LetterTown.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The runtime calls the lifecycle methods:
/// Awake once (when the object is first active), OnEnable/OnDisable as it becomes live or not,
/// Start once before the first Update, Update and LateUpdate every frame while live,
/// OnDestroy once when the object is destroyed, OnApplicationPause when the window pauses or resumes.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool IsAwake;
    internal bool IsStarted;
    internal bool IsLive;          // OnEnable ran and OnDisable has not yet
    internal bool InBuildQueue;
    internal bool IsDestroyed;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var rt = Runtime.Current;
            if (value) { if (GameObject.ActiveInHierarchy) rt.Enliven(this); }
            else rt.Deaden(this);
        }
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Called by the runtime right after OnDisable; stops what belongs to the live component.</summary>
    internal void AfterDisable() => OnLeftLife();

    partial void OnLeftLife();
}
