namespace LetterTown.Engine;

/// <summary>A node of the scene: a name, tag and layer, a transform, ordered children and components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public string Layer { get; set; } = "Default";
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested;

    /// <summary>Kept across scene loads (roots only).</summary>
    public bool Persistent { get; internal set; }

    public IReadOnlyList<Component> Components => _components;
    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>Creates an active root object in the current runtime (or under <paramref name="parent"/>).</summary>
    public GameObject(string name, Transform? transform = null, GameObject? parent = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        var rt = Runtime.Current;
        if (parent == null)
        {
            rt.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            Transform.AttachTo(parent.Transform);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{Name}'");
        component.GameObject = this;
        _components.Add(component);
        Runtime.Current.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>First component of type T on this object or a descendant, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Components of type T on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        foreach (var c in _components) if (c is T t) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var go = this; go != null; go = go.Parent)
        {
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Child object by path ("A/B/C"), inactive ones included.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Activates or deactivates; OnEnable/OnDisable run on this object and its descendants before the call returns.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        Runtime.Current.UpdateHierarchyActive(this, parentActive && value && !DestroyRequested);
    }

    /// <summary>Moves the object under a new parent (null: becomes a root). World position is not kept.</summary>
    public void SetParent(GameObject? parent, int index = -1)
    {
        if (parent != null && parent.Transform.IsChildOf(Transform))
            throw new InvalidOperationException($"'{parent.Name}' is inside '{Name}'");
        var rt = Runtime.Current;
        if (Parent == null) rt.RemoveRoot(this);
        Transform.AttachTo(parent?.Transform, index);
        if (parent == null) rt.AddRoot(this);
        var parentActive = parent?.ActiveInHierarchy ?? true;
        rt.UpdateHierarchyActive(this, parentActive && _activeSelf && !DestroyRequested);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.RequestDestroy(this);

    /// <summary>Destroys the object and its descendants now.</summary>
    public void DestroyImmediate() => Runtime.Current.DestroyNow(this);

    internal void OnTornDown() => OnDestroyedHook();

    partial void OnDestroyedHook();

    public override string ToString() => Name;
}
