namespace LetterTown.Engine.Scenes;

/// <summary>
/// Object templates stored in the application, by path ("Prefabs/DataMgr"): each is a builder that makes a
/// fresh root object. Instantiation runs the builder inside one build, so the copy's components all get
/// Awake before any OnEnable, and only once it sits under its parent.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<GameObject>> _templates = new(StringComparer.Ordinal);

    internal TemplateLibrary(Runtime runtime) => _runtime = runtime;

    public void Register(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _templates[path] = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>A new copy of the template, under the parent when given; null (and a log line) for an unknown path.</summary>
    public GameObject? Instantiate(string path, GameObject? parent = null)
    {
        if (!_templates.TryGetValue(path, out var build))
        {
            Log.Error($"no template at '{path}'");
            return null;
        }
        GameObject? made = null;
        try
        {
            _runtime.Build(() =>
            {
                made = build();
                if (parent != null) made.SetParent(parent);
            });
        }
        catch (Exception e)
        {
            Log.Exception(e, $"template '{path}'");
            return null;
        }
        return made;
    }
}
