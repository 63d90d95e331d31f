namespace LetterTown.Engine.UI;

/// <summary>Helpers to build UI objects.</summary>
public static class Ui
{
    /// <summary>A new UI object with a <see cref="RectTransform"/> (a root when <paramref name="parent"/> is null).</summary>
    public static GameObject Create(string name, GameObject? parent = null) => new(name, new RectTransform(), parent);

    /// <summary>A new UI object with a component of type T.</summary>
    public static T Create<T>(string name, GameObject? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();

    /// <summary>A root canvas with a scaler that follows the runtime's <see cref="Runtime.CanvasRule"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        Canvas canvas = null!;
        Runtime.Current.Build(() =>
        {
            var go = Create(name);
            go.AddComponent<CanvasScaler>().Rule = Runtime.Current.CanvasRule;
            canvas = go.AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
        });
        return canvas;
    }

    public static RectTransform Rect(this GameObject go) =>
        go.Transform as RectTransform ?? throw new InvalidOperationException($"'{go.Name}' has no RectTransform");
}
